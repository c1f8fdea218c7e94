/*
 * Creates the quill's popup over the bag on entry, fills it from the state's parameters, and
 * closes it when event messages ask for that.
 */
namespace Aldmere;

/// <summary>The naming quill's popup over the bag: what it is, and the buttons to use, store or sell it.</summary>
public sealed class NicknameChangePopupState : HeldViewState
{
    public const string Template = "/Town/NicknameChange/NicknameChangePopup";

    public NicknameChangePopup? ItemPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ItemPopup = CreateUI<NicknameChangePopup>(Template, UIManager.Instance.PanelVell2);
        // A parameter of another type becomes null, which Init accepts: without an item nothing is
        // filled in, and without a panel no buttons are shown.
        ItemPopup?.Init(GetParam<object>(1) as ItemUnit, GetParam<object>(2) as InvenPanelManager);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenNewNicknameInputPopup":
                // Sent by the use button, so this popup makes way for the naming one.
                SelfRemove(isActive: false);
                break;
            case "CloseNicknameQuill":
                ItemPopup?.OnClickClose();
                break;
            case UIStateManager.SafeSelfRemoveEvent:
                SafeSelfRemove(ItemPopup, msg);
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        ItemPopup = null;
    }
}
