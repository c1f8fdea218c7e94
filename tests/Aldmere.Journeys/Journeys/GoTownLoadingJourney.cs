namespace Aldmere.Journeys;

/// <summary>
/// The fifth chapter's first clear ends with a tutorial's hand on the result's Town. Town is pressed where the hand
/// points, and then again and again at that place while the town's loading comes, as an impatient player presses: no
/// frame draws anything of the tutorial over the loading, and no press reaches Town under it. The chapter is made new
/// again and the same is played on the long frames of a machine starved of time.
/// </summary>
internal static class GoTownLoadingJourney
{
    private const int Episode = FirstChapterJourney.FirstEpisode;
    private const int GoTownChapter = FirstChapterJourney.FirstChapter + 4;
    private const int Level = 8;

    /// <summary>A frame of a machine that gives the game a quarter of a second at a time.</summary>
    private const float LongFrame = 0.25f;

    /// <summary>Presses that follow the first, each some frames after the one before.</summary>
    private const int MorePresses = 6;

    private const int FramesBetweenPresses = 2;

    /// <summary>Game seconds that the result's popups may take before the hand points at Town.</summary>
    private const float PopupsSeconds = 60;

    private static readonly string ClearTheChaptersBefore = StrongSweepJourney.ClearChapters(
        FirstChapterJourney.FirstChapter,
        GoTownChapter - 1
    );

    private static readonly string MakeTheChapterNew = $"DELETE FROM chapter_progress WHERE chapter = {GoTownChapter};";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, Level, ClearTheChaptersBefore);
        PressHomeOverTheHand(journey, Journey.StepSeconds, "short");

        StrongSweepJourney.Raise(journey, Level, MakeTheChapterNew);
        PressHomeOverTheHand(journey, LongFrame, "long");
    }

    private static void PressHomeOverTheHand(Journey journey, float frameSeconds, string frames)
    {
        StoryRoad.Win(journey, Episode, GoTownChapter);
        var town = UntilTheHandOnTown(journey);
        journey.Shot($"hand-on-town-{frames}");
        var point = UICamera.ScreenPointOf(town.GameObject)!.Value;

        journey.FrameSeconds = frameSeconds;
        using (var cover = new LoadingCover(town.GameObject))
        {
            InputFeed.Click(point);
            journey.Until("the town's loading", LoadingCover.IsLoadingShown, 10);
            for (var press = 0; press < MorePresses && LoadingCover.IsLoadingShown(); press++)
            {
                InputFeed.Click(point);
                for (var frame = 0; frame < FramesBetweenPresses; frame++)
                    journey.Step();
            }

            journey.Shot($"loading-{frames}");
            journey.Until("the town", () => Routes.IsTownStanding() && !LoadingCover.IsLoadingShown(), 60);
            cover.AssertClear($"Town pressed at the hand on {frames} frames");
            Console.WriteLine(
                $"{journey.Name}: on {frames} frames, {cover.CoveredFrames} frames of loading drawn clear"
            );
        }

        journey.FrameSeconds = Journey.StepSeconds;
        journey.ToTown();
        Assert.Null(TutorialManager.Instance.TutorialFocus);
    }

    // The result's rewards come first; then the hand points at Town, lifted over the dimmed result.
    private static VButton UntilTheHandOnTown(Journey journey)
    {
        journey.Until(
            "the hand on the result's Town",
            () =>
                TutorialManager.Instance.TutorialFocus is not null
                && StoryRoad.TownButton() is { } shown
                && UICamera.IsReachable(shown.GameObject),
            PopupsSeconds
        );
        journey.Wait(1);
        TutorialMarks.AssertPointing(journey);
        return StoryRoad.TownButton()!;
    }
}
