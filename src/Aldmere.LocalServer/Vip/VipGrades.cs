using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The account's VIP grade and its daily reward. The score is the rubies that the account has bought in the store;
/// the grade is the highest whose least score it has reached. A grade above none gives its item once a server day,
/// by mail, and the next may be taken from the following midnight; every day taken is kept, so a clock set back to a
/// day already taken gives it no second time.
/// </summary>
public sealed class VipGrades : IFeature
{
    private const string ScoreKey = "1";
    private const string GradeKey = "2";
    private const string WaitKey = "3";
    private const string RewardWaitKey = "1";
    private const string JoinGradeKey = "36";
    private const string JoinWaitKey = "37";
    private const int NoGrade = 0;
    private const int OneItem = 1;

    /// <summary>The reward mail's title, a text of the game's own.</summary>
    public const string RewardTitle = "{0}<T>100060058";

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS account_vip (
                    account INTEGER PRIMARY KEY REFERENCES accounts (id),
                    reward_day TEXT NOT NULL DEFAULT '')
                """,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_NFT_VIP_INFO, Info);
        commands.Add(Protocol.REQUEST_NFT_VIP_REWARD, Reward);
    }

    /// <summary>The rubies that the account was granted by store purchases, each purchase as its row gives them.</summary>
    public static int ScoreOf(SqliteTransaction data, long accountId)
    {
        var shopIds = data.Rows(
            "SELECT shop_id FROM store_receipts WHERE account = $account",
            row => row.GetInt32(0),
            ("$account", accountId)
        );
        return shopIds.Sum(RubiesOf);
    }

    /// <summary>The highest grade whose least score the score reaches; the row above the top grade is no grade.</summary>
    public static int GradeOf(int score)
    {
        var grades = NftVipDataManager.Instance;
        return grades
            .EntireItems.Where(row => row.vip_grade <= grades.GetMaxLevel() && score >= row.nft_vip_score_min)
            .Select(row => row.vip_grade)
            .Append(NoGrade)
            .Max();
    }

    /// <summary>Adds the grade and the wait for its reward to the joined hero's first data.</summary>
    public static void Tell(
        SqliteTransaction data,
        long accountId,
        ServerCalendar calendar,
        DateTimeOffset now,
        WireObject reply
    )
    {
        var grade = GradeOf(ScoreOf(data, accountId));
        reply[JoinGradeKey] = grade;
        reply[JoinWaitKey] = WaitOf(data, accountId, grade, calendar, now);
    }

    private void Info(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var accountId = context.Session.AccountId;
        var score = ScoreOf(context.Data, accountId);
        var grade = GradeOf(score);
        context.Reply(
            new()
            {
                [ScoreKey] = score,
                [GradeKey] = grade,
                [WaitKey] = WaitOf(context.Data, accountId, grade, calendar!, now),
            }
        );
    }

    /// <summary>Mails the grade's item to the joined hero once a server day; a player of no grade has none.</summary>
    private void Reward(CommandContext context)
    {
        var now = clock.GetUtcNow();
        var accountId = context.Session.AccountId;
        var grade = GradeOf(ScoreOf(context.Data, accountId));
        if (NftVipDataManager.Instance.Get(grade) is not { daily_free_reward: > 0 } row || grade == NoGrade)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        var today = Day(calendar!, now);
        var lastDay = RewardDayOf(context.Data, accountId);
        if (IsTaken(context.Data, accountId, lastDay, today))
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var goods = new RewardData((byte)eREWARD_TYPE.ITEM, row.daily_free_reward, OneItem, 0);
        MailBox.Send(context.Data, hero.Id, Letter.OfGoods(eMAIL_ROUTE_TYPE.PREMIUM, RewardTitle, goods), now);
        context.Data.Execute(
            """
            INSERT INTO account_vip (account, reward_day) VALUES ($account, $day)
            ON CONFLICT (account) DO UPDATE SET reward_day = excluded.reward_day
            """,
            ("$account", accountId),
            ("$day", today)
        );
        StampedDays.Mark(context.Data, accountId, StampedDays.VipGift, today, lastDay);
        context.Reply(new() { [RewardWaitKey] = Milliseconds(calendar!.NextMidnight(now) - now) });
    }

    /// <summary>Milliseconds until the reward may be taken: none while it may, none for no grade.</summary>
    private static long WaitOf(
        SqliteTransaction data,
        long accountId,
        int grade,
        ServerCalendar calendar,
        DateTimeOffset now
    ) =>
        grade != NoGrade && IsTaken(data, accountId, RewardDayOf(data, accountId), Day(calendar, now))
            ? Milliseconds(calendar.NextMidnight(now) - now)
            : 0;

    /// <summary>
    /// Whether the gift of that day was taken: the last day kept beside the grade, which a save of an earlier server
    /// holds alone, or any day among the days stamped, which a clock set back may come to again.
    /// </summary>
    private static bool IsTaken(SqliteTransaction data, long accountId, string lastDay, string day) =>
        lastDay == day || StampedDays.IsStamped(data, accountId, StampedDays.VipGift, day);

    private static string RewardDayOf(SqliteTransaction data, long accountId) =>
        data.Row(
            "SELECT reward_day FROM account_vip WHERE account = $account",
            row => row.GetString(0),
            ("$account", accountId)
        ) ?? "";

    /// <summary>The rubies that a store product delivers: its points of rubies, so many times as it counts.</summary>
    public static int RubiesOf(int shopId) =>
        ShopInfoDataManager.Instance.Get(shopId) is { product_Type: ePRODUCT_TYPE.POINT_ITEM } row
        && ItemPointDataManager.Instance.Get(row.product_id) is { point_Type: eREWARD_TYPE.RUBY } point
            ? point.point_Value * Math.Max(row.product_count, 1)
            : 0;

    private static long Milliseconds(TimeSpan span) => (long)Math.Max(span.TotalMilliseconds, 0);

    private static string Day(ServerCalendar calendar, DateTimeOffset now) =>
        calendar.DayOf(now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
