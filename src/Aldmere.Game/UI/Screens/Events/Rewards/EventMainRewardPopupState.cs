namespace Aldmere;

/// <summary>
/// The rewards that an event paid, shown over the page after a claim: they fade in, closing waits while they do, and
/// closing lets a reserved screen open.
/// </summary>
public sealed class EventMainRewardPopupState : HeldViewState
{
    public const string Template = "/Effect/FXUI_EventMainRewardEffect";

    public EventMainRewardPopup? EffMng { get; private set; }

    public List<RewardData> Data { get; private set; } = [];

    public bool isTopPanel { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Data = stateParams?.ElementAtOrDefault(0) as List<RewardData> ?? [];
        isTopPanel = stateParams?.ElementAtOrDefault(1) is true;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var isTop = isTopPanel || !TownSubManager.IsValid();
        var panel = isTop ? UIManager.Instance.PanelVell3 : UIManager.Instance.PanelVell2;
        EffMng = CreateUI<EventMainRewardPopup>(Template, panel, addChild: false, setParentLayer: true);
        EffMng?.OnEnter(Data);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OnSkipClosePopup")
            SelfRemove();
    }

    public override void OnExit()
    {
        base.OnExit();
        EffMng = null;
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        UIStateManager.SendEventMessage("OpenReserveState");
    }
}
