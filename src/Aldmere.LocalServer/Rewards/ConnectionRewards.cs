using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The rewards of coming back and staying: the day's login bonus, the steps of time online today, and the currency
/// and resource trees that grow while the player is away.
/// </summary>
public sealed class ConnectionRewards : IFeature
{
    private const string TreeKindKey = "1";
    private const string StepKey = "1";
    private const int CurrencyTree = 1;
    private const int ResourceTree = 2;
    private const int FirstStep = 1;

    /// <summary>The login bonus mail's title, a text of the game's own.</summary>
    public const string BonusTitle = "{0}<T>100700300";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_rewards (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    bonus_count INTEGER NOT NULL DEFAULT 0,
                    bonus_day TEXT NOT NULL DEFAULT '',
                    online_day TEXT NOT NULL DEFAULT '',
                    online_steps INTEGER NOT NULL DEFAULT 0,
                    currency_tree_since INTEGER NOT NULL DEFAULT 0,
                    resource_tree_since INTEGER NOT NULL DEFAULT 0)
                """,
            OnlineTime.Schema,
            .. StampedDays.Schema,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_GET_CONNECT_INFO, ConnectInfo);
        commands.Add(Protocol.REQUEST_LOGIN_BONUS, LoginBonus);
        commands.Add(Protocol.REQUEST_GET_CONNECT_REWARD, OnlineReward);
        commands.Add(Protocol.REQUEST_GET_TREE_REWARD, TreeReward);
    }

    /// <summary>Today's login bonus: the day that the account has reached, and whether it has taken it today.</summary>
    public static (int Count, bool IsTaken) BonusOf(SqliteTransaction data, long accountId, DateOnly today)
    {
        var state = RewardState.Of(data, accountId);
        return (state.BonusCount, IsBonusTaken(data, accountId, state, Day(today)));
    }

    /// <summary>
    /// Whether the account took the bonus on that day: by the days kept, or by the last day alone, which is all that a
    /// save of an earlier server kept.
    /// </summary>
    private static bool IsBonusTaken(SqliteTransaction data, long accountId, RewardState state, string day) =>
        state.BonusDay == day || StampedDays.IsStamped(data, accountId, StampedDays.LoginBonus, day);

    /// <summary>
    /// Today's place in the bonus calendar, from day 0: the day taken today once it is taken, else the next one. The
    /// count of days taken would mark tomorrow's day as taken too.
    /// </summary>
    public static int TodaysSlot((int Count, bool IsTaken) bonus) =>
        bonus.IsTaken ? Math.Max(bonus.Count - 1, 0) : bonus.Count;

    /// <summary>The row of the account's next login bonus, or null once it has taken the last.</summary>
    public static LoginBonusData? NextBonus(SqliteTransaction data, long accountId)
    {
        var days = LoginBonusDataManager.Instance.GetGroupData(
            LoginBonusDataManager.Instance.GetID(Characters.LoginBonusGroup)
        );
        return days.ElementAtOrDefault(RewardState.Of(data, accountId).BonusCount);
    }

    private static string Day(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The server's day at that moment, which begins at its own midnight.</summary>
    private string Day(DateTimeOffset now) => Day(calendar!.DayOf(now));

    private void ConnectInfo(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var state = Planted(context.Data, context.Session.AccountId, now);
        context.Reply(
            new()
            {
                ["1"] = OnlineTime.Count(context, lobby, calendar!, now),
                ["2"] = StepsTaken(context.Data, context.Session.AccountId, state, Day(now)),
                ["3"] = TreeSeconds(state.CurrencyTreeSince, now),
                ["4"] = TreeSeconds(state.ResourceTreeSince, now),
            }
        );
    }

    /// <summary>
    /// Sends the day's bonus to the joined hero's mailbox once a day, and moves the account on to the next day of its
    /// week.
    /// </summary>
    private void LoginBonus(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var accountId = context.Session.AccountId;
        var state = RewardState.Of(context.Data, accountId);
        var day = Day(now);
        if (IsBonusTaken(context.Data, accountId, state, day) || NextBonus(context.Data, accountId) is not { } today)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        MailBox.Send(
            context.Data,
            hero.Id,
            Letter.OfGoods(eMAIL_ROUTE_TYPE.LOGIN_PRESENT, BonusTitle, today.Reward),
            now
        );
        RewardState.Save(context.Data, accountId, state with { BonusCount = state.BonusCount + 1, BonusDay = day });
        StampedDays.Mark(context.Data, accountId, StampedDays.LoginBonus, day, state.BonusDay);
        context.Reply(new());
    }

    private static int StepCount => BasisType.ConnectOnlineRewardTime.GetKeyList().Count;

    /// <summary>
    /// The steps of the day's time online taken on the day: by the day kept beside the bonus, which a save of an earlier
    /// server holds alone, or by the days each step was taken on, which a clock set back may come to again.
    /// </summary>
    private static int StepsTaken(SqliteTransaction data, long accountId, RewardState state, string day)
    {
        var kept = state.OnlineDay == day ? state.OnlineSteps : 0;
        var stamped = Enumerable
            .Range(FirstStep, StepCount)
            .LastOrDefault(step => StampedDays.IsStamped(data, accountId, StampedDays.OfOnlineStep(step), day));
        return Math.Max(kept, stamped);
    }

    /// <summary>Keeps the steps of the day before among the days stamped, as a save of an earlier server holds them only there.</summary>
    private static void KeepEarlierSteps(SqliteTransaction data, long accountId, RewardState state)
    {
        if (state.OnlineDay.Length == 0)
            return;

        for (var step = FirstStep; step <= state.OnlineSteps; step++)
            StampedDays.Mark(data, accountId, StampedDays.OfOnlineStep(step), state.OnlineDay, lastDay: null);
    }

    /// <summary>
    /// Gives the next step of today's time online, its action points, once the account has been in the game that long
    /// today.
    /// </summary>
    private void OnlineReward(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var accountId = context.Session.AccountId;
        var state = RewardState.Of(context.Data, accountId);
        var taken = StepsTaken(context.Data, accountId, state, Day(now));
        var next = Math.Max(taken + 1, FirstStep);
        var steps = StepCount;
        var online = OnlineTime.Count(context, lobby, calendar!, now);
        if (next > steps || online < BasisType.ConnectOnlineRewardTime.GetInt(next))
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        var points = new RewardData(
            (byte)eREWARD_TYPE.ACTION_POINT,
            0,
            BasisType.ConnectOnlineRewardCount.GetInt(next),
            0
        );
        MailGoods.Pay(context.Data, hero, points, clock, update);
        RewardState.Save(context.Data, accountId, state with { OnlineDay = Day(now), OnlineSteps = next });
        StampedDays.Mark(context.Data, accountId, StampedDays.OfOnlineStep(next), Day(now), lastDay: null);
        KeepEarlierSteps(context.Data, accountId, state);
        context.Reply(new() { [StepKey] = next, [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// Harvests a tree: the currency tree gives gold for each whole unit of time that it grew, more at higher levels;
    /// the resource tree a draw of its goods for each whole unit. A tree that has not grown a whole unit yet is
    /// refused, and goes on growing as it was.
    /// </summary>
    private void TreeReward(CommandContext context)
    {
        var kind = context.Parameters.GetInt(TreeKindKey);
        if (kind is not (CurrencyTree or ResourceTree) || lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        var now = clock.GetUtcNow();
        var accountId = context.Session.AccountId;
        var state = Planted(context.Data, accountId, now);
        var since = kind == ResourceTree ? state.ResourceTreeSince : state.CurrencyTreeSince;
        var units = UnitsGrown(TreeSeconds(since, now));
        if (units < 1)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        var nowMilliseconds = now.ToUnixTimeMilliseconds();
        if (kind == ResourceTree)
        {
            var goods = new CharacterUpdateDataPacket();
            ResourceTreeGoods.Harvest(context.Data, hero, units, now, goods);
            RewardState.Save(context.Data, accountId, state with { ResourceTreeSince = nowMilliseconds });
            context.Reply(new() { [Response.CharacterUpdateKey] = goods });
            return;
        }

        var gold = units * CurrencyTreeGoldPerUnit(hero.Level);
        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddGold(context.Data, hero, gold, update);
        HeroPurse.Reward(update, eREWARD_TYPE.GOLD, 0, gold, isFirstClear: false);
        RewardState.Save(context.Data, accountId, state with { CurrencyTreeSince = nowMilliseconds });
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>The gold that a tree grown for so many seconds gives a hero of that level.</summary>
    public static int CurrencyTreeGold(int seconds, int level) => UnitsGrown(seconds) * CurrencyTreeGoldPerUnit(level);

    /// <summary>How many whole units of harvest time a tree grown for so many seconds holds.</summary>
    private static int UnitsGrown(int seconds)
    {
        var unit = BasisType.ConnectOnOfflineGetRewardUnitOfTime.GetInt();
        return unit < 1 ? 0 : Math.Max(seconds, 0) / unit;
    }

    private static int CurrencyTreeGoldPerUnit(int level)
    {
        var growth = MathF.Pow(BasisType.ConnectOnOfflineCoefficient.GetFloat(), level);
        return (int)MathF.Round(growth * BasisType.ConnectOnOfflineMirelDefaultValue.GetInt(), MidpointRounding.ToEven);
    }

    /// <summary>
    /// The account's trees as kept, each planted now when the account first looks at it: a tree grows from then, so a
    /// new account's trees begin empty rather than grown for longer than the account has been played.
    /// </summary>
    private static RewardState Planted(SqliteTransaction data, long accountId, DateTimeOffset now)
    {
        var state = RewardState.Of(data, accountId);
        if (state.CurrencyTreeSince > 0 && state.ResourceTreeSince > 0)
            return state;

        var nowMilliseconds = now.ToUnixTimeMilliseconds();
        var planted = state with
        {
            CurrencyTreeSince = state.CurrencyTreeSince > 0 ? state.CurrencyTreeSince : nowMilliseconds,
            ResourceTreeSince = state.ResourceTreeSince > 0 ? state.ResourceTreeSince : nowMilliseconds,
        };
        RewardState.Save(data, accountId, planted);
        return planted;
    }

    /// <summary>How long a tree has grown since it was planted or last harvested, up to its cap.</summary>
    private static int TreeSeconds(long sinceMilliseconds, DateTimeOffset now)
    {
        var most = BasisType.ConnectOnOfflineMaxTime.GetInt();
        if (sinceMilliseconds <= 0)
            return 0;

        var grown = (now.ToUnixTimeMilliseconds() - sinceMilliseconds) / 1000;
        return (int)Math.Clamp(grown, 0, most);
    }
}
