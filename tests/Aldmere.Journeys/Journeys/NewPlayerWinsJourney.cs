using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// A new player wins by the game's own keys. Against a server that keeps the system's clock, as a player's does, a new
/// hero asks for its first ranked duel, which opens on the aim of its own, and holds the attack key: the hero runs up
/// to the computer hero and strikes the combo blow after blow; losing, it asks for the next match from the result.
/// Grown to the level of the team game and the scuffle, it plays team games with two sparring heroes and its first
/// scuffles the same way, on the clock that the frames move, since each lasts minutes by its rules; played by hand, all
/// three keep the system's clock. Each is won within a few tries; no Tab, no walk of the journey's own, no message of
/// its own.
/// </summary>
internal static class NewPlayerWinsJourney
{
    private const int MostTries = 5;
    private const float FindSeconds = 30;
    private const float StartSeconds = 90;
    private const float DuelSeconds = 200;
    private const float TeamSeconds = 200;
    private const float ScuffleSeconds = 320;
    private const float ResultSeconds = 30;
    private const int SparringHeroes = 2;
    private const int MostBacks = 4;

    /// <summary>The fallen hero's choice of its result rather than watching on.</summary>
    private const string FallenToResult = "GoCancelBtn";

    /// <summary>The scuffle result's button back to its lobby.</summary>
    private const int BackButton = 6;

    public static void Play(Journey journey) => Play(journey, allOnRealClock: false);

    /// <summary>The same road with the team game and the scuffle on the system's clock too, which takes minutes more.</summary>
    public static void PlayOnRealClock(Journey journey) => Play(journey, allOnRealClock: true);

    private static void Play(Journey journey, bool allOnRealClock)
    {
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        Relaunch(journey, _ => { }, onRealClock: true);

        PvpDuelJourney.OpenLobby(journey, shots: false);
        journey.Click("RankedMatch");
        Tries(journey, "ranked duel", PlayDuel, () => journey.Click("ResultNextMatch"));
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME).Click("ResultLobby");
        journey.UntilShown("RankedMatch", 60).Wait(1).Shot("new-player-duel-lobby");

        Relaunch(journey, ToScuffleLevel, onRealClock: allOnRealClock);
        PvpTeamJourney.OpenTeamLobby(journey, shots: false);
        Tries(journey, "team game", PlayTeamGame, () => { });
        BackToTown(journey);

