namespace Aldmere;

/// <summary>One option that the random slots of a piece of equipment can roll.</summary>
public sealed class ItemRandomOptionData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int group_id;

    [Column(2, Enum = typeof(eOPTION_LIST))]
    public int value_type;

    [Column(3)]
    public bool israte;

    [Column(4)]
    public int value_min;

    [Column(5)]
    public int value_max;

    /// <summary>The row's weight within its group.</summary>
    [Column(6)]
    public int rate;
}
