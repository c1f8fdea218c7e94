using AldNet;

namespace Aldmere;

/// <summary>The frame of a Gilded Track's purchase: the shop's package buy view, showing the licence.</summary>
public sealed class GrowEventSpecialBuyPopup : Behaviour
{
    [Bind]
    public ShopBuyPackagePopup? shopPackagePopup;

    public void Init(CShopInfo? shopInfo)
    {
        if (shopInfo is not null)
            shopPackagePopup?.OnEnter(shopInfo);
    }
}
