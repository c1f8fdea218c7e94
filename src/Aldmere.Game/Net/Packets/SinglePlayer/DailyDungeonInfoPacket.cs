/*
 * Counts free and ruby completions apart, next to the highest grade and the entry day.
 */
namespace Aldmere;

/// <summary>Daily dungeon progress.</summary>
public sealed class DailyDungeonInfoPacket : Packet
{
    [WireKey("1")]
    public int HighestDailyGrade;

    [WireKey("2")]
    public int FreeCompleteCount;

    [WireKey("3")]
    public int RubyCompleteCount;

    [WireKey("4")]
    public byte EnterDay;
}
