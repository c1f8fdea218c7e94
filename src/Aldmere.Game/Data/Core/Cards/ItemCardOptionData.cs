namespace Aldmere;

/// <summary>The main and secondary option of a card at each level, or of a card set at each rarity.</summary>
public sealed class ItemCardOptionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.OptionDataDB)]
    public int grade_1;

    [Column(2), RowRef(ResourceType.OptionDataDB)]
    public int grade_2;

    [Column(3), RowRef(ResourceType.OptionDataDB)]
    public int grade_3;

    [Column(4), RowRef(ResourceType.OptionDataDB)]
    public int grade_4;

    [Column(5), RowRef(ResourceType.OptionDataDB)]
    public int grade_5;

    [Column(6), RowRef(ResourceType.OptionDataDB)]
    public int grade_6;

    /// <summary>The bonus ability from card level 6 on.</summary>
    [Column(7), RowRef(ResourceType.ItemAbilityRandomDataDB)]
    public int bonus_Option;

    /// <summary>The bonus ability below card level 6.</summary>
    [Column(8), RowRef(ResourceType.ItemAbilityRandomDataDB)]
    public int bonus_Option2;

    [Column(9)]
    public int cardskill_index;

    [Column(10), RowRef(ResourceType.OptionDataDB)]
    public int add_grade_1;

    [Column(11), RowRef(ResourceType.OptionDataDB)]
    public int add_grade_2;

    [Column(12), RowRef(ResourceType.OptionDataDB)]
    public int add_grade_3;

    [Column(13), RowRef(ResourceType.OptionDataDB)]
    public int add_grade_4;

    [Column(14), RowRef(ResourceType.OptionDataDB)]
    public int add_grade_5;

    [Column(15), RowRef(ResourceType.OptionDataDB)]
    public int add_grade_6;
}

/// <summary>The card options by id.</summary>
public sealed class ItemCardOptionDataManager()
    : DataTable<ItemCardOptionDataManager, ItemCardOptionData>(ResourceType.ItemCardOptionDataDB, row => row.id);
