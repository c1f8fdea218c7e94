/*
 * Holds points, ranks and counts for wins and kills, and the rewards already taken.
 */
namespace Aldmere;

/// <summary>The player's scuffle season record.</summary>
public sealed class ScufflesMyRecordPacket : Packet
{
    [WireKey("1")]
    public int point;

    [WireKey("2")]
    public int win_rank;

    [WireKey("3")]
    public int win_count;

    [WireKey("4")]
    public int kill_rank;

    [WireKey("5")]
    public int kill_count;

    /// <summary>
    /// Held in seconds: 90,000 in the message is read as 90.
    /// </summary>
    [WireKey("6", SentAs.Milliseconds)]
    public int curRemainTime;

    [WireKey("7", Required = true)]
    public List<int> rewardedList = [];
}
