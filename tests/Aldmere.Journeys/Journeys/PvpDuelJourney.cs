namespace Aldmere.Journeys;

/// <summary>
/// The arena's duel: a hero opens the arena from the challenge map, looks at its lobby, and fights a friendly duel
/// by hand against the computer hero that the search finds within a few seconds, to the result and back.
/// </summary>
internal static partial class PvpDuelJourney
{
    /// <summary>Game seconds within which the search finds a computer hero: the server's three, and the frames between.</summary>
    private const float BotFoundSeconds = 4;
    private const float FightSeconds = 200;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.IsListening = true;
        OpenLobby(journey);
        FriendlyAgainstBot(journey);
    }

    /// <summary>From the town through the challenge map and the arena's map to the lobby of the duel.</summary>
    public static void OpenLobby(Journey journey)
    {
        journey.Click("TownCHALLENGE").UntilShown("BtnPvP").Wait(0.6f);
        journey.Click("BtnPvP").UntilShown("ArenaDuel").Wait(0.6f).Shot("arena-map");
        journey.Click("ArenaDuel");
        journey.UntilShown("RankedMatch").Wait(1).Shot("lobby");
    }

    private static void FriendlyAgainstBot(Journey journey)
    {
        var asked = Time.Scaled;
        journey.Click("FriendlyMatch");
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("lobby-waiting");
        journey.Until(
            "a computer hero to be found",
            () =>
                GameStateManager.Instance.IsCurrentState<PvPState_Ready>()
                || GameStateManager.Instance.IsCurrentState<PvPState_Running>(),
            BotFoundSeconds
        );
        var found = Time.Scaled - asked;
        if (!VData.Instance.PvP.LoadingEnemyData!.m_isBotHero)
            throw new JourneyFailure("The friendly search found a person, not a computer hero.");

        journey.Wait(0.5f).Shot("loading-duel");
        journey.Until("the duel's start", () => GameUnitManager.LiveAvatar?.IsInputMode == true, 60);
        journey.Wait(0.5f).Shot("duel-fight");
        var moves = DuelFight.UntilDecided(journey, FightSeconds);
        journey.Until("the result", () => Journey.Shown("ResultLobby") is not null, 20).Wait(1).Shot("duel-result");
        journey.Wait(PvPUI_Result.OUT_ALLOW_TIME);
        journey.Click("ResultLobby");
        journey.UntilShown("RankedMatch", 60).Wait(1).Shot("lobby-after-duel");
        Console.WriteLine(
            $"pvp-duel: a computer hero was found in {found:0.0} s; {moves.Blows} blows, {moves.Skills} skills"
        );
    }
}
