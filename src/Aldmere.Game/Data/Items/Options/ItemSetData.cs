namespace Aldmere;

/// <summary>The options that a set grants when two to six of its parts are worn.</summary>
public sealed class ItemSetData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eREQUIREMENT_CLASS))]
    public int requirement_class;

    [Column(2, Enum = typeof(eREQUIREMENT_JOB))]
    public int requiremnet_job;

    [Column(3), RowRef(ResourceType.OptionDataDB)]
    public int set_parts_ability_2;

    [Column(4), RowRef(ResourceType.OptionDataDB)]
    public int set_parts_ability_3;

    [Column(5), RowRef(ResourceType.OptionDataDB)]
    public int set_parts_ability_4;

    [Column(6), RowRef(ResourceType.OptionDataDB)]
    public int set_parts_ability_5;

    [Column(7), RowRef(ResourceType.OptionDataDB)]
    public int set_parts_ability_6;
}

/// <summary>Holds the rows of <see cref="ItemSetData"/> by id.</summary>
public sealed class ItemSetDataManager()
    : DataTable<ItemSetDataManager, ItemSetData>(ResourceType.ItemSetDataDB, row => row.id);
