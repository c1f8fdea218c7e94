namespace Aldmere;

/// <summary>Whether cards of a rarity and a type can be changed into another card, and for how much.</summary>
public sealed class CardChangeData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eRARITY))]
    public int card_rarity;

    [Column(2, Enum = typeof(eCARD_TYPE))]
    public int card_type;

    [Column(3)]
    public bool change_show_bool;

    [Column(4, Enum = typeof(eCHANGE_COST_TYPE))]
    public int change_cost_type;

    [Column(5)]
    public int change_cost_count;

    [Column(6)]
    public int result_card_info_codename;
}

/// <summary>Holds the rows of <see cref="CardChangeData"/> by id.</summary>
public sealed class CardChangeDataManager()
    : DataTable<CardChangeDataManager, CardChangeData>(ResourceType.CardChangeDataDB, row => row.id);
