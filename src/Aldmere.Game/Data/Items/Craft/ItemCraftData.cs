/*
 * Describes a recipe's tab, its requirements, its cost, its materials and its two possible
 * results. Private fields take the raw cells, and the properties offer them as pairs or as a
 * dictionary. OnRead must run before Materials and UsableLevel are used, since it fills the one
 * and corrects the other.
 */
namespace Aldmere;

/// <summary>One recipe of the crafting screen.</summary>
public sealed partial class ItemCraftData : TableRow
{
    [Column(0)]
    public int ID;

    [Column(1)]
    public CraftCategory LargeCategory;

    [Column(2)]
    public CraftSubcategory Subcategory;

    [Column(3), TextRef]
    public int SubcategoryNameID;

    [Column(4)]
    public string SubcategoryIconName = "";

    [Column(5)]
    public eCRAFT_TYPE CraftType;

    [Column(6)]
    public eREQUIREMENT_CLASS UsableClass;

    [Column(7)]
    public int UsableLevel;

    [Column(8)]
    public eRARITY Rarity;

    [Column(9, Name = "cost_type")]
    private eREWARD_TYPE costType;

    [Column(10, Name = "cost_amount")]
    private long costAmount;

    /// <summary>
    /// Each pair takes two cells, so four pairs fill columns 11 to 18 and the next field starts at
    /// 19.
    /// </summary>
    [Column(11, Count = 4, Name = "material_{0}")]
    private Material[] materialPairs = [];

    [Column(19, Name = "success_item"), RowRef(ResourceType.ItemInfoDataDB)]
    private int successItem;

    /// <summary>
    /// The cell counts ten-thousandths: 2500 is read as 0.25.
    /// </summary>
    [Column(20, Scale = 0.0001f, Name = "success_rate")]
    private float successChance;

    [Column(21, Name = "great_success_item"), RowRef(ResourceType.ItemInfoDataDB)]
    private int greatSuccessItem;

    [Column(22, Scale = 0.0001f, Name = "great_success_rate")]
    private float greatSuccessChance;

    /// <summary>
    /// Counts only when column 24 is present too; ItemCraftDataManager cuts a row of 24 cells back
    /// to 23.
    /// </summary>
    [Column(23)]
    public int perfectCount;

    /// <summary>The evolution recipe that goes with this one.</summary>
    [Column(24), RowRef(ResourceType.ItemCraftDataDB)]
    public int tradeItemEvolution;

    /// <summary>Below 1 for no limit.</summary>
    [Column(25)]
    public int craft_limit_count;

    public (eREWARD_TYPE Type, long Amount) Cost => (costType, costAmount);

    /// <summary>The count of each material by item id, in column order.</summary>
    public IReadOnlyDictionary<int, int> Materials { get; private set; } = new OrderedDictionary<int, int>();

    public (int ItemId, float Chance) Success => (successItem, successChance);

    public (int ItemId, float Chance) GreatSuccess => (greatSuccessItem, greatSuccessChance);

    /// <summary>
    /// Any chance of a great success makes its item the one given here, however small that chance
    /// is.
    /// </summary>
    public int ResultItemId => greatSuccessChance > 0 ? greatSuccessItem : successItem;

    protected internal override void OnRead()
    {
        // A level of 0 in the table becomes 1.
        UsableLevel = Math.Max(UsableLevel, 1);
        // Pairs without an item or a count are unused slots and are dropped. An item that fills
        // two slots of one recipe makes the constructor throw, as keys must be unique.
        Materials = new OrderedDictionary<int, int>(
            materialPairs
                .Where(pair => pair.Item > 0 && pair.Count > 0)
                .Select(pair => KeyValuePair.Create(pair.Item, pair.Count))
        );
    }

    private readonly record struct Material([RowRef(ResourceType.ItemInfoDataDB)] int Item, int Count);
}
