using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a match of the arena pays one person, worked out and written in one transaction: the result row, and in a
/// ranked match the points with the streak's bonus, the grade they reach, the week's score and the winner's gold. A
/// draw pays nothing, counts as neither a win nor a loss and keeps the streak; an escape is a loss that pays no points.
/// Wins, losses, the streak and the week's score count in the record of the match's kind, the duel's or the team
/// game's.
/// </summary>
public static class DuelSettlement
{
    private const int FirstBonusStreak = 10;
    private const int SecondBonusStreak = 50;
    private const int ThirdBonusStreak = 100;

    /// <summary>The push that tells the result; none when the result was paid before.</summary>
    public static (Protocol Command, WireObject Message)? Pay(
        SqliteTransaction data,
        IPvpMatch duel,
        Fighter fighter,
        Fighter opponent,
        DuelEnd end,
        DateTimeOffset now,
        DateTimeOffset weekStart
    )
    {
        var row = duel.Row;
        var won = end == DuelEnd.Won;
        var escaped = end == DuelEnd.Escaped;
        var drawn = end == DuelEnd.Drawn;
        var before = DuelStandings.Of(data, fighter.HeroId, now, weekStart);
        var isTeam = duel.Mode == ePVP_MODE_TYPE.TEAM_GAME;
        var record = isTeam ? TeamStandings.Of(data, fighter.HeroId, weekStart) : before.Record;
        var streak =
            won ? record.Streak + 1
            : drawn ? record.Streak
            : 0;
        var points =
            !duel.IsRanked || escaped || drawn ? 0
            : won ? row.win_reward_point
            : row.lose_reward_point;
        var bonus = duel.IsRanked && won ? StreakBonus(row, streak) : 0;
        if (!DuelMatches.TrySettle(data, duel.Match, fighter.HeroId, new(won, points + bonus, escaped), opponent, now))
            return null;

        SettleOnceEveryoneIsPaid(data, duel, now);

        var elapsed = (long)(now - (duel.Room.StartedAt ?? now)).TotalMilliseconds;
        if (!duel.IsRanked)
            return (Protocol.RECEIVE_NOTI_PvP1_RewardResult_F, FriendlyResult(won, elapsed));

        var counted = record with
        {
            WeekPoints = record.WeekPoints + points + bonus,
            Wins = record.Wins + (won ? 1 : 0),
            Losses = record.Losses + (won || drawn ? 0 : 1),
            Streak = streak,
        };
        var after = before with { PvpExp = before.PvpExp + points + bonus };
        if (isTeam)
            TeamStandings.Store(data, fighter.HeroId, counted, weekStart);
        else
            after = Counted(after, counted, duel.Mode);

        DuelStandings.Store(data, after);
        var update = new CharacterUpdateDataPacket { pvp_ticket = after.EntryPoints };
        var gold = won ? row.pvp_reward_gold : 0;
        if (Heroes.Find(data, fighter.HeroId) is { } hero)
            HeroPurse.AddGold(data, hero, gold, update);

        var result = new CPvpResultPlayerPacket
        {
            m_win = won ? 1 : 0,
            m_win_count = counted.Wins,
            m_lose_count = counted.Losses,
            m_winning_streak_count = counted.Streak,
            m_last_winning_streak_count = record.Streak,
            m_gold = gold,
            m_point = points,
            m_point_bonus = bonus,
            m_entry_count = after.EntryPoints,
            m_entry_count_remain_time = DuelStandings.SecondsToNextPoint(after, now),
            m_pvp_exp = after.PvpExp,
            m_pvp_grade = after.Grade,
        };
        var told = new WireObject { ["2"] = result, [Response.CharacterUpdateKey] = update };
        told.PutLong("3", elapsed);
        return (Protocol.RECEIVE_PvP_Result, told);
    }

    /// <summary>
    /// A match that has paid every person its result is at its end, whatever road it took there: a duel that one never
    /// came to and the other left, or a team game that all its people left, which no decision ends, is settled with the
    /// last result that it pays.
    /// </summary>
    private static void SettleOnceEveryoneIsPaid(SqliteTransaction data, IPvpMatch duel, DateTimeOffset now)
    {
        var people = duel.Room.Fighters.Where(fighter => !fighter.IsBot).Select(fighter => fighter.HeroId).Distinct();
        if (DuelMatches.ResultsOf(data, duel.Match) >= people.Count())
            EntryLedger.Settle(data, MatchBook.Arena, duel.Match, now);
    }

    /// <summary>
    /// The duel's record written into the standing; a streak that ends is remembered, so that the hero may buy it
    /// back.
    /// </summary>
    private static DuelStanding Counted(DuelStanding standing, MatchRecord record, ePVP_MODE_TYPE mode)
    {
        var broken = record.Streak == 0 && standing.Streak > 0;
        return standing with
        {
            WeekPoints = record.WeekPoints,
            Wins = record.Wins,
            Losses = record.Losses,
            Streak = record.Streak,
            BrokenStreak = broken ? standing.Streak : standing.BrokenStreak,
            BrokenMode = broken ? mode : standing.BrokenMode,
        };
    }

    /// <summary>The bonus of the streak a win reaches: more at ten, fifty and a hundred wins in a row.</summary>
    public static int StreakBonus(PvpInfoData row, int streak) =>
        streak switch
        {
            >= ThirdBonusStreak => row.game_winning_streak_100,
            >= SecondBonusStreak => row.game_winning_streak_50,
            >= FirstBonusStreak => row.game_winning_streak_10,
            _ => 0,
        };

    /// <summary>The rubies that keep a broken streak of this length; none below the first bonus.</summary>
    public static int KeepPrice(PvpInfoData row, int streak) =>
        streak switch
        {
            >= ThirdBonusStreak => row.game_winning_streak_ruby_100,
            >= SecondBonusStreak => row.game_winning_streak_ruby_50,
            >= FirstBonusStreak => row.game_winning_streak_ruby_10,
            _ => 0,
        };

    private static WireObject FriendlyResult(bool won, long elapsed)
    {
        var told = new WireObject();
        told.PutBool("1", won);
        told.PutLong("2", elapsed);
        return told;
    }
}

/// <summary>How a match ended for one person.</summary>
public enum DuelEnd
{
    Won,
    Lost,

    /// <summary>Left before the end, or never came: a loss without its points.</summary>
    Escaped,

    /// <summary>Level at the clock in every way the match counts.</summary>
    Drawn,
}
