/*
 * Describes a ranked character with its score and match counts.
 */
namespace Aldmere;

/// <summary>One row of the PvP ranking.</summary>
public sealed class PvpRankingPacket : Packet
{
    [WireKey("1")]
    public int uid;

    [WireKey("2")]
    public int cid;

    /// <summary>
    /// Travels as a short, so it cannot exceed 32,767, while the score beside it is a long.
    /// </summary>
    [WireKey("3")]
    public short ranking;

    [WireKey("4")]
    public string? char_name;

    [WireKey("5")]
    public long lscore;

    [WireKey("6")]
    public int class_id;

    [WireKey("7")]
    public int level;

    [WireKey("8")]
    public int win_count;

    [WireKey("9")]
    public int lose_count;
}
