namespace Aldmere.Journeys;

/// <summary>
/// A hero a breath short of level 5 clears the second chapter: its first-clear reward and then the level-up come, the
/// level-up with its three rewards (more action points, skill points and the skill that the level opens), and each
/// card holds its rewards inside itself, the level-up's clear of the stats that count up above them.
/// </summary>
internal static class LevelUpRewardsJourney
{
    private const int LevelBefore = 4;
    private const int RewardsOfLevelFive = 3;
    private const int Chapter = FirstChapterJourney.FirstChapter + 1;

    private static readonly string OneShortOfTheLevel = $"""
        UPDATE heroes SET exp = {BasisType.NeedExp.GetInt(LevelBefore + 1) - 1};
        INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
        SELECT heroes.id, {FirstChapterJourney.FirstChapter}, 1, 1, 3 FROM heroes;
        """;

    /// <summary>Game seconds that the first-clear reward and the level-up may take to come after the victory.</summary>
    private const float PopupSeconds = 30;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        StrongSweepJourney.Raise(journey, LevelBefore, OneShortOfTheLevel);
        StoryRoad.Win(journey, FirstChapterJourney.FirstEpisode, Chapter);

        journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, PopupSeconds);
        journey.Wait(2).Shot("first-clear-reward");
        var reward = EngineObject.FindObjectOfType<CommonRewardEffect>()!;
        RewardsInside.Assert(journey, "first-clear reward", reward.Grid!, Band(reward), []);

        journey.Until("the level-up's buttons", IsLevelUpOkShown, PopupSeconds).Wait(0.5f).Shot("level-up");
        Assert.Equal(LevelBefore + 1, VData.Instance.UserData.GetActor().level);
        var levelUp = EngineObject.FindObjectOfType<LevelUpPopup>()!;
        var grid = levelUp.RewardFrame.Grid;
        Assert.Equal(RewardsOfLevelFive, grid.GetChildList().Count);
        RewardsInside.Assert(
            journey,
            "level-up",
            grid,
            Card(levelUp),
            [.. RewardsInside.DrawnParts(levelUp.AbilityFrame)]
        );

        // The result's row, which stays in front of the level-up, leaves its buttons to be pressed.
        Assert.True(UICamera.IsReachable(levelUp.ButtonFrame.Confirm.GameObject), "something covers the level-up's OK");
        Assert.True(
            UICamera.IsReachable(levelUp.ButtonFrame.OpenSkillPanel.GameObject),
            "something covers the level-up's way to the skills"
        );
    }

    private static bool IsLevelUpOkShown() =>
        EngineObject.FindObjectOfType<LevelUpButtonFrame>()?.Confirm.GameObject.ActiveInHierarchy == true;

    private static UIRect Band(CommonRewardEffect reward) =>
        reward.GetComponentsInChildren<Sprite>().First(sprite => sprite.GameObject.Name == "Band");

    // The gold-edged frame that the stats and the rewards stand in.
    private static UIRect Card(LevelUpPopup levelUp) =>
        levelUp
            .RewardFrame.Transform.Parent!.GetComponentsInChildren<Sprite>()
            .First(s => s.GameObject.Name == "Frame");
}
