namespace Aldmere;

/// <summary>
/// Shows the guild's banner of a thing given, with the line under it (parameters: its <see cref="AcquireEffectInfo"/>
/// and the line), and goes once the banner has played.
/// </summary>
public sealed class GuildEffectState : UISubState_Base
{
    public const string Template = "/Town/Guild/SubPopup/GuildEffect";

    private AcquireEffectInfo given;
    private string line = "";

    public GuildEffectWnd? View { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        given = stateParams is [AcquireEffectInfo info, ..] ? info : default;
        line = stateParams is [_, string text, ..] ? text : "";
    }

    public override void OnEnter()
    {
        base.OnEnter();
        View = CreateUI<GuildEffectWnd>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        View?.Run(given, line);
    }

    public override void OnExit()
    {
        base.OnExit();
        View = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseGuildEffectState")
            SelfRemove(true);
    }
}
