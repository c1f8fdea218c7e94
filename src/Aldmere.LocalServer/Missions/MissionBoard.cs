/*
 * Builds a hero's whole mission packet from two sources: MissionClaims tells what was paid, and
 * the MissionCounter tells how far each condition has come. Of fills the day, week and appeal
 * board lists through Received and Progress, leaves the event lists to EventMissions, and builds
 * the accumulating chains itself. It only reads, so it can be called again at any time for a fresh
 * picture.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The mission record that joining the game and the day change give: every list with its counts.</summary>
public static class MissionBoard
{
    /// <summary>How many of the board's steps the hero has been paid for, which is the step that it stands on.</summary>
    public static int BoardStepOf(SqliteTransaction data, Hero hero) =>
        MissionRows
            .OfKind(Missions.AppealBoard)
            .TakeWhile(row => MissionClaims.StepsOf(data, hero.Id, Missions.AppealBoard, row.id, "") > 0)
            .Count();

    /// <summary>
    /// Claims are listed per mission but counts per condition, so the reader of the packet has to
    /// join the two through the mission's condition.
    /// </summary>
    public static MissionPacket Of(SqliteTransaction data, Hero hero, MissionCounter counter)
    {
        var packet = EmptyLists.Filled(new MissionPacket());
        packet.day_mission_info = Received(data, hero, counter, Missions.Day);
        packet.day_mission_progress = Progress(data, hero, counter, Missions.Day);
        packet.week_mission_info = Received(data, hero, counter, Missions.Week);
        packet.week_mission_progress = Progress(data, hero, counter, Missions.Week);
        packet.AppealBoardInfos = Received(data, hero, counter, Missions.AppealBoard);
        packet.AppealBoardProgress = Progress(data, hero, counter, Missions.AppealBoard);
        EventMissions.Fill(data, hero, counter, packet);
        // The chains come from their own table instead of MissionRows, which is why Received and
        // Progress are not used for them.
        var chains = AccumulateMissionDataManager.Instance.EntireItems.ToList();
        // A chain reports how many steps were paid, not just whether one was. Its claims are
        // looked up under an empty period, so they do not start again with a day or week.
        packet.accu_mission_info =
        [
            .. chains.Select(row => new MissionStepPacket
            {
                mission_id = row.id,
                reward_step = MissionClaims.StepsOf(data, hero.Id, Missions.Accumulate, row.id, ""),
            }),
        ];
        packet.accu_mission_progress =
        [
            .. chains
                .Select(row => (eCONDITION)row.condition)
                .Distinct()
                .Select(condition => ProgressOf(data, hero, counter, Missions.Accumulate, condition)),
        ];
        return packet;
    }

    /// <summary>
    /// The claims are looked up in the kind's current period, so a mission paid in an earlier
    /// period shows as not received.
    /// </summary>
    private static MissionReceivePacket[] Received(
        SqliteTransaction data,
        Hero hero,
        MissionCounter counter,
        Missions kind
    ) =>
        [
            .. MissionRows
                .OfKind(kind)
                .Select(row => new MissionReceivePacket
                {
                    mission_id = row.id,
                    receive = MissionClaims.StepsOf(data, hero.Id, kind, row.id, counter.PeriodOf(kind)) > 0,
                }),
        ];

    /// <summary>
    /// Distinct gives one record per condition: three missions asking for the same one, say for 1,
    /// 5 and 10 clears, share a single count.
    /// </summary>
    private static MissionProgressPacket[] Progress(
        SqliteTransaction data,
        Hero hero,
        MissionCounter counter,
        Missions kind
    ) =>
        [
            .. MissionRows
                .OfKind(kind)
                .Select(row => (eCONDITION)row.condition)
                .Distinct()
                .Select(condition => ProgressOf(data, hero, counter, kind, condition)),
        ];

    /// <summary>
    /// The count depends on the kind as well as the condition, so the same condition can stand at
    /// different values in the day and week lists; mission_type tells them apart.
    /// </summary>
    private static MissionProgressPacket ProgressOf(
        SqliteTransaction data,
        Hero hero,
        MissionCounter counter,
        Missions kind,
        eCONDITION condition
    ) =>
        new()
        {
            condition_type = (int)condition,
            progress = counter.CountOf(data, hero.Id, kind, condition),
            mission_type = (byte)kind,
        };
}
