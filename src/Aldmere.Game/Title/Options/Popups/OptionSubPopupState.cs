/*
 * Gives small popups a shared life cycle, so that a subclass supplies only its template, its
 * closing event and whether the options need a refresh. Entering creates the view, and the closing
 * event removes the state and, if asked, sends "RefreshOption" to the rest of the interface.
 */
namespace Aldmere;

/// <summary>A small popup of the options screen: one template on the top panel, closed by one event.</summary>
public abstract class OptionSubPopupState<TView>(string template, string closeEvent, bool refreshesOptions)
    : UISubState_Base
    where TView : Behaviour
{
    public TView? MainWnd { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
    }

    public override void OnExit()
    {
        base.OnExit();
        // CreateObject builds a view only when none is held, so this must be cleared for the next
        // entry to get a new one.
        MainWnd = null;
    }

    public void CreateObject()
    {
        if (MainWnd == null)
            MainWnd = CreateUI<TView>(template, UIManager.Instance.PanelVell3, addChild: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != closeEvent)
            return;

        SelfRemove(false);
        if (refreshesOptions)
            UIStateManager.SendEventMessage("RefreshOption");
    }
}

public sealed class CouponPopupState()
    : OptionSubPopupState<CouponPopup>("Common/GameOption/CouponPopupPanel", "CloseCouponPopup", false);

public sealed class PavoLinkPopupState()
    : OptionSubPopupState<PavoLinkPopup>("Common/GameOption/PavoLinkPopupPanel", "ClosePavoLinkPopup", true);

public sealed class PavoUnlinkPopupState()
    : OptionSubPopupState<PavoUnlinkPopup>("Common/GameOption/PavoUnlinkPopupPanel", "ClosePavoUnlinkPopup", true);
