namespace Aldmere;

/// <summary>The buff that a food grants.</summary>
public sealed class FoodBuffData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public eBUFF_GROUP_TYPE food_type;

    [Column(2)]
    public int food_level;

    [Column(3), RowRef(ResourceType.OptionDataDB)]
    public int food_ability;

    /// <summary>In seconds.</summary>
    [Column(4)]
    public int food_effecttime;

    [Column(5), AssetRef(TableAssets.ItemIcon)]
    public string food_icon = "";

    [Column(6), TextRef(eSTRING_TYPE.ITEM)]
    public int food_buff_name;

    /// <summary>The buff's name, a text of the items' kind.</summary>
    public string BuffName => food_buff_name > 0 ? (food_buff_name + ItemTextBase).ToText() : "";

    private const int ItemTextBase = 200000000;
}

/// <summary>Holds the rows of <see cref="FoodBuffData"/> by id.</summary>
public sealed class FoodBuffDataManager()
    : DataTable<FoodBuffDataManager, FoodBuffData>(ResourceType.FoodBuffDataDB, row => row.id);
