namespace Aldmere;

/// <summary>One level of the bonus for collecting NFTs.</summary>
public sealed class NftClosetData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int level;

    /// <summary>The collected count that reaches the level.</summary>
    [Column(2)]
    public int level_value;

    [Column(3), RowRef(ResourceType.OptionDataDB)]
    public int option_value1;

    [Column(4), RowRef(ResourceType.OptionDataDB)]
    public int option_value2;
}
