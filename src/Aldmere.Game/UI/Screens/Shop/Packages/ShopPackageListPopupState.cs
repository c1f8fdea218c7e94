/*
 * Creates the popup on entry and lets the first state parameter decide what it shows. Events go
 * first to the handler shared for package slots, which opens the detail popups; only an event it
 * declines is checked for the close message.
 */
namespace Aldmere;

/// <summary>The state of the popup that shows what a package, a daily package or a completion reward holds.</summary>
public sealed class ShopPackageListPopupState : UISubState_Base
{
    public const string Template = "/Town/Shop/ShopPackageListPopup";

    public ShopPackageListPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<ShopPackageListPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        // The runtime type picks the Init overload. A null or a parameter of another type matches
        // no case, so the popup stays open without being filled.
        switch (GetParam<object>(0))
        {
            case ItemPackageData package:
                PopupMng?.Init(package);
                break;
            case DailyPackageData daily:
                PopupMng?.Init(daily);
                break;
            case CompleteShopData complete:
                PopupMng?.Init(complete);
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (ShopPackageSlotEvents.Answer(this, msg))
            return;

        if (msg.Msg == "ClosePackageListInfoPopup")
            SelfRemove(false);
    }
}
