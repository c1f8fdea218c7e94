using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The events' missions: rows of the mission table of the event kind, each naming its tab (its day group: 0 the event
/// tab, 1 the knights' before an order is founded, 2 the token pass's, 3 the knights' once it is) and its event group
/// (its week group). A mission is known to the client by its own number, its id. Every group runs the server's week
/// and starts again on Monday; its missions count the acts that the server confirms, as the week's missions do, and
/// each is paid once in its group's week.
/// </summary>
public static class EventMissions
{
    /// <summary>The part of the progress block that holds the events' counts: a list of records by event and condition.</summary>
    public const string ProgressPart = "4";

    /// <summary>The tab of the knights' missions once the account has founded an order.</summary>
    public const int KnightsFoundedTab = 3;

    /// <summary>The event's mission of that id and number, or null for no such mission.</summary>
    public static MissionData? Find(int missionId, int eventNo) =>
        MissionRows.Find(Missions.Event, missionId) is { } row && row.id == eventNo ? row : null;

    /// <summary>Why an event's mission may not be claimed by the account now, or null when it may.</summary>
    public static ResultCode? Refusal(SqliteTransaction data, Hero hero, MissionData row) =>
        row.day_group == KnightsFoundedTab && KnightsOrders.Of(data, hero.AccountId) is null
            ? ResultCode.INVALID_MISSION
            : null;

    /// <summary>The groups that run this week, with the seconds each has left, and every mission's count and claim.</summary>
    public static void Fill(SqliteTransaction data, Hero hero, MissionCounter counter, MissionPacket packet)
    {
        var rows = MissionRows.OfKind(Missions.Event).ToList();
        var left = (long)(counter.Calendar.NextWeek(counter.Calendar.Now) - counter.Calendar.Now).TotalSeconds;
        packet.evt_mission_group =
        [
            .. rows.Select(row => row.week_group)
                .Distinct()
                .Select(group => new EventMissionGroupPacket { group_id = group, remain_time = left }),
        ];
        var week = counter.PeriodOf(Missions.Event);
        packet.evt_mission_progress =
        [
            .. rows.Select(row => new EventMissionProgressPacket
            {
                eventMissionInfo = new EventMissionInfoPacket
                {
                    event_no = row.id,
                    mission_id = row.id,
                    group_id = row.week_group,
                    tab_idx = row.day_group,
                },
                progress = counter.CountOf(data, hero.Id, Missions.Event, (eCONDITION)row.condition),
                receive = MissionClaims.StepsOf(data, hero.Id, Missions.Event, row.id, week) > 0,
            }),
        ];
    }

    /// <summary>Puts a new count into the progress block, once for each event's mission that asks for the condition.</summary>
    public static void AddProgress(WireObject reply, eCONDITION condition, int count)
    {
        if (reply.GetSFSObject(MissionCounter.ProgressKey) is not WireObject block)
        {
            block = new WireObject();
            reply[MissionCounter.ProgressKey] = block;
        }

        var records = new WireObject();
        foreach (var eventNo in EventsAsking(condition))
            records[$"{eventNo}-{(int)condition}".ToString(CultureInfo.InvariantCulture)] = new MissionProgressPacket
            {
                condition_type = (int)condition,
                progress = count,
                mission_type = (byte)Missions.Event,
                event_no = eventNo,
            };

        var tabs = block.GetSFSArray(ProgressPart) as WireArray ?? new WireArray();
        tabs.Add(SFSDataWrapper.Of(records));
        block[ProgressPart] = tabs;
    }

    private static IEnumerable<int> EventsAsking(eCONDITION condition) =>
        MissionRows.OfKind(Missions.Event).Where(row => row.condition == (int)condition).Select(row => row.id);
}
