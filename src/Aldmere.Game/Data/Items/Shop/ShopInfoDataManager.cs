namespace Aldmere;

/// <summary>Holds the products of the shop by id.</summary>
public sealed class ShopInfoDataManager()
    : DataTable<ShopInfoDataManager, ShopInfoData>(ResourceType.ShopInfoDataDB, row => row.Id)
{
    public List<ShopInfoData> GetActiveList() =>
        [.. EntireItems.Where(row => row.display_show_type > eDISPLAY_SHOW_TYPE.NONE)];

    /// <summary>The shown products that are paid for in the store.</summary>
    public List<CShopInfo> GetInApp() =>
        [
            .. EntireItems
                .Where(row => row.display_show_type != eDISPLAY_SHOW_TYPE.NONE && row.price_Type == ePRICE_TYPE.MONEY)
                .Select(row => new CShopInfo(row)),
        ];

    /// <summary>The id of the product that the store knows by this code, or -1.</summary>
    public int GetTemplateId(string product_code) =>
        EntireItems.FirstOrDefault(row => row.android_product_code == product_code)?.Id ?? -1;
}
