/*
 * Creates the licence popup on entry and passes it the table id from parameter 0, which the popup
 * uses to mark the chosen row. After exit the reference is null, and InitPopup then does nothing.
 */
namespace Aldmere;

/// <summary>The choice of a stall keeper's licence, opened with the licence chosen so far (0 for none).</summary>
public sealed class ItemLicenseSelectPopupState : UISubState_Base
{
    public const string Template = "/Town/StreetStall/StoreTicketPopup";

    public ItemLicenseSelectPopup? SelectPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        SelectPopup = CreateUI<ItemLicenseSelectPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        InitPopup(GetParam<int>(0));
    }

    public void InitPopup(int templateId) => SelectPopup?.Init(templateId);

    public override void OnExit()
    {
        base.OnExit();
        SelectPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The popup's object goes along with the message, as SafeSelfRemove takes both.
        if (msg.Msg == "SafeSelfRemove")
            SafeSelfRemove(SelectPopup?.GameObject, msg);
    }
}
