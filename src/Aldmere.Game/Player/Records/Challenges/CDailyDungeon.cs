/*
 * Keeps the weekday dungeon's day, best grade and completion counts, and separately describes a
 * timed bonus. The player's record is filled from the server's packet or overwritten from another
 * record.
 */
namespace AldNet;

/// <summary>The player's record in the weekday dungeon.</summary>
public sealed class CDailyDungeon : ClientRecord
{
    public int m_Day;
    public int HighestDailyGrade;
    public int FreeComplete;
    public int m_RubyComplete;

    public CDailyDungeon() { }

    public CDailyDungeon(DailyDungeonInfoPacket packet)
    {
        m_Day = packet.EnterDay;
        HighestDailyGrade = packet.HighestDailyGrade;
        FreeComplete = packet.FreeCompleteCount;
        m_RubyComplete = packet.RubyCompleteCount;
    }

    /// <summary>
    /// The argument is the source and this instance the target, so code that already holds this
    /// record sees the new values.
    /// </summary>
    public void DeepCopy(CDailyDungeon other) => RecordFields.Copy(other, this);
}

/// <summary>A timed bonus of the weekday dungeon.</summary>
public sealed class CDailyDungeonEvent : ClientRecord
{
    public int m_EventType;
    public int m_EventValue;
    public long m_Start;
    public long m_End;
}
