namespace Aldmere;

/// <summary>The bonus ability of a card.</summary>
public sealed class ItemAbilityRandomData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.OptionDataDB)]
    public int item_ability_1;

    [Column(2)]
    public int ability_rate_1;
}

/// <summary>The bonus abilities by id.</summary>
public sealed class ItemAbilityRandomDataManager()
    : DataTable<ItemAbilityRandomDataManager, ItemAbilityRandomData>(
        ResourceType.ItemAbilityRandomDataDB,
        row => row.id
    );
