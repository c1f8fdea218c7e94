/*
 * Describes a card evolution as item costs, a gold cost and the card it yields, in a table keyed
 * by id.
 */
namespace Aldmere;

/// <summary>What evolving a card costs and gives.</summary>
public sealed class CardEvolutionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.ItemInfoDataDB)]
    public int method_1_Material_Item_Codename;

    [Column(2)]
    public int method_1_Material_Item_Count;

    [Column(3), RowRef(ResourceType.ItemInfoDataDB)]
    public int material_Item_Codename;

    [Column(4)]
    public int material_Item_Count;

    [Column(5)]
    public int gold_Cost;

    [Column(6), RowRef(ResourceType.ItemInfoDataDB)]
    public int reward_card_codename;

    /// <summary>
    /// The second method's item and count sit in columns 7 and 8, after the reward, apart from the
    /// first method's pair in columns 1 and 2.
    /// </summary>
    [Column(7), RowRef(ResourceType.ItemInfoDataDB)]
    public int method_2_Material_Item_Codename;

    [Column(8)]
    public int method_2_material_item_count;
}

/// <summary>The card evolutions by id.</summary>
public sealed class CardEvolutionDataManager()
    : DataTable<CardEvolutionDataManager, CardEvolutionData>(ResourceType.CardEvolutionDataDB, row => row.id);
