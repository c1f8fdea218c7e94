namespace Aldmere;

/// <summary>Holds the products of the knights' shop, and apart from them those that are shown.</summary>
public sealed class KnightShopInfoDataManager()
    : StrictDataTable<KnightShopInfoDataManager, KnightShopInfoData>(ResourceType.KnightShopInfoDB, row => row.id)
{
    private readonly OrderedDictionary<int, KnightShopInfoData> displayDic = [];

    public IReadOnlyDictionary<int, KnightShopInfoData> GetActiveDict() => displayDic;

    public override void ClearData()
    {
        base.ClearData();
        displayDic.Clear();
    }

    protected override void Index(KnightShopInfoData row, bool isNew)
    {
        base.Index(row, isNew);
        if (row.show_bool)
            displayDic.Add(row.id, row);
    }
}
