/*
 * Creates the guide view on entry and fills it when parameter 0 is GuildWar, lets go of it on
 * exit, and removes itself on the "CloseHelpPopup" event.
 */
namespace Aldmere;

/// <summary>The help popup of a guide, opened with the guide's type; its close button removes it.</summary>
public sealed class CommonGuidePopupState : HeldViewState
{
    public const string Template = "/Town/CommonGuidePopup/CommonGuidePopup";

    public CommonGuidePopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        // A view that is already held is kept, so entering again before an exit creates no second
        // one.
        PopupMng ??= CreateUI<CommonGuidePopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        if (GetParam<CommonGuidePopup.eGuideType>(0) == CommonGuidePopup.eGuideType.GuildWar)
            PopupMng?.SetGuildWarPopup();
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CloseHelpPopup")
            SelfRemove(false);
    }
}
