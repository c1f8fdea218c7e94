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

    // While the patch runs the classes can be looked at, on the character screen's stage over the opening's loading
    // art; the title waits until the preview is closed, which takes its stage away.
    private static void ClassPreview(Journey journey)
    {
        journey.Click("OpeningPreview").UntilShown("PreviewClose").Wait(1).Shot("opening-preview");
        var stage = Journey.Shown("PreviewStage");
        Assert.NotNull(stage);
        Assert.Same(stage, StageFraming.Backdrop?.GameObject);
        journey.Click("TitleThief").Wait(1);
        journey.Click("Skill0").Wait(0.6f).Shot("opening-preview-skill");
        Assert.Equal(Routes.Opening, Scenes.Active.Name);
        journey.Click("PreviewClose").Until("the preview's stage to go", () => Journey.Shown("PreviewStage") is null);
        Assert.Null(StageFraming.Backdrop);
    }
}
