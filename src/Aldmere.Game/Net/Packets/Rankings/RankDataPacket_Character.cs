/*
 * Extends the fields of RankDataPacket_Account, which keep the same keys, with character, level,
 * class and a second rank.
 */
namespace Aldmere;

/// <summary>One row of a character ranking.</summary>
public sealed class RankDataPacket_Character : Packet
{
    [WireKey("1")]
    public int uid;

    [WireKey("2")]
    public int cid;

    [WireKey("3")]
    public string? name;

    [WireKey("4")]
    public int level;

    [WireKey("5")]
    public int class_id;

    [WireKey("6")]
    public long score;

    [WireKey("7")]
    public long rank;

    [WireKey("8")]
    public long rank_sub;
}
