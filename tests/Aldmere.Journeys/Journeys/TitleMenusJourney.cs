namespace Aldmere.Journeys;

/// <summary>
/// The title's own menus once logged in: the server list, the credits, which roll to their end, and the languages.
/// </summary>
internal static class TitleMenusJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch().ToTitle();
        journey.Click("GuestButton");
        journey.ToServerSelection();

        Servers(journey);
        Credits(journey);
        Languages(journey);
    }

    // The server list shows the one that the player is on, marked, among all of them.
    private static void Servers(Journey journey)
    {
        journey.Click("ServerPlate");
        journey.UntilShown("ServerItem").Wait(0.5f).Shot("servers");
        Assert.NotNull(Journey.Shown("CurrentServer"));
        journey.Click("Close");
        journey.Until("the server list to close", () => Journey.Shown("ServerItem") is null);
    }

    // The credits start at the foot of their window, roll up, and close once the last line has passed.
    private static void Credits(Journey journey)
    {
        journey.Click("CreditsButton");
        journey.UntilShown("Person").Wait(4).Shot("credits");
        journey.Wait(8).Shot("credits-later");
        journey.Until("the credits' end", () => Journey.Shown("Person") is null, gameSeconds: 90);
        Assert.NotNull(Journey.Shown("EnterButton"));
    }

    // Choosing a language asks first, since the game starts again in it; cancelling keeps everything as it was.
    private static void Languages(Journey journey)
    {
        journey.Click("LanguageButton");
        journey.UntilShown("LanguageLine").Wait(0.5f).Shot("languages");
        journey.Click("LanguageLine");
        journey.Click("ChangeLanguageButton");
        journey.UntilShown("ConfirmLanguage").Wait(0.5f).Shot("language-question");
        Assert.Equal("English", Journey.TextOf("SelectedLanguage"));
        journey.Click("CancelLanguageButton");
        Assert.Null(Journey.Shown("ConfirmLanguage"));
        journey.Click("Close");
        journey.Until("the languages to close", () => Journey.Shown("LanguageLine") is null);
    }
}
