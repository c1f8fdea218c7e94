namespace Aldmere.Journeys;

/// <summary>
/// A fresh install: the logo, the agreements, the patch with a look at the classes meanwhile, the title, a guest login,
/// the tables, the server list.
/// </summary>
internal static class FirstLaunchJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle(shots: true, whilePatching: ClassPreview).Shot("title");

        journey.Click("GuestButton");
        journey.ToServerSelection().Shot("server-selection");

        Assert.Equal(LoginType.GUEST, (LoginType)ApplicationManager.Instance.LocalInfo.LoginType);
        Assert.Equal(TitleMain.TitleSeen, ApplicationManager.Instance.LocalInfo.ApproachProgress);
    }

    // While the patch runs the classes can be looked at; the title waits until the preview is closed.
    private static void ClassPreview(Journey journey)
    {
        journey.Click("OpeningPreview").UntilShown("PreviewClose").Wait(1).Shot("opening-preview");
        journey.Click("TitleThief").Wait(1);
        journey.Click("Skill0").Wait(0.6f).Shot("opening-preview-skill");
        Assert.Equal(Routes.Opening, Scenes.Active.Name);
        journey.Click("PreviewClose");
    }
}
