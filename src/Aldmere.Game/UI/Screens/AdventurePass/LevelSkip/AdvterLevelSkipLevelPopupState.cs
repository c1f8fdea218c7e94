/*
 * Creates the view when there is none, sets it up again on each enter, and passes it to
 * SafeSelfRemove when the safe removal event arrives.
 */
namespace Aldmere;

/// <summary>The state of the popup that buys levels of the running season for rubies.</summary>
public sealed class AdvterLevelSkipLevelPopupState : UISubState_Base
{
    public const string Template = "/Town/AdvterLevel/AdvterLevelSkipLevelPopup";

    public AdvterLevelSkipLevelPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<AdvterLevelSkipLevelPopup>(Template, UIManager.Instance.PanelVell2);
        popup?.Init();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == UIStateManager.SafeSelfRemoveEvent)
            SafeSelfRemove(popup, msg);
    }

    public override void OnExit()
    {
        base.OnExit();
        // OnEnter creates a view only while this is null, so clearing it gives the next enter a
        // new one.
        popup = null;
    }
}
