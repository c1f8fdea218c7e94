/*
 * Sums up an opponent's strength and match record in flat values, with nothing derived after
 * reading. Keys 1 and 2 are uid and cid here, not cid and name as in AppearancePacket.
 */
namespace Aldmere;

/// <summary>A short profile of a matched opponent.</summary>
public sealed class SearchedUICharacterInfoPacket : Packet
{
    [WireKey("1")]
    public int uid;

    [WireKey("2")]
    public int cid;

    [WireKey("3")]
    public int grade;

    [WireKey("4")]
    public int level;

    [WireKey("5")]
    public int atk;

    [WireKey("6")]
    public int def;

    [WireKey("7")]
    public string? name;

    [WireKey("8")]
    public int win_count;

    [WireKey("9")]
    public int defeat_count;

    [WireKey("10")]
    public int faction;

    [WireKey("11")]
    public bool isAI;
}
