namespace Aldmere.LocalServer;

/// <summary>
/// How a shop mail names what it holds. A mail that names its shop row is shown as that product, so many of it: a
/// pouch of rubies is one pouch, whose row says how many rubies it holds. A package comes as one mail for each of its
/// goods, each shown as itself, since a mail that named the package would show the whole package for every good.
/// </summary>
public static class ShopLetters
{
    public static bool NamesItsProduct(ShopInfoData row) => row.product_Type != ePRODUCT_TYPE.PACKAGE_ITEM;

    /// <summary>The count that the mail shows: products for a mail that names its points' row, else the goods.</summary>
    public static int ShownCount(int shopId, RewardData goods)
    {
        if (
            shopId <= 0
            || ShopInfoDataManager.Instance.Get(shopId) is not { product_Type: ePRODUCT_TYPE.POINT_ITEM } row
            || ItemPointDataManager.Instance.Get(row.product_id) is not { point_Value: > 0 } point
        )
            return goods.rewardCount;

        return goods.rewardCount / point.point_Value;
    }
}
