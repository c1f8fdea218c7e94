using AldNet;

namespace Aldmere;

/// <summary>
/// The purchase popup of a pass's Gilded Track: the shop's package buy view around the pass's licence. Its buy
/// button's click reaches this popup first and then the pass screen; only this popup buys while it is open.
/// </summary>
public sealed class GrowEventSpecialBuyPopupState : HeldViewState
{
    public const string Template = "/Common/GrowEvent/GrowEventSpecialBuyItem";

    public GrowEventSpecialBuyPopup? GrowEventSpecialBuyPopupObj { get; private set; }

    public CShopInfo? shopInfo { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        shopInfo = stateParams is [CShopInfo entry, ..] ? entry : null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        GrowEventSpecialBuyPopupObj ??= CreateUI<GrowEventSpecialBuyPopup>(Template, UIManager.Instance.PanelVell2);
        if (GrowEventSpecialBuyPopupObj?.shopPackagePopup is not { } package)
            return;

        package.Owner = this;
        if (shopInfo is not null)
            package.OnEnter(shopInfo);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (ShopPackageSlotEvents.Answer(this, msg))
            return;

        switch (msg.Msg)
        {
            case "BuyItemClick" when shopInfo is { } entry && Parent is { } host && ShopBuyClicks.IsFor(msg, host):
                GrowEventState.Buy(entry);
                break;
            case "closeSubscriptionwithdrawal":
                GrowEventSpecialBuyPopupObj?.shopPackagePopup?.CloseTextInfo();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        GrowEventSpecialBuyPopupObj = null;
    }
}
