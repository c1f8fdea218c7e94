using System.Globalization;
using Aldmere.LocalServer;
using AldNet;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

// The week's end: the rank rewards' help, the ranking's rewards that a new week brings, and a hero near its next grade.
internal static partial class PvpDuelJourney
{
    /// <summary>One point short of the second grade, so that the next ranked result raises the grade.</summary>
    private const int NearTheNextGrade = 99;

    /// <summary>The rank rewards' help: the week's brackets on one tab, the season's reset on the other.</summary>
    private static void OpenRankRewards(Journey journey)
    {
        journey.Click("RankRewardHelp").UntilShown("TabReset").Wait(0.6f);
        Assert.Equal(6, ShownRows<PvPLobbyRankRewardWeeklyListItem>());
        journey.Shot("rank-rewards");
        journey.Click("TabReset");
        journey.Until("the reset's rows", () => ShownRows<PvPLobbyRankRewardResetListItem>() == 5).Wait(0.4f);
        journey.Shot("season-reset");
        journey.Click("TabWeekly");
        journey.Until("the week's rows again", () => ShownRows<PvPLobbyRankRewardWeeklyListItem>() == 6);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the rank rewards to close", () => Journey.Shown("TabReset") is null);
    }

    /// <summary>
    /// The server's week ends while the game is away; the host comes back near its next grade, and the lobby tells
    /// the rank it was rewarded for, whose rewards wait in the mailbox.
    /// </summary>
    private static void NextWeek(Journey journey)
    {
        var hero = VData.Instance.UserData.HeroIndex;
        ConnectionManager.KillConnection();
        do journey.AdvanceServerToMidnight();
        while (journey.ServerNow.DayOfWeek != DayOfWeek.Monday);

        journey.Server.Stop();
        SetDuelPoints(journey.Server.DataFile, hero, NearTheNextGrade);
        journey.Server.Restart();
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        OpenLobby(journey, shots: false);
        journey.Wait(1).Shot("weekly-reward");
        if (DeepestPopup() is WorldBossRewardReceivePopupState)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the reward to close", () => DeepestPopup() is not WorldBossRewardReceivePopupState);
        }

        // The residents' daily duels stand on last week's ranking beside the players, so the host's place counts them.
        var (rank, mails) = RankRewarded(journey, hero);
        var place = LastWeekPlace(journey, hero);
        var paid = PvpRankRewardDataManager.Instance.GetRewardData(is1vs1: true, (int)place) is { } bracket
            ? new[] { bracket.Reward1, bracket.Reward2 }.Count(goods =>
                goods.rewardCount > 0 && (eREWARD_TYPE)goods.rewardType != eREWARD_TYPE.NONE
            )
            : 0;
        if (rank != place || mails != paid)
        {
            throw new JourneyFailure(
                $"Last week's place {place} was rewarded as rank {rank} with {mails} mails, not {paid}."
            );
        }

        journey.Click("TabPrevWeekRank");
        journey.Until("last week's ranking", () => IsWholeRanking(journey, lastWeek: true)).Wait(0.5f);
        journey.Shot("last-week-ranking");
    }

    private static void SetDuelPoints(string dataFile, long hero, int points)
    {
        using var connection = new SqliteConnection($"Data Source={dataFile}");
        connection.Open();
        using var update = connection.CreateCommand();
        update.CommandText = "UPDATE pvp_heroes SET pvp_exp = $points WHERE hero = $hero";
        update.Parameters.AddWithValue("$points", points);
        update.Parameters.AddWithValue("$hero", hero);
        if (update.ExecuteNonQuery() != 1)
            throw new JourneyFailure($"No duel standing of hero {hero.ToString(CultureInfo.InvariantCulture)}.");

        SqliteConnection.ClearPool(connection);
    }

    /// <summary>The hero's place in last week's duels: one more than the heroes above it, by points, then by age.</summary>
    private static long LastWeekPlace(Journey journey, long hero)
    {
        using var connection = journey.Server.OpenForReading();
        using var read = connection.CreateCommand();
        read.CommandText = $"""
            SELECT COUNT(*) + 1 FROM {WeekScores.Table} o, {WeekScores.Table} h
            WHERE h.board = '{DuelStandings.Table}' AND h.week_start = $week AND h.hero = $hero
                AND o.board = h.board AND o.week_start = h.week_start
                AND (o.points > h.points OR (o.points = h.points AND o.hero < h.hero))
            """;
        read.Parameters.AddWithValue("$hero", hero);
        read.Parameters.AddWithValue("$week", RankedWeek(journey, lastWeek: true).ToUnixTimeMilliseconds());
        var place = (long)read.ExecuteScalar()!;
        return place;
    }

    /// <summary>The rank that the server rewarded last week, and the mails of duel rank rewards the hero has.</summary>
    private static (long Rank, long Mails) RankRewarded(Journey journey, long hero)
    {
        using var connection = journey.Server.OpenForReading();
        using var read = connection.CreateCommand();
        read.CommandText = """
            SELECT (SELECT MAX(rank) FROM pvp_rank_rewards WHERE hero = $hero),
                (SELECT COUNT(*) FROM mails WHERE hero = $hero AND route = $route)
            """;
        read.Parameters.AddWithValue("$hero", hero);
        read.Parameters.AddWithValue("$route", (int)eMAIL_ROUTE_TYPE.PVP_RANK);
        using var row = read.ExecuteReader();
        row.Read();
        var answer = (row.IsDBNull(0) ? 0 : row.GetInt64(0), row.GetInt64(1));
        return answer;
    }

    private static UIState? DeepestPopup()
    {
        UIState? state = UIStateManager.Instance.GetCurState();
        while (state?.Popup is { } popup)
            state = popup;

        return state;
    }

    private static int ShownRows<T>()
        where T : Behaviour => EngineObject.FindObjectsOfType<T>().Count(row => row.GameObject.ActiveInHierarchy);
}
