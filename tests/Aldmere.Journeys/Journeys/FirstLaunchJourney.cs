namespace Aldmere.Journeys;

/// <summary>A fresh install: the logo, the agreements, the patch, the title, a guest login, the tables, the server list.</summary>
internal static class FirstLaunchJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle(shots: true).Shot("title");

        journey.Click("GuestButton");
        journey.ToServerSelection().Shot("server-selection");

        Assert.Equal(LoginType.GUEST, (LoginType)ApplicationManager.Instance.LocalInfo.LoginType);
        Assert.Equal(TitleMain.TitleSeen, ApplicationManager.Instance.LocalInfo.ApproachProgress);
    }
}
