using AldNet;

namespace Aldmere;

/// <summary>The state of a package's buy popup: it makes the view and opens what the contents' slots ask for.</summary>
public sealed class ShopBuyPackagePopupState : UISubState_Base
{
    public const string Template = "/Town/Shop/ShopBuyPackagePopup";

    public ShopBuyPackagePopup? ShopPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        ShopPopup = CreateUI<ShopBuyPackagePopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (ShopPopup is null)
            return;

        ShopPopup.Owner = this;
        ShopPopup.OnEnter(GetParam<CShopInfo>(0));
    }

    public override void OnExit()
    {
        base.OnExit();
        ShopPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (ShopPackageSlotEvents.Answer(this, msg))
            return;

        if (msg.Msg == "closeSubscriptionwithdrawal")
            ShopPopup?.CloseTextInfo();
    }
}
