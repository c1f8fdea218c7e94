using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents' ranked duels, which the server settles itself once a server day, so that the duel's week and the
/// ranking screen's duel boards hold rivals before any player has fought. Each day the residents of the ranked duel's
/// level meet in pairs that the day's number draws; the higher level wins more often (<see cref="ResidentDuelRules"/>),
/// the day's draw decides, and each is paid as a ranked duel pays a person: the row's points for a win or a loss, the
/// streak's bonus, its grade's points and this week's score, with the match in its records.
/// </summary>
public static class ResidentDuels
{
    public const string Schema = "CREATE TABLE IF NOT EXISTS resident_duel_days (day INTEGER PRIMARY KEY)";

    /// <summary>
    /// Fights the day's duels by the content's rules, once a day: false when they were fought before, or when the table
    /// has no ranked duel.
    /// </summary>
    public static bool SettleDay(
        SqliteTransaction data,
        ResidentDuelRules rules,
        DateOnly day,
        DateTimeOffset now,
        DateTimeOffset weekStart
    )
    {
        if (RankedRow() is not { } row)
            return false;

        var fought = data.Execute(
            "INSERT INTO resident_duel_days (day) VALUES ($day) ON CONFLICT (day) DO NOTHING",
            ("$day", day.DayNumber)
        );
        if (fought != 1)
            return false;

        var draw = new Random(day.DayNumber);
        var entrants = Residents
            .HeroIds(data)
            .Select(id => Heroes.Find(data, id))
            .OfType<Hero>()
            .Where(hero => hero.Level >= row.enter_Need_Lv)
            .OrderBy(_ => draw.Next())
            .ToList();
        for (var pair = 0; pair + 1 < entrants.Count; pair += 2)
        {
            var (first, second) = (entrants[pair], entrants[pair + 1]);
            var firstWins = draw.NextDouble() < rules.ChanceToBeat(first.Level, second.Level);
            var match = DuelMatches.Open(data, ePVP_MODE_TYPE.INDIVIDUAL_GAME, now);
            Pay(data, row, match, first, second, firstWins, now, weekStart);
            Pay(data, row, match, second, first, !firstWins, now, weekStart);
            EntryLedger.Settle(data, MatchBook.Arena, match, now);
        }

        return true;
    }

    /// <summary>The ranked duel's row, whose level and points the residents' duels keep.</summary>
    public static PvpInfoData? RankedRow() =>
        PvpInfoDataManager.Instance.EntireItems.FirstOrDefault(row =>
            row.pvp_mode_type == (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME
        );

    private static void Pay(
        SqliteTransaction data,
        PvpInfoData row,
        long match,
        Hero hero,
        Hero opponent,
        bool won,
        DateTimeOffset now,
        DateTimeOffset weekStart
    )
    {
        var before = DuelStandings.Of(data, hero.Id, now, weekStart);
        var streak = won ? before.Streak + 1 : 0;
        var points = won ? row.win_reward_point + DuelSettlement.StreakBonus(row, streak) : row.lose_reward_point;
        var rival = new DuelOpponent(opponent.Id, opponent.Name, opponent.ClassId, opponent.Level);
        if (!DuelMatches.TrySettle(data, match, hero.Id, new(won, points, false), rival, now))
            return;

        var broken = !won && before.Streak > 0;
        DuelStandings.Store(
            data,
            before with
            {
                PvpExp = before.PvpExp + points,
                WeekPoints = before.WeekPoints + points,
                Wins = before.Wins + (won ? 1 : 0),
                Losses = before.Losses + (won ? 0 : 1),
                Streak = streak,
                BrokenStreak = broken ? before.Streak : before.BrokenStreak,
                BrokenMode = broken ? ePVP_MODE_TYPE.INDIVIDUAL_GAME : before.BrokenMode,
            }
        );
    }
}
