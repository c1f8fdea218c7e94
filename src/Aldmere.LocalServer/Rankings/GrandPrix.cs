using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The grand prix of a ranking season: an account joins once a season for the joining cost in knights points, which
/// goes into the season's pool over the content's default. Its board ranks the accounts that joined by their knights
/// order, then by who joined first. When the season ends, each place's share of the pool (its reward's count in
/// ten-thousandths of the ranking part) and each participant's even part of the distribution go into the accounts'
/// knights points, and the lucky draw is held: as many participants as the draw's count, drawn by the server with the
/// season's number as the seed, so that a season always draws the same accounts, are each paid the draw's part of the
/// pool divided by that count, once, as the season is settled once.
/// </summary>
public sealed class GrandPrix : IFeature
{
    private const string PoolKey = "1";
    private const string ParticipantsKey = "2";
    private const string JoinedKey = "35";
    private const double TenThousandths = 0.0001;

    private Lobby lobby = new();
    private TimeProvider clock = TimeProvider.System;
    private ServerCalendar? calendar;

    public IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS grand_prix_joins (
                    season INTEGER NOT NULL,
                    account INTEGER NOT NULL,
                    joined_at INTEGER NOT NULL,
                    PRIMARY KEY (season, account))
                """,
            """
                CREATE TABLE IF NOT EXISTS grand_prix_draws (
                    season INTEGER NOT NULL,
                    account INTEGER NOT NULL,
                    prize INTEGER NOT NULL,
                    PRIMARY KEY (season, account))
                """,
            .. RankSeasons.Schema,
        ];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        clock = setup.Clock;
        calendar = setup.Calendar;
        setup.CommandsOf(ConnectionManager.GameZone).Add(Protocol.REQUEST_MINT_GRANDPRIX_JOIN, Join);
        // At each month's first midnight the season before it is ranked.
        setup.Calendar.EveryDay(
            "rank-season-end",
            (data, day) =>
            {
                if (day.Day == 1)
                    RankSeasons.Settle(data, RankSeasons.PreviousOf(setup.Calendar, setup.Calendar.MidnightOf(day)));
            }
        );
    }

    /// <summary>The reward group of the grand prix board: that of its place rewards.</summary>
    public static int GroupId =>
        RankRewardDataManager
            .Instance.EntireItems.FirstOrDefault(row => ((eRANK_TAB_TYPE)row.rank_type).IsGrandPrixRankType())
            ?.groupId
        ?? 0;

    public static int Participants(SqliteTransaction data, int season) =>
        (int)(long)data.Scalar("SELECT COUNT(*) FROM grand_prix_joins WHERE season = $season", ("$season", season))!;

    /// <summary>The season's pool: the default and every joining cost paid into it.</summary>
    public static long Pool(SqliteTransaction data, int season) =>
        eGRANDPRIX_DATA_TYPE.DEFAULT_POOL.ToGrandPrixDataValue(GroupId)
        + ((long)Participants(data, season) * eGRANDPRIX_DATA_TYPE.COST_JOIN.ToGrandPrixDataValue(GroupId));

    public static bool HasJoined(SqliteTransaction data, int season, long accountId) =>
        data.Scalar(
            "SELECT 1 FROM grand_prix_joins WHERE season = $season AND account = $account",
            ("$season", season),
            ("$account", accountId)
        )
            is not null;

    /// <summary>Tells a joining hero whether its account has joined this season's grand prix.</summary>
    public static void Tell(
        SqliteTransaction data,
        long accountId,
        ServerCalendar calendar,
        DateTimeOffset now,
        WireObject reply
    ) => reply[JoinedKey] = HasJoined(data, RankSeasons.SeasonOf(calendar, now), accountId);

    /// <summary>The accounts that joined, by their knights order's rank and then by who came first.</summary>
    public static List<RankDataPacket_Account> Board(SqliteTransaction data, int season)
    {
        var rows = data.Rows(
            """
            SELECT joins.account, COALESCE(orders.name, ''), COALESCE(orders.rank, 0) FROM grand_prix_joins joins
            LEFT JOIN knights_orders orders ON orders.account = joins.account
            WHERE joins.season = $season
            ORDER BY COALESCE(orders.rank, 0) DESC, joins.joined_at, joins.account
            LIMIT $size
            """,
            reader => new RankDataPacket_Account
            {
                uid = (int)reader.GetInt64(0),
                name = reader.GetString(1),
                score = reader.GetInt64(2),
            },
            ("$season", season),
            ("$size", RankingKinds.BoardSize)
        );
        for (var place = 0; place < rows.Count; place++)
            rows[place].rank = place + 1;

        return rows;
    }

    /// <summary>A place's share of the season's pool in knights points; 0 for a place without one.</summary>
    public static int ShareOf(SqliteTransaction data, int season, int place)
    {
        var tab = Enum.GetValues<eRANK_TAB_TYPE>().FirstOrDefault(kind => kind.IsGrandPrixRankType());
        var share = RankRewardDataManager
            .Instance.GetRewards(GroupId, tab, place)
            ?.FirstOrDefault(reward => reward.RewardType == eREWARD_TYPE.KNIGHTS_POINT)
            ?.rewardCount;
        if (share is not > 0 || RankTypeDataManager.Instance.GrandPrixTypeCount < 1)
            return 0;

        var rate = eGRANDPRIX_DATA_TYPE.RATE_RANKING.ToGrandPrixDataRateValue(GroupId);
        var pool = Pool(data, season);
        return (int)
            Math.Round(
                (double)rate * pool / RankTypeDataManager.Instance.GrandPrixTypeCount * (share.Value * TenThousandths),
                MidpointRounding.ToEven
            );
    }

    /// <summary>An even part of the distribution for each participant; nothing when nobody joined.</summary>
    public static int ParticipationOf(SqliteTransaction data, int season)
    {
        var participants = Participants(data, season);
        if (participants == 0)
            return 0;

        var rate = eGRANDPRIX_DATA_TYPE.RATE_DISTRIBUTION.ToGrandPrixDataRateValue(GroupId);
        // Truncated, once the rate's float noise is rounded away: 20 percent of 10,100 is 2,020.
        return (int)Math.Round((double)rate * Pool(data, season) / participants, 2);
    }

    /// <summary>Pays every participant's place share and even part into its knights points, at the season's end.</summary>
    public static void PayShares(SqliteTransaction data, int season)
    {
        var even = ParticipationOf(data, season);
        foreach (var row in Board(data, season))
        {
            var points = ShareOf(data, season, (int)row.rank) + even;
            if (points > 0)
                PayShare(data, row.uid, points);
        }

        HoldDraw(data, season);
    }

    /// <summary>Each draw winner's part of the pool: the draw's rate of it over the draw's count; 0 without a draw.</summary>
    public static int DrawPrizeOf(SqliteTransaction data, int season)
    {
        var draws = eGRANDPRIX_DATA_TYPE.COUNT_DRAW.ToGrandPrixDataValue(GroupId);
        if (draws < 1)
            return 0;

        var rate = eGRANDPRIX_DATA_TYPE.RATE_DRAW.ToGrandPrixDataRateValue(GroupId);
        // Truncated, once the rate's float noise is rounded away: 20 percent of 10,100 over 10 is 202.
        return (int)Math.Round((double)rate * Pool(data, season) / draws, 2);
    }

    /// <summary>
    /// The draw's winners among the participants: as many as the count, none twice, drawn in an order seeded by the
    /// season, so that the same season and the same participants always give the same winners.
    /// </summary>
    public static List<long> DrawWinners(IReadOnlyList<long> participants, int count, int season)
    {
        var pool = participants.Order().ToList();
        var dice = new Random(season);
        var winners = new List<long>();
        while (winners.Count < count && pool.Count > 0)
        {
            var drawn = dice.Next(pool.Count);
            winners.Add(pool[drawn]);
            pool.RemoveAt(drawn);
        }

        return winners;
    }

    /// <summary>Draws the season's winners and pays each its prize, written down so that none is paid twice.</summary>
    private static void HoldDraw(SqliteTransaction data, int season)
    {
        var prize = DrawPrizeOf(data, season);
        if (prize < 1)
            return;

        var participants = data.Rows(
            "SELECT account FROM grand_prix_joins WHERE season = $season",
            reader => reader.GetInt64(0),
            ("$season", season)
        );
        var count = eGRANDPRIX_DATA_TYPE.COUNT_DRAW.ToGrandPrixDataValue(GroupId);
        foreach (var winner in DrawWinners(participants, count, season))
        {
            var isNew = data.Execute(
                "INSERT OR IGNORE INTO grand_prix_draws (season, account, prize) VALUES ($season, $account, $prize)",
                ("$season", season),
                ("$account", winner),
                ("$prize", prize)
            );
            if (isNew > 0)
                PayShare(data, winner, prize);
        }
    }

    /// <summary>
    /// An account whose knights points would pass their ceiling is paid nothing of its share, and the season's end is
    /// still settled for every other one; the refusal comes before anything of the share is written.
    /// </summary>
    private static void PayShare(SqliteTransaction data, long accountId, int points)
    {
        try
        {
            MintAccounts.Add(data, accountId, points, 0, new CharacterUpdateDataPacket());
        }
        catch (RefusedChange)
        {
            // Refused whole: the account keeps what it held.
        }
    }

    /// <summary>Joins the season's grand prix once, for its cost in knights points.</summary>
    private void Join(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var data = context.Data;
        var season = RankSeasons.SeasonOf(calendar!, clock.GetUtcNow());
        if (HasJoined(data, season, hero.AccountId))
        {
            context.Fail(ResultCode.ALREADY_DONE);
            return;
        }

        var cost = eGRANDPRIX_DATA_TYPE.COST_JOIN.ToGrandPrixDataValue(GroupId);
        if (MintAccounts.Of(data, hero.AccountId).MintPower < cost)
        {
            context.Fail(ResultCode.NOT_ENOUGH_POINTS);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        MintAccounts.Add(data, hero.AccountId, -cost, 0, update);
        data.Execute(
            "INSERT INTO grand_prix_joins (season, account, joined_at) VALUES ($season, $account, $at)",
            ("$season", season),
            ("$account", hero.AccountId),
            ("$at", clock.GetUtcNow().ToUnixTimeMilliseconds())
        );
        context.Reply(
            new()
            {
                [Response.CharacterUpdateKey] = update,
                [PoolKey] = Pool(data, season),
                [ParticipantsKey] = Participants(data, season),
            }
        );
    }
}
