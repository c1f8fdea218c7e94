namespace Aldmere.Journeys;

/// <summary>A player signs in with the passport, is signed in again by itself on the next start, and logs out.</summary>
internal static class PassportLoginJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("PassportButton");
        journey.ToServerSelection().Shot("signed-in");
        Assert.Equal(LoginType.THIRDPARTYSDK, (LoginType)ApplicationManager.Instance.LocalInfo.LoginType);

        journey.Relaunch();
        journey.ToServerSelection().Shot("signed-in-again");
        Assert.Equal(0, journey.ShownSinceLaunch("PassportButton"));

        journey.Click("LogoutButton");
        journey.UntilShown("PassportButton").Wait(1).Shot("logged-out");
        Assert.True(ApplicationManager.Instance.LocalInfo.IsFirstLogin());
    }
}
