namespace Aldmere;

/// <summary>
/// The build mode of a street stall: the hero walks to a free spot with the build view's stick, and the build button
/// asks the server to hold that spot. The state is reused, so one opened without its flag keeps the last stall kind.
/// </summary>
public sealed class AlbaBuildState : UISubState_Base
{
    public const string Template = "/Town/Alba/AlbaBuildPanel";
    private const int TitleText = 20030003;

    public AlbaBuildPanelManager? PanelMng { get; private set; }

    public string TitleStr { get; private set; } = "";

    public bool isTicketStallMode { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PanelMng = CreateUI<AlbaBuildPanelManager>(Template, UIManager.Instance.PanelVell1);
        UIStateManager.SendEventMessage("NotiChargeActionPoint");
        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(TitleStr);
        if (TryGetParam(0, out bool isTicket))
            isTicketStallMode = isTicket;

        if (GameUnitManager.LiveAvatar?.CtrlFSM?.CurrentState is PlayerCtrlState_Emotion emotion)
            emotion.ForceStopEmoticon();

        SetNoTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        if (TitleStr.Length > 0)
            SetTitle(TitleStr);
        SetNoTopMenu();
    }

    public override void OnExit()
    {
        base.OnExit();
        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnClickBuild")
            NetworkManager.Instance.RequestPrepareStall(isTicketStallMode).WrapNetworkErrors();
    }

    private static void SetNoTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.NONE);
    }
}
