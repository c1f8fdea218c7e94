namespace Aldmere;

/// <summary>Holds the products of the guild's shop, and apart from them those that are shown.</summary>
public sealed class GuildShopDataManager()
    : DataTable<GuildShopDataManager, GuildShopData>(ResourceType.GuildShopInfoDB, row => row.id)
{
    private readonly OrderedDictionary<int, GuildShopData> displayDic = [];

    public IReadOnlyDictionary<int, GuildShopData> DisplayDic => displayDic;

    public List<GuildShopData> GetActiveList() => [.. EntireItems.Where(row => row.show_bool)];

    public override void ClearData()
    {
        base.ClearData();
        displayDic.Clear();
    }

    protected override void Index(GuildShopData row, bool isNew)
    {
        if (row.show_bool)
            displayDic.TryAdd(row.id, row);
    }
}
