using AldNet.GuildWar;

namespace Aldmere.LocalServer;

/// <summary>
/// A war's moments on the server's clock. It is declared for the day three days after the declaration, at one of the
/// start times of the constant (hours times 100 plus minutes, in UTC). It waits; its room is made a minute before it
/// opens; it opens the waiting time before its start; it is in progress for its play time; then it has ended.
/// </summary>
public static class GuildWarClock
{
    /// <summary>How many days after its declaration a war is fought.</summary>
    public const int DaysAhead = 3;

    /// <summary>How long the war's room is being made before it opens.</summary>
    public static readonly TimeSpan Creating = TimeSpan.FromMinutes(1);

    public static TimeSpan Waiting =>
        TimeSpan.FromMilliseconds(Math.Max(0, BasisType.GuildWarStartWaitingTime.GetInt()));

    public static TimeSpan PlayTime => TimeSpan.FromMilliseconds(Math.Max(1, BasisType.GuildWarPlayTime.GetLong()));

    /// <summary>The start times of a day, in the constant's order.</summary>
    public static List<int> Slots =>
        [.. BasisType.GuildWarTime.GetKeyList().Select(key => BasisType.GuildWarTime.GetInt(key))];

    /// <summary>The first moment of the day on which a war declared now is fought.</summary>
    public static DateTimeOffset WarDay(DateTimeOffset now) =>
        new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero).AddDays(DaysAhead);

    /// <summary>When a war declared now for a start time begins.</summary>
    public static DateTimeOffset StartOf(DateTimeOffset now, int slot) =>
        WarDay(now).AddHours(slot / 100).AddMinutes(slot % 100);

    public static DateTimeOffset OpensAt(GuildWar war) => war.StartsAt - Waiting;

    public static DateTimeOffset EndsAt(GuildWar war) => war.StartsAt + PlayTime;

    /// <summary>The state of a war at a moment; a settled war has ended whatever its clock says.</summary>
    public static RoomState StateAt(GuildWar war, DateTimeOffset now)
    {
        if (war.IsSettled || now >= EndsAt(war))
            return RoomState.END;

        if (now >= war.StartsAt)
            return RoomState.PROGRESSION;

        var opens = OpensAt(war);
        if (now >= opens)
            return RoomState.ACCESSIBLE;

        return now >= opens - Creating ? RoomState.CREATING : RoomState.WAITING;
    }

    /// <summary>The moments at which the war's state changes, in order.</summary>
    public static DateTimeOffset[] Changes(GuildWar war) =>
        [OpensAt(war) - Creating, OpensAt(war), war.StartsAt, EndsAt(war)];
}
