namespace Aldmere;

/// <summary>One level of the bonus for collecting weapon or armour costumes.</summary>
public sealed class ItemCostumeClosetData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public eCLOSET_TYPE closet_type;

    [Column(2)]
    public int closet_level;

    [Column(3)]
    public int needed_count;

    [Column(4), RowRef(ResourceType.OptionDataDB)]
    public int option_id;
}
