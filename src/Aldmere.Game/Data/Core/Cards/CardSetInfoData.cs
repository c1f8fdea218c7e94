/*
 * Links a weapon type, an armour type and a class requirement to six items, one for each rarity,
 * in a table keyed by id.
 */
namespace Aldmere;

/// <summary>The card-set item that a kind of weapon or armour earns at each rarity.</summary>
public sealed class CardSetInfoData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>
    /// Stored as an int; the attribute names the enum that its values belong to, as for the armour
    /// type and the class requirement.
    /// </summary>
    [Column(1, Enum = typeof(eWEAPON_TYPE))]
    public int weapon_type;

    [Column(2, Enum = typeof(eARMOR_TYPE))]
    public int armor_type;

    /// <summary>
    /// Six item ids follow in columns 3 to 8, from n to ep.
    /// </summary>
    [Column(3), RowRef(ResourceType.ItemInfoDataDB)]
    public int n_grade_item;

    [Column(4), RowRef(ResourceType.ItemInfoDataDB)]
    public int r_grade_item;

    [Column(5), RowRef(ResourceType.ItemInfoDataDB)]
    public int sr_grade_item;

    [Column(6), RowRef(ResourceType.ItemInfoDataDB)]
    public int ssr_grade_item;

    [Column(7), RowRef(ResourceType.ItemInfoDataDB)]
    public int ur_grade_item;

    [Column(8), RowRef(ResourceType.ItemInfoDataDB)]
    public int ep_grade_item;

    [Column(9, Enum = typeof(eREQUIREMENT_CLASS))]
    public int requirement_class;
}

/// <summary>The card sets by id.</summary>
public sealed class CardSetInfoDataManager()
    : DataTable<CardSetInfoDataManager, CardSetInfoData>(ResourceType.CardSetInfoDataDB, row => row.id);
