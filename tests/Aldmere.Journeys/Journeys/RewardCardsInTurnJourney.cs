namespace Aldmere.Journeys;

/// <summary>
/// The result's cards come one after another and none drops another: a hero a breath short of level 3 clears the
/// third chapter, which also brings the forge's tutorial, and the first-clear reward, tapped away as soon as it shows,
/// then the level-up, each stand. The tap is the first card's alone: the level-up stands whole, buttons and all, for
/// its five seconds before it goes by itself, and the count to the next chapter waits meanwhile.
/// </summary>
internal static class RewardCardsInTurnJourney
{
    internal const int LevelBefore = 2;
    internal const int Chapter = FirstChapterJourney.FirstChapter + 2;

    internal static readonly string OneShortOfTheLevel = $"""
        UPDATE heroes SET exp = {BasisType.NeedExp.GetInt(LevelBefore + 1) - 1};
        INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
        SELECT heroes.id, c.chapter, 1, 1, 3 FROM heroes,
        (SELECT {FirstChapterJourney.FirstChapter} AS chapter UNION SELECT {FirstChapterJourney.FirstChapter + 1}) c;
        """;

    /// <summary>Game seconds that a card may take to come after the one before it.</summary>
    private const float CardSeconds = 30;

    public static void Play(Journey journey)
    {
        WinOneShortOfTheLevel(journey);

        journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, CardSeconds);
        journey.Wait(1).Shot("cards-first-clear");
        InputFeed.Click(UICamera.ScreenPointOf(Journey.Shown(Routes.RewardTouch)!)!.Value);
        journey.Until("the level-up", FirstChapterJourney.IsOpen<LevelUpPopupState>, CardSeconds);
        journey.Until("the level-up's buttons", IsLevelUpWhole, CardSeconds).Shot("cards-level-up");
        Assert.Equal(LevelBefore + 1, VData.Instance.UserData.GetActor().level);
        var stood = SecondsStoodWhole(journey);
        Assert.True(stood >= LevelUpSeconds, $"the level-up went {stood:0.00} s after it showed whole");
    }

    /// <summary>The seconds that the level-up stands whole before it goes by itself.</summary>
    private const float LevelUpSeconds = 5;

    /// <summary>A new hero a breath short of level 3 wins the third chapter, which rises it, up to the victory.</summary>
    internal static void WinOneShortOfTheLevel(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, LevelBefore, OneShortOfTheLevel);
        StoryRoad.Win(journey, FirstChapterJourney.FirstEpisode, Chapter);
    }

    /// <summary>The level-up stands with its buttons, which come last.</summary>
    internal static bool IsLevelUpWhole() =>
        EngineObject.FindObjectOfType<LevelUpButtonFrame>()?.Confirm.GameObject.ActiveInHierarchy == true;

    // Until the level-up goes, nothing counts to the next chapter under it.
    private static float SecondsStoodWhole(Journey journey)
    {
        var wholeAt = Time.RealtimeSinceStartup;
        while (FirstChapterJourney.IsOpen<LevelUpPopupState>())
        {
            var frame = TowerAndDailyJourney.Find<VictoryBasicFrame>().FirstOrDefault();
            Assert.True(
                frame is not { CurrentCount: > 0 },
                $"the count ran {frame?.CurrentCount:F1} s under the level-up"
            );
            Assert.True(Time.RealtimeSinceStartup - wholeAt < CardSeconds, "the level-up did not go by itself");
            journey.Wait(journey.FrameSeconds);
        }

        return Time.RealtimeSinceStartup - wholeAt;
    }
}
