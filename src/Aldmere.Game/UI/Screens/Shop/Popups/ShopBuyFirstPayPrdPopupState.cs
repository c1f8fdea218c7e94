namespace Aldmere;

/// <summary>The first-purchase product's buy popup; its buy is turned into a purchase by the shop that opened it.</summary>
public sealed class ShopBuyFirstPayPrdPopupState : UISubState_Base
{
    public const string Template = "/Town/Shop/ShopBuyFirstPayPrdPopup";

    public ShopBuyFirstPayPrdPopup? PopupMng { get; private set; }

    public GameObject? StateObj => UIObj;

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<ShopBuyFirstPayPrdPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (PopupMng is null)
            return;

        PopupMng.Owner = this;
        PopupMng.OnEnter(GetParam<CShopInfo>(0));
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
