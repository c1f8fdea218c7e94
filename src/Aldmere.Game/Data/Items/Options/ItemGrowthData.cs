/*
 * Describes what one strengthening step costs, adds and risks, read by column position from a
 * table row. ItemGrowthDataManager keeps the steps by id and widens rows in the short layout to
 * these 28 columns before they are read.
 */
namespace Aldmere;

/// <summary>
/// One step of strengthening, with the whole bonus of the level that it starts from. Rates are per 10000.
/// </summary>
public sealed class ItemGrowthData : TableRow
{
    /// <summary>
    /// Must equal what GrowId computes: class 1, required level 30, rarity 4, slot 2 and level 5
    /// give 10000000 + 300000 + 4000 + 200 + 5 = 10304205.
    /// </summary>
    [Column(0)]
    public int id;

    [Column(1)]
    public eEQUIP_SLOT equip_slot;

    [Column(2)]
    public eRARITY rarity;

    [Column(3)]
    public int requirement_level;

    [Column(4, Enum = typeof(eREQUIREMENT_CLASS))]
    public int requirement_class;

    [Column(5)]
    public int need_exp;

    /// <summary>
    /// The manager keeps the greatest value per rarity as MaxLevel, so steps to 5, 10 and 15 give
    /// 15.
    /// </summary>
    [Column(6)]
    public int upgraded_level;

    /// <summary>
    /// A short row has no cell for this; Lengthen sets RUBY here, and ITEM for the other three
    /// costs.
    /// </summary>
    [Column(7)]
    public eREWARD_TYPE item_type_1;

    [Column(8), RowRef(ResourceType.ItemInfoDataDB)]
    public int item_codename_1;

    [Column(9)]
    public int item_count_1;

    [Column(10)]
    public eREWARD_TYPE item_type_2;

    [Column(11), RowRef(ResourceType.ItemInfoDataDB)]
    public int item_codename_2;

    [Column(12)]
    public int item_count_2;

    [Column(13)]
    public eREWARD_TYPE item_type_3;

    [Column(14), RowRef(ResourceType.ItemInfoDataDB)]
    public int item_codename_3;

    [Column(15)]
    public int item_count_3;

    [Column(16)]
    public eREWARD_TYPE item_type_4;

    [Column(17), RowRef(ResourceType.ItemInfoDataDB)]
    public int item_codename_4;

    [Column(18)]
    public int item_count_4;

    [Column(19, Count = 3, Name = "option_increment_{0}")]
    public IReadOnlyList<int> OptionIncrements = [];

    [Column(22)]
    public int success_rate;

    [Column(23)]
    public int bonus_rate;

    [Column(24)]
    public int down_rate;

    [Column(25)]
    public int breaking_rate;

    [Column(26)]
    public int breaking_item_i;

    [Column(27)]
    public int breaking_item_count;
}
