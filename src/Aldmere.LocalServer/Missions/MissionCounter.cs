using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a hero has done towards its missions, counted by condition where the server confirms the act: the day's and
/// the week's counts, which start again at the server's midnight and on Monday (the events' missions count the week
/// too), and the count that never resets. A
/// handler that counts sends the new counts under "mp" in its own reply. The board's steps count for good too.
/// </summary>
public sealed class MissionCounter(ServerCalendar calendar)
{
    public const string ProgressKey = "mp";
    private const string NeverResets = "";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS hero_mission_counts (
                    hero INTEGER NOT NULL REFERENCES heroes (id),
                    kind INTEGER NOT NULL,
                    condition INTEGER NOT NULL,
                    period TEXT NOT NULL,
                    count INTEGER NOT NULL,
                    PRIMARY KEY (hero, kind, condition))
                """,
        ];

    /// <summary>The kinds that count, each with the key of its part in the progress block.</summary>
    private static readonly (Missions Kind, string Part)[] CountedKinds =
    [
        (Missions.Day, "1"),
        (Missions.Week, "2"),
        (Missions.Accumulate, "3"),
        (Missions.Event, EventMissions.ProgressPart),
        (Missions.AppealBoard, "5"),
    ];

    public ServerCalendar Calendar => calendar;

    /// <summary>The period that a kind's counts belong to now: the day, the week by its Monday, or none.</summary>
    public string PeriodOf(Missions kind)
    {
        var today = calendar.Today;
        return kind switch
        {
            Missions.Day => Text(today),
            Missions.Week or Missions.Event => Text(today.AddDays(-(((int)today.DayOfWeek + 6) % 7))),
            _ => NeverResets,
        };
    }

    /// <summary>A hero's count of a condition for a kind, in the kind's current period.</summary>
    public int CountOf(SqliteTransaction data, int heroId, Missions kind, eCONDITION condition)
    {
        var stored = data.Row(
            "SELECT period, count FROM hero_mission_counts WHERE hero = $hero AND kind = $kind AND condition = $c",
            row => (Period: row.GetString(0), Count: row.GetInt32(1)),
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$c", (int)condition)
        );
        return stored.Period == PeriodOf(kind) ? stored.Count : 0;
    }

    /// <summary>Sets a count in the kind's current period; an accumulated mission's claim takes its target off.</summary>
    public void SetCount(SqliteTransaction data, int heroId, Missions kind, eCONDITION condition, int count) =>
        data.Execute(
            """
            INSERT INTO hero_mission_counts (hero, kind, condition, period, count) VALUES ($hero, $kind, $c, $p, $n)
            ON CONFLICT (hero, kind, condition) DO UPDATE SET period = $p, count = $n
            """,
            ("$hero", heroId),
            ("$kind", (int)kind),
            ("$c", (int)condition),
            ("$p", PeriodOf(kind)),
            ("$n", count)
        );

    /// <summary>
    /// Counts an act towards every kind of mission that asks for its condition and puts the new counts into the
    /// reply's progress block; nothing is counted for a condition that no mission asks for.
    /// </summary>
    public void Count(SqliteTransaction data, Hero hero, eCONDITION condition, int amount, WireObject reply)
    {
        if (amount < 1)
            return;

        foreach (var (kind, _) in CountedKinds.Where(counted => MissionRows.IsAskedFor(counted.Kind, condition)))
        {
            var count = CountOf(data, hero.Id, kind, condition) + amount;
            SetCount(data, hero.Id, kind, condition, count);
            if (kind == Missions.Event)
                EventMissions.AddProgress(reply, condition, count);
            else
                AddProgress(reply, kind, condition, count);
        }
    }

    /// <summary>Puts one count into the reply's progress block, under its kind's part.</summary>
    public static void AddProgress(WireObject reply, Missions kind, eCONDITION condition, int count)
    {
        var part = CountedKinds.First(counted => counted.Kind == kind).Part;
        if (reply.GetSFSObject(ProgressKey) is not WireObject block)
        {
            block = new WireObject();
            reply[ProgressKey] = block;
        }

        if (block.GetSFSObject(part) is not WireObject records)
        {
            records = new WireObject();
            block[part] = records;
        }

        records[((int)condition).ToString(CultureInfo.InvariantCulture)] = new MissionProgressPacket
        {
            condition_type = (int)condition,
            progress = count,
            mission_type = (byte)kind,
        };
    }

    private static string Text(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
