namespace Aldmere.Journeys;

/// <summary>
/// The result's cards come one after another and none drops another: a hero a breath short of level 3 clears the
/// third chapter, which also brings the forge's tutorial, and the first-clear reward, then the level-up, each stand.
/// </summary>
internal static class RewardCardsInTurnJourney
{
    private const int LevelBefore = 2;
    private const int Chapter = FirstChapterJourney.FirstChapter + 2;

    private static readonly string OneShortOfTheLevel = $"""
        UPDATE heroes SET exp = {BasisType.NeedExp.GetInt(LevelBefore + 1) - 1};
        INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
        SELECT heroes.id, c.chapter, 1, 1, 3 FROM heroes,
        (SELECT {FirstChapterJourney.FirstChapter} AS chapter UNION SELECT {FirstChapterJourney.FirstChapter + 1}) c;
        """;

    /// <summary>Game seconds that a card may take to come after the one before it.</summary>
    private const float CardSeconds = 30;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, LevelBefore, OneShortOfTheLevel);
        StoryRoad.Win(journey, FirstChapterJourney.FirstEpisode, Chapter);

        journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, CardSeconds);
        journey.Wait(1).Shot("cards-first-clear");
        InputFeed.Click(UICamera.ScreenPointOf(Journey.Shown(Routes.RewardTouch)!)!.Value);
        journey.Until("the level-up", FirstChapterJourney.IsOpen<LevelUpPopupState>, CardSeconds);
        journey.Wait(1).Shot("cards-level-up");
        Assert.Equal(LevelBefore + 1, VData.Instance.UserData.GetActor().level);
    }
}
