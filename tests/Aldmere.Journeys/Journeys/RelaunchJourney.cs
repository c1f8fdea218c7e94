namespace Aldmere.Journeys;

/// <summary>
/// The second start goes straight to the title, downloads nothing, logs in as the same guest by itself, and fills the
/// screen again if the player had chosen full screen.
/// </summary>
internal static class RelaunchJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        Assert.True(journey.ShownSinceLaunch("GuestButton") > 0, "the first start's guest button was not seen");
        journey.ToServerSelection();
        var guest = LoginManager.Instance.GetAccountKey();
        Screen.ChooseFullScreen(true);

        journey.Relaunch();
        Assert.True(Screen.FullScreen, "The choice of full screen was forgotten.");
        journey.Until("the title", () => Scenes.Active.Name == Routes.Title).Shot("title-again");

        // The login that runs by itself says so from the title's first frame, and on while it waits for the servers.
        Assert.Equal("Signing in…", Journey.TextOf("labelDesc"));
        journey.Wait(1).Shot("signing-in");
        Assert.Equal("Signing in…", Journey.TextOf("labelDesc"));
        journey.ToServerSelection().Shot("logged-in-again");

        Assert.DoesNotContain(Routes.Opening, journey.ScenesSinceLaunch);
        Assert.Equal(0, journey.ShownSinceLaunch("GuestButton"));
        Assert.Equal(0, DataManager.Instance.GetDownloadCount());
        Assert.Equal(guest, LoginManager.Instance.GetAccountKey());
    }
}
