namespace Aldmere;

/// <summary>The experience that a card of one rarity needs at each level.</summary>
public sealed class CardExpData : TableRow
{
    [Column(0, Enum = typeof(eRARITY))]
    public int id;

    [Column(1)]
    public int card_Level_1_Exp;

    [Column(2)]
    public int card_Level_2_Exp;

    [Column(3)]
    public int card_Level_3_Exp;

    [Column(4)]
    public int card_Level_4_Exp;

    [Column(5)]
    public int card_Level_5_Exp;
}

/// <summary>The card experience by rarity.</summary>
public sealed class CardExpDataManager()
    : DataTable<CardExpDataManager, CardExpData>(ResourceType.CardExpDataDB, row => row.id);
