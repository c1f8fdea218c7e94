namespace Aldmere;

/// <summary>Holds the item definitions by id, by kind and by what makes a card the same card.</summary>
public sealed partial class ItemInfoDataManager()
    : DataTable<ItemInfoDataManager, ItemInfoData>(ResourceType.ItemInfoDataDB, row => row.index)
{
    private const int LongLayoutColumns = 100;

    /// <summary>The columns that only the long layout has, none of which is read.</summary>
    private static readonly Range LongLayoutExtras = 38..67;

    private readonly Dictionary<eITEM_MAIN_TYPE, OrderedDictionary<int, ItemInfoData>> mainTypeDictionary = [];
    private readonly Dictionary<(int, eCARD_TYPE, eELEMENT, eRARITY), ItemInfoData> cardAlbumDictionary = [];

    public override ItemInfoData? Get(int id) => id < 1 ? null : base.Get(id);

    /// <summary>The card of a name's text id at one element and rarity.</summary>
    public ItemInfoData? Get((int Name, eCARD_TYPE CardType, eELEMENT Element, eRARITY Rarity) key) =>
        cardAlbumDictionary.GetValueOrDefault(key);

    /// <summary>The item's name, or its id when the table lacks it.</summary>
    public string GetName(int id) => Get(id)?.item_name.ToText(eSTRING_TYPE.NONE) ?? id.ToString();

    public bool IsPotion(ItemInfoData? item) =>
        item is { main_Type: eITEM_MAIN_TYPE.USE, equip_Slot: eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2 };

    /// <inheritdoc cref="GetLinkedItems(ItemInfoData, int)"/>
    public IReadOnlyList<ItemInfoData>? GetLinkedItems(int startItemID, int sortOrder = 0) =>
        GetLinkedItems(Get(startItemID), sortOrder);

    /// <summary>
    /// An item and those that it links to. A positive order puts the most tightly bound last and a negative one first.
    /// </summary>
    public IReadOnlyList<ItemInfoData>? GetLinkedItems(ItemInfoData? startItem, int sortOrder = 0)
    {
        if (startItem is null)
            return null;

        List<ItemInfoData> chain = [];
        HashSet<int> seen = [];
        for (var item = startItem; item is not null && seen.Add(item.index); item = Get(item.link_item))
            chain.Add(item);

        return sortOrder == 0
            ? chain.AsReadOnly()
            : [.. chain.OrderBy(item => (int)item.item_State_Type * Math.Sign(sortOrder))];
    }

    public List<AlbaSkinData> GetDefaultSkinChairs() => DefaultSkins<StallChair>(eITEM_MAIN_TYPE.CHAIR);

    public List<AlbaSkinData> GetDefaultSkinProps() => DefaultSkins<StallProp>(eITEM_MAIN_TYPE.PROP);

    /// <summary>The rows whose name is exactly this text, from among the given ones or else from all.</summary>
    public Dictionary<int, ItemInfoData> GetSearchName(
        string? name,
        IReadOnlyDictionary<int, ItemInfoData>? dict = null
    ) =>
        string.IsNullOrEmpty(name)
            ? []
            : (dict ?? dataDic).Where(pair => pair.Value.item_name.ToText(eSTRING_TYPE.NONE) == name).ToDictionary();

    public override void ClearData()
    {
        base.ClearData();
        mainTypeDictionary.Clear();
        cardAlbumDictionary.Clear();
    }

    protected override ItemInfoData ReadRow(object?[] cells) =>
        base.ReadRow(
            cells.Length < LongLayoutColumns
                ? cells
                : [.. cells[..LongLayoutExtras.Start], .. cells[LongLayoutExtras.End..]]
        );

    protected override void Index(ItemInfoData row, bool isNew)
    {
        mainTypeDictionary.GroupOf(row.main_Type).TryAdd(row.index, row);
        if (row.main_Type == eITEM_MAIN_TYPE.CARD)
            cardAlbumDictionary.TryAdd((row.item_name, row.card_Type, row.element, row.rarity), row);
    }

    private List<AlbaSkinData> DefaultSkins<TSkin>(eITEM_MAIN_TYPE kind)
        where TSkin : struct, Enum
    {
        if (!mainTypeDictionary.TryGetValue(kind, out var items))
            return [];

        var skinCount = Enum.GetValues<TSkin>().Length;
        return
        [
            .. items
                .Values.Where(item => item.stall_deco_type < skinCount)
                .Select(item => new AlbaSkinData(item.stall_deco_type, item.index, false)),
        ];
    }
}
