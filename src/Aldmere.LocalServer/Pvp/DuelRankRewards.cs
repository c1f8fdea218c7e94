using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The rewards of last week's duel ranking. A hero who scored last week gets its bracket's rewards by mail the first
/// time it asks for its standing in the new week, once: the row's key is the hero and the week rewarded.
/// </summary>
public static class DuelRankRewards
{
    /// <summary>The mail's title: the full id of its text.</summary>
    public const string MailTitle = "{0}<T>100733108";

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS pvp_rank_rewards (
            hero INTEGER NOT NULL REFERENCES heroes (id),
            week_start INTEGER NOT NULL,
            mode INTEGER NOT NULL,
            rank INTEGER NOT NULL,
            PRIMARY KEY (hero, week_start))
        """;

    /// <summary>
    /// Mails the rewards of last week's rank when they are due; the rank rewarded, or null when nothing was due
    /// (no score last week, or its rewards were sent before).
    /// </summary>
    public static long? TrySend(
        SqliteTransaction data,
        DuelStanding standing,
        DateTimeOffset weekStart,
        DateTimeOffset now
    )
    {
        if (standing.LastWeekPoints <= 0)
            return null;

        var rank = DuelStandings.RankOf(data, standing.HeroId, weekStart, lastWeek: true);
        var rewarded = WeekScores.LastWeekOf(weekStart).ToUnixTimeMilliseconds();
        var isNew =
            data.Execute(
                """
                INSERT INTO pvp_rank_rewards (hero, week_start, mode, rank) VALUES ($hero, $week, $mode, $rank)
                ON CONFLICT (hero, week_start) DO NOTHING
                """,
                ("$hero", standing.HeroId),
                ("$week", rewarded),
                ("$mode", (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME),
                ("$rank", rank)
            ) == 1;
        if (!isNew)
            return null;

        var row = PvpRankRewardDataManager.Instance.GetRewardData(is1vs1: true, (int)rank);
        foreach (var goods in new[] { row?.Reward1, row?.Reward2 }.OfType<RewardData>().Where(IsPaid))
            MailBox.Send(data, standing.HeroId, Letter.OfGoods(eMAIL_ROUTE_TYPE.PVP_RANK, MailTitle, goods), now);

        return rank;
    }

    private static bool IsPaid(RewardData goods) =>
        goods.rewardCount > 0 && (eREWARD_TYPE)goods.rewardType != eREWARD_TYPE.NONE;
}
