namespace Aldmere.Journeys;

/// <summary>
/// What goes wrong around a hero in a chapter: the server dies while the fight is paused, and the player is told at
/// once, above the pause, that the connection is lost; the game then starts again with the hero.
/// </summary>
internal static class ChapterFaultsJourney
{
    private const int ConnectionLostText = 59015;

    /// <summary>Game seconds in which a lost connection must have been told, with the clock of the fight stopped.</summary>
    private const float ToldWithin = 2;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        FirstChapterJourney.EnterChapter(journey, FirstChapterJourney.FirstEpisode, FirstChapterJourney.FirstChapter);
        FirstChapterJourney.ConfirmGuide(journey);
        Pause(journey);
        ServerKilledDuringThePause(journey);
    }

    // The back key pauses the fight, and the clock of a chapter stands meanwhile.
    private static void Pause(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown("goContinue", 10).Wait(0.5f).Shot("paused");
        Assert.Equal(0, Time.TimeScale);
    }

    private static void ServerKilledDuringThePause(Journey journey)
    {
        journey.Server.Kill();
        journey.Until(
            "the lost connection to be told above the pause",
            () => Journey.Shown(Routes.AlertOk) is { } ok && UICamera.IsReachable(ok),
            ToldWithin
        );
        journey.Wait(0.5f).Shot("connection-lost-in-pause");
        Assert.NotNull(Journey.Shown("goContinue"));
        Assert.Equal(ConnectionLostText.ToText(eSTRING_TYPE.APK), Journey.TextOf("LabelText"));
        journey.Server.Restart();
        journey.Click(Routes.AlertOk);
        journey
            .ToServerSelection()
            .Click("EnterButton")
            .UntilShown("CreateAndStart")
            .Wait(1)
            .Shot("game-started-again");
    }
}
