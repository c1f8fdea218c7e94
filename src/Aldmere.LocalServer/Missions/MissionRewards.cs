using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The missions' commands and days: a mission's reward paid once when its count is reached, the day's login counted
/// at the first join of a day, and the new day's mission record for every hero online at the server's midnight.
/// </summary>
public sealed class MissionRewards : IFeature
{
    private const string KindKey = "1";
    private const string MissionKey = "2";
    private const string EventKey = "3";
    private const string RecordKey = "m";

    /// <summary>The title of a reward that comes by mail: the mission screen's "Mission reward".</summary>
    public const string MailTitle = "{0}<T>100060026";

    /// <summary>The board's steps that count from where the hero stood as they opened: "Reach 3 more levels".</summary>
    private static readonly HashSet<eCONDITION> CountsFromItsOpening = [eCONDITION.LEVEL_UP];

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private MissionCounter? counter;
    private MailLimits mail = MailLimits.Default;

    public IEnumerable<string> Schema =>
        [
            .. MissionCounter.Schema,
            .. MissionClaims.Schema,
            """
                CREATE TABLE IF NOT EXISTS hero_mission_logins (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    day TEXT NOT NULL)
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        counter = new MissionCounter(setup.Calendar);
        mail = MailLimits.Read(setup.Options.ContentFolder);
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.REQUEST_MISSION_REWARD, Reward);
    }

    /// <summary>
    /// Counts the hero's login once a server day and fills the join's mission record; a first join of the day also
    /// gets the day's push, as a hero online at midnight does. Says whether this was the hero's first join of the day.
    /// </summary>
    public static bool Join(CommandContext context, Hero hero, MissionCounter counter, WireObject reply)
    {
        var isNewDay = CountLogin(context.Data, hero, counter, reply);
        var board = MissionBoard.Of(context.Data, hero, counter);
        reply[RecordKey] = board;
        if (isNewDay)
            context.Push(context.Peer, Protocol.RESULT_CHAR_DAILY_CALC, new() { [RecordKey] = board });

        return isNewDay;
    }

    private static bool CountLogin(SqliteTransaction data, Hero hero, MissionCounter counter, WireObject reply)
    {
        var today = counter.PeriodOf(Missions.Day);
        var last = data.Scalar("SELECT day FROM hero_mission_logins WHERE hero = $hero", ("$hero", hero.Id));
        if (last as string == today)
            return false;

        data.Execute(
            """
            INSERT INTO hero_mission_logins (hero, day) VALUES ($hero, $day)
            ON CONFLICT (hero) DO UPDATE SET day = $day
            """,
            ("$hero", hero.Id),
            ("$day", today)
        );
        counter.Count(data, hero, eCONDITION.ENTER_GAME, 1, reply);
        return true;
    }

    /// <summary>A hero online at the server's midnight enters the new day: its login counts, and it gets the day's record.</summary>
    public static MissionPacket NewDay(SqliteTransaction data, Hero hero, MissionCounter counter)
    {
        CountLogin(data, hero, counter, new WireObject());
        return MissionBoard.Of(data, hero, counter);
    }

    /// <summary>
    /// Pays a mission's reward: a day's or a week's once in its period, an event's once in its event's week, an
    /// accumulated mission's current step, whose target then comes off the count, the board's current step. Refused with nothing changed before the count is reached or after it is paid.
    /// A reward that finds no room in the bags comes to the letters tab, unless that is full too.
    /// </summary>
    private void Reward(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var kind = (Missions)context.Parameters.GetByte(KindKey);
        var id = context.Parameters.GetInt(MissionKey);
        var claim = kind switch
        {
            Missions.Day or Missions.Week => DayClaim(context.Data, hero, kind, id),
            Missions.Accumulate => ChainClaim(context.Data, hero, id),
            Missions.AppealBoard => BoardClaim(context.Data, hero, id),
            Missions.Event => EventClaim(context.Data, hero, id, context.Parameters.GetInt(EventKey)),
            _ => MissionClaim.Refused(ResultCode.INVALID_MISSION),
        };
        if (claim.Refusal is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        if (claim.IsMailed)
            MailBox.Send(context.Data, hero.Id, Letter.Owed(eMAIL_ROUTE_TYPE.MISSION, MailTitle, claim.Reward), Now);
        else
            MailGoods.Pay(context.Data, hero, claim.Reward, clock, update);

        MissionClaims.Save(context.Data, hero.Id, kind, id, counter!.PeriodOf(kind), claim.Steps);
        var reply = new WireObject { [Response.CharacterUpdateKey] = update };
        if (kind == Missions.Accumulate)
        {
            counter.SetCount(context.Data, hero.Id, kind, claim.Condition, claim.CountLeft);
            MissionCounter.AddProgress(reply, kind, claim.Condition, claim.CountLeft);
        }

        if (kind == Missions.AppealBoard)
            OpenNextBoardStep(context.Data, hero, id, reply);

        context.Reply(reply);
    }

    /// <summary>
    /// A next step of the board that asks for growth from where the hero stands counts only what is done once it
    /// opens, as its words say ("Reach 3 more levels"): the levels gained on the steps before it are not its own. A
    /// step that asks for a deed keeps the deeds done before it opened, as the board shows such a step done ahead: a
    /// skill raised in the skills' tutorial counts for the step that asks for a raise.
    /// </summary>
    private void OpenNextBoardStep(SqliteTransaction data, Hero hero, int paid, WireObject reply)
    {
        var steps = MissionRows.OfKind(Missions.AppealBoard).ToList();
        var next = steps.FindIndex(row => row.id == paid) + 1;
        if (next <= 0 || next >= steps.Count)
            return;

        var condition = (eCONDITION)steps[next].condition;
        if (!CountsFromItsOpening.Contains(condition))
            return;

        counter!.SetCount(data, hero.Id, Missions.AppealBoard, condition, 0);
        MissionCounter.AddProgress(reply, Missions.AppealBoard, condition, 0);
    }

    private MissionClaim DayClaim(SqliteTransaction data, Hero hero, Missions kind, int id)
    {
        if (MissionRows.Find(kind, id) is not { } row)
            return MissionClaim.Refused(ResultCode.INVALID_MISSION);

        if (MissionClaims.StepsOf(data, hero.Id, kind, id, counter!.PeriodOf(kind)) > 0)
            return MissionClaim.Refused(ResultCode.ALREADY_GET);

        var condition = (eCONDITION)row.condition;
        if (counter.CountOf(data, hero.Id, kind, condition) < row.condition_count)
            return MissionClaim.Refused(ResultCode.MISSION_ING);

        return Paying(data, hero, row.Reward, condition, steps: 1, countLeft: 0);
    }

    /// <summary>An event's mission, once in its event's week, once its count is reached and its tab is open to the account.</summary>
    private MissionClaim EventClaim(SqliteTransaction data, Hero hero, int id, int eventNo)
    {
        if (EventMissions.Find(id, eventNo) is not { } row)
            return MissionClaim.Refused(ResultCode.INVALID_MISSION);

        if (EventMissions.Refusal(data, hero, row) is { } refusal)
            return MissionClaim.Refused(refusal);

        if (MissionClaims.StepsOf(data, hero.Id, Missions.Event, id, counter!.PeriodOf(Missions.Event)) > 0)
            return MissionClaim.Refused(ResultCode.ALREADY_GET);

        var condition = (eCONDITION)row.condition;
        if (counter.CountOf(data, hero.Id, Missions.Event, condition) < row.condition_count)
            return MissionClaim.Refused(ResultCode.MISSION_ING);

        return Paying(data, hero, row.Reward, condition, steps: 1, countLeft: 0);
    }

    /// <summary>The board pays its steps one after another: only the step that the hero stands on, once it is done.</summary>
    private MissionClaim BoardClaim(SqliteTransaction data, Hero hero, int id)
    {
        var steps = MissionRows.OfKind(Missions.AppealBoard).ToList();
        var order = steps.FindIndex(row => row.id == id);
        if (order < 0)
            return MissionClaim.Refused(ResultCode.INVALID_MISSION);

        var current = MissionBoard.BoardStepOf(data, hero);
        if (order < current)
            return MissionClaim.Refused(ResultCode.ALREADY_GET);

        var row = steps[order];
        var condition = (eCONDITION)row.condition;
        if (order > current || counter!.CountOf(data, hero.Id, Missions.AppealBoard, condition) < row.condition_count)
            return MissionClaim.Refused(ResultCode.MISSION_ING);

        return Paying(data, hero, row.Reward, condition, steps: 1, countLeft: 0);
    }

    private MissionClaim ChainClaim(SqliteTransaction data, Hero hero, int id)
    {
        if (AccumulateMissionDataManager.Instance.Get(id) is not { } row)
            return MissionClaim.Refused(ResultCode.INVALID_MISSION);

        var steps = MissionClaims.StepsOf(data, hero.Id, Missions.Accumulate, id, "");
        if (steps >= row.conditions.Count)
            return MissionClaim.Refused(ResultCode.ALREADY_GET);

        var condition = (eCONDITION)row.condition;
        var step = row.conditions[steps];
        var count = counter!.CountOf(data, hero.Id, Missions.Accumulate, condition);
        if (count < step.conditionCount)
            return MissionClaim.Refused(ResultCode.MISSION_ING);

        return Paying(data, hero, step.reward, condition, steps + 1, count - step.conditionCount);
    }

    private DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>
    /// The claim of a reward: paid into the bags where it fits, else mailed to the letters tab, and refused for
    /// <see cref="ResultCode.MAX_MAIL_BOX"/> when that tab holds as many as it may.
    /// </summary>
    private MissionClaim Paying(
        SqliteTransaction data,
        Hero hero,
        RewardData reward,
        eCONDITION condition,
        int steps,
        int countLeft
    )
    {
        if (!MailGoods.IsPayable(reward))
            return MissionClaim.Refused(ResultCode.INVALID_MISSION);

        var isMailed = MailGoods.RoomRefusal(data, hero, reward) is not null;
        if (isMailed && mail.AreLettersFull(data, hero.Id, Now))
            return MissionClaim.Refused(ResultCode.MAX_MAIL_BOX);

        return new MissionClaim(null, reward, condition, steps, countLeft, isMailed);
    }
}

/// <summary>A claim's refusal, or what it pays and leaves, and whether its reward comes by mail.</summary>
internal sealed record MissionClaim(
    ResultCode? Refusal,
    RewardData Reward,
    eCONDITION Condition,
    int Steps,
    int CountLeft,
    bool IsMailed = false
)
{
    public static MissionClaim Refused(ResultCode code) => new(code, RewardData.Zero, eCONDITION.NONE, 0, 0);
}
