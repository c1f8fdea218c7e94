using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The end of a ranking season, the calendar month of the server's time zone. At the month's first midnight every
/// board's places are written down as they stand, once for the season; the grand prix's shares are paid into the
/// knights points of its accounts then. A hero's, or an account's, place rewards of a board are paid the first time
/// it looks at that board after the season ended, by mail, and told with the board; a second look pays nothing.
/// </summary>
public static class RankSeasons
{
    /// <summary>The title of a place reward's mail, a text of the game's own.</summary>
    public const string RewardTitle = "{0}<T>100798070";

    private const int FirstClass = 1;
    private const int LastClass = 20;

    public static IEnumerable<string> Schema =>
        [
            "CREATE TABLE IF NOT EXISTS rank_seasons_settled (season INTEGER PRIMARY KEY)",
            """
                CREATE TABLE IF NOT EXISTS rank_season_places (
                    season INTEGER NOT NULL,
                    tab INTEGER NOT NULL,
                    owner INTEGER NOT NULL,
                    place INTEGER NOT NULL,
                    paid INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (season, tab, owner))
                """,
        ];

    /// <summary>A season's number: its year and month, as 202606.</summary>
    public static int SeasonOf(ServerCalendar calendar, DateTimeOffset moment)
    {
        var start = calendar.DayOf(calendar.MonthStartOf(moment));
        return (start.Year * 100) + start.Month;
    }

    /// <summary>The season before the one running at that moment.</summary>
    public static int PreviousOf(ServerCalendar calendar, DateTimeOffset moment) =>
        SeasonOf(calendar, calendar.MonthStartOf(moment).AddDays(-1));

    /// <summary>Writes down the places of every board for a season that has ended, once.</summary>
    public static void Settle(SqliteTransaction data, int season)
    {
        var isNew = data.Execute(
            "INSERT OR IGNORE INTO rank_seasons_settled (season) VALUES ($season)",
            ("$season", season)
        );
        if (isNew == 0)
            return;

        foreach (var tab in Enum.GetValues<eRANK_TAB_TYPE>().Where(RankingKinds.IsServed))
        {
            foreach (var (owner, place) in PlacesOf(data, tab, season))
                data.Execute(
                    "INSERT OR IGNORE INTO rank_season_places (season, tab, owner, place) VALUES ($s, $t, $o, $p)",
                    ("$s", season),
                    ("$t", (int)tab),
                    ("$o", owner),
                    ("$p", place)
                );
        }

        GrandPrix.PayShares(data, season);
    }

    /// <summary>
    /// Pays the place rewards of the board that the owner has not been paid for yet, by mail to the hero, and gives
    /// what was paid. Knights points of the grand prix were paid at the season's end and are only told.
    /// </summary>
    public static List<RewardDataPacket> PayOwed(
        SqliteTransaction data,
        eRANK_TAB_TYPE tab,
        long owner,
        int heroId,
        int groupId,
        DateTimeOffset now
    )
    {
        var owed = data.Rows(
            "SELECT season, place FROM rank_season_places WHERE tab = $t AND owner = $o AND paid = 0",
            row => (Season: row.GetInt32(0), Place: row.GetInt32(1)),
            ("$t", (int)tab),
            ("$o", owner)
        );
        var told = new List<RewardDataPacket>();
        foreach (var (season, place) in owed)
        {
            data.Execute(
                "UPDATE rank_season_places SET paid = 1 WHERE season = $s AND tab = $t AND owner = $o",
                ("$s", season),
                ("$t", (int)tab),
                ("$o", owner)
            );
            if (tab.IsGrandPrixRankType())
            {
                if (GrandPrix.ShareOf(data, season, place) is > 0 and var share)
                    told.Add(new() { type = eREWARD_TYPE.KNIGHTS_POINT, count = share });

                continue;
            }

            foreach (var reward in RankRewardDataManager.Instance.GetRewards(groupId, tab, place) ?? [])
            {
                if (!MailGoods.IsPayable(reward))
                    continue;

                MailBox.Send(data, heroId, Letter.OfGoods(eMAIL_ROUTE_TYPE.CMS, RewardTitle, reward), now);
                told.Add(
                    new()
                    {
                        type = reward.RewardType,
                        name = reward.rewardValue,
                        count = reward.rewardCount,
                    }
                );
            }
        }

        return told;
    }

    /// <summary>Who stands where on a board now: heroes on hero boards (each class's own on class boards), accounts else.</summary>
    private static IEnumerable<(long Owner, int Place)> PlacesOf(SqliteTransaction data, eRANK_TAB_TYPE tab, int season)
    {
        if (tab.IsGrandPrixRankType())
            return GrandPrix.Board(data, season).Select(row => ((long)row.uid, (int)row.rank));

        if (RankingKinds.IsAccountBoard(tab))
            return RankingKinds.KnightsBoard(data).Select(row => ((long)row.uid, (int)row.rank));

        var isClassBoard = tab is eRANK_TAB_TYPE.SEASON_CLASS or eRANK_TAB_TYPE.BATTLE_POINT_CLASS;
        IEnumerable<eREQUIREMENT_CLASS> classes = isClassBoard
            ? Enumerable.Range(FirstClass, LastClass).Select(number => (eREQUIREMENT_CLASS)number)
            : [eREQUIREMENT_CLASS.NONE];
        return classes
            .SelectMany(heroClass => RankingKinds.CharacterBoard(data, tab, heroClass))
            .Select(row => ((long)row.cid, (int)row.rank))
            .ToList();
    }
}