        ScuffleJourney.OpenLobby(journey);
        Tries(journey, "scuffle", PlayScuffle, () => { });
        journey.Shot("new-player-scuffle-lobby");
        journey.Finish();
    }

    /// <summary>The result's points for taking part, surviving and defeating add up to the total it shows.</summary>
    private static void AssertScufflePointsAddUp()
    {
        var frame = EngineObject.FindObjectOfType<VictoryScufflesFrame>();
        Assert.NotNull(frame);
        var total = PointsOf(frame.LblTotalPt);
        var parts = PointsOf(frame.LblTryPt) + PointsOf(frame.LblKillPt);
        Assert.True(parts == total, $"the scuffle's result shows {parts} in its lines under a total of {total}");
    }

    /// <summary>The figure that ends a label, after any colour markup before it.</summary>
    private static int PointsOf(Label? label)
    {
        var text = label?.Text ?? "";
        var figure = text[(text.LastIndexOf(']') + 1)..].Replace(",", "").Trim();
        return int.Parse(figure, CultureInfo.InvariantCulture);
    }

    /// <summary>Plays until one is won, going on to the next try as the screen offers it; fails after the last.</summary>
    private static void Tries(Journey journey, string what, Func<Journey, int, bool> play, Action next)
    {
        for (var tried = 1; ; tried++)
        {
            var isWon = play(journey, tried);
            Console.WriteLine($"new-player-wins: {what} {tried} {(isWon ? "won" : "lost")}");
            if (isWon)
                return;

            if (tried == MostTries)
                throw new JourneyFailure(
                    $"A new player holding the attack key lost {MostTries} of {MostTries} of the {what}."
                );

            next();
        }
    }

    /// <summary>
    /// A ranked duel from its matching to its result, the attack key held from the loading screen on, as a player
    /// who waits for the fight with a finger on it does.
    /// </summary>
    private static bool PlayDuel(Journey journey, int tried)
    {
        journey.Until("the duel's loading", IsInPvp, FindSeconds);
        InputFeed.Key(KeyCode.Space, down: true);
        journey.Until("both heroes on the loading screen", () => PvpDuelJourney.LoadingHeroes() == 2, FindSeconds);
        journey.Shot($"new-player-duel-loading-held-{tried}");
        journey.Until("the duel's start", () => IsFighting<PvPState_Running>(), StartSeconds);
        var opened = GameUIManager.Instance!.ControlType;
        if (opened != ControlType.AutoTarget)
            throw new JourneyFailure($"The duel opened on {opened}, not on aiming by itself.");

        HoldAttack(
            journey,
            "duel",
            tried,
            () => !GameStateManager.Instance.IsCurrentState<PvPState_Running>(),
            DuelSeconds
        );
        journey.UntilShown("ResultLobby", ResultSeconds).Wait(1).Shot($"new-player-duel-result-{tried}");
        return GameStateManager.Instance.MainFSM.CurrentState is PvPState_Result { isWin: true };
    }

    /// <summary>A team game of the hero and two sparring heroes against a team the server sends, from its lobby back to it.</summary>
    private static bool PlayTeamGame(Journey journey, int tried)
    {
        journey.Click("TeamCreateRoom");
        journey.UntilShown("PvPRoomReady", 20).Wait(1);
        for (var bot = 1; bot <= SparringHeroes; bot++)
        {
            journey.Click("PvPRoomAddBot");
            var seated = bot;
            journey.Until("the sparring hero's card", () => SparringCards() == seated, 10).Wait(0.5f);
        }

        journey.Click("PvPRoomReady");
        journey.Until("the team game's loading", PvpTeamJourney.IsTeamLoading, FindSeconds);
        journey.Until("the team game's start", () => IsFighting<PvPState_Running>(), StartSeconds);
        HoldAttack(
            journey,
            "team",
            tried,
            () => !GameStateManager.Instance.IsCurrentState<PvPState_Running>(),
            TeamSeconds
        );
        journey.UntilShown("ResultLobby", ResultSeconds);
        journey.Until("the grade's popup to pass", () => PvpTeamJourney.DeepestPopup() is not PvPGradeUpPopupState, 15);
        journey.Wait(1).Shot($"new-player-team-result-{tried}");
        var isWon = GameStateManager.Instance.MainFSM.CurrentState is PvPState_Result { isWin: true };
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME).Click("ResultLobby");
        journey.UntilShown("TeamCreateRoom", 60).Wait(1);
        GrowStrongerJourney.CloseInLobby(journey);
        return isWon;
    }

    /// <summary>A first scuffle: the hero proposes, the computer heroes fill it, and it holds the attack key.</summary>
    private static bool PlayScuffle(Journey journey, int tried)
    {
        journey.Click("ScufflesMatch");
        journey.Until("the scuffle's start", () => IsFighting<ScufflesState_Running>(), FindSeconds + StartSeconds);
        HoldAttack(journey, "scuffle", tried, IsScuffleOver, ScuffleSeconds);
        if (Journey.Shown(FallenToResult) is not null)
            journey.Click(FallenToResult);

        journey.Until("the scuffle's result", IsScuffleResult, ResultSeconds);
        journey.Until(
            "the result's buttons",
            () => TowerAndDailyJourney.DailyButtonOf(BackButton) is not null,
            ResultSeconds
        );
        journey.Wait(2).Shot($"new-player-scuffle-result-{tried}");
        AssertScufflePointsAddUp();
        var isWon = VData.Instance.Scuffles.RecvResultData.IsWin;
        journey.Click("the result's way back to the lobby", () => TowerAndDailyJourney.DailyButtonOf(BackButton));
        journey.Until("the scuffle's lobby", () => ScuffleJourney.Lobby() is not null, 60).Wait(1.5f);
        return isWon;
    }

    private static bool IsScuffleResult() => GameStateManager.Instance.IsCurrentState<ScufflesState_Result>();

    /// <summary>The scuffle is won or lost: its result is there, or the fallen hero is asked whether to watch on.</summary>
    private static bool IsScuffleOver() => IsScuffleResult() || Journey.Shown(FallenToResult) is not null;

    /// <summary>Goes back to the town by the back key, a screen at a time.</summary>
    private static void BackToTown(Journey journey)
    {
        for (var pressed = 0; pressed < MostBacks && Journey.Shown("TownCHALLENGE") is null; pressed++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(1);
        }

        journey.UntilShown("TownCHALLENGE", 10).Wait(0.5f);
    }

    /// <summary>
    /// Holds the attack key, as a new player does, until the fight is over, whether it went down before the fight or
    /// goes down now; shows the fight once under way.
    /// </summary>
    private static void HoldAttack(Journey journey, string fight, int tried, Func<bool> isOver, float mostSeconds)
    {
        InputFeed.Key(KeyCode.Space, down: true);
        journey.Wait(4).Shot($"new-player-{fight}-{tried}");
        journey.Until($"the {fight}'s end", isOver, mostSeconds);
        InputFeed.Key(KeyCode.Space, down: false);
    }

    /// <summary>The fight of that state runs and the hero in it takes the player's keys.</summary>
    private static bool IsFighting<TRunning>() =>
        GameStateManager.Instance.IsCurrentState<TRunning>() && GameUnitManager.LiveAvatar?.IsInputMode == true;

    private static bool IsInPvp() =>
        GameStateManager.Instance.IsCurrentState<PvPState_Ready>()
        || GameStateManager.Instance.IsCurrentState<PvPState_Running>();

    private static int SparringCards() => PvpTeamJourney.CardHeroes().Count(hero => hero < 0);

    /// <summary>Changes the server's records and comes back to its town, the server on the real clock or on the stepped one.</summary>
    private static void Relaunch(Journey journey, Action<SqliteConnection> edit, bool onRealClock) =>
        DefeatJourney.EditServer(journey, edit, () => journey.PlayOnRealClock(onRealClock));

    /// <summary>The hero at the scuffle's level, with the entry points that the duels took back, for the team games.</summary>
    private static void ToScuffleLevel(SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            UPDATE heroes SET level = $level;
            UPDATE pvp_heroes SET entry_points = $points;
            """;
        command.Parameters.AddWithValue("$level", ScufflesData.TableRow?.enable_level ?? 0);
        command.Parameters.AddWithValue("$points", BasisType.MaxPvpApPoint.GetInt());
        command.ExecuteNonQuery();
    }
}
