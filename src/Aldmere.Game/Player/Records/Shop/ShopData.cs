namespace AldNet;

/// <summary>Holds one product of the shop, which can be emptied.</summary>
public sealed class ShopData
{
    public ShopData()
    {
        data = new CShopInfo();
        data.clear();
    }

    public CShopInfo? data { get; set; }

    public void clear() => data?.clear();
}

/// <summary>Puts the products with the larger display number first.</summary>
public sealed class ShopInfo_Comparer : IComparer<CShopInfo>
{
    private const string NullMessage = "Card sort null Check";

    public int Compare(CShopInfo? x, CShopInfo? y)
    {
        if (x is null || y is null)
            throw new ArgumentNullException(x is null ? nameof(x) : nameof(y), NullMessage);

        return y.m_displayNumber - x.m_displayNumber;
    }
}
