namespace Aldmere.Journeys;

/// <summary>
/// A hero a breath short of level 5 clears the second chapter: its first-clear reward and then the level-up come, the
/// level-up with its three rewards (more action points, skill points and the skill that the level opens), and each
/// card holds its rewards inside itself, the level-up's clear of the stats that count up above them.
/// </summary>
internal static partial class LevelUpRewardsJourney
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
        var pointsBefore = VData.Instance.UserData.SkillPoint;
        StoryRoad.Win(journey, FirstChapterJourney.FirstEpisode, Chapter);

        journey.Until("the first-clear reward", FirstChapterJourney.IsOpen<RewardFirstChapterState>, PopupSeconds);
        journey.Wait(2).Shot("first-clear-reward");
        var reward = EngineObject.FindObjectOfType<CommonRewardEffect>()!;
        RewardsInside.Assert(journey, "first-clear reward", reward.Grid!, Band(reward), []);
        NoticeInFront.Open(journey, "first-clear reward");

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

        AssertTheSkillPointsShownWereGot(levelUp, VData.Instance.UserData.SkillPoint - pointsBefore);

        Assert.True(UICamera.IsReachable(levelUp.ButtonFrame.Confirm.GameObject), "something covers the level-up's OK");
        Assert.True(
            UICamera.IsReachable(levelUp.ButtonFrame.OpenSkillPanel.GameObject),
            "something covers the level-up's way to the skills"
        );
        AssertTheResultDimmedBehind(journey, levelUp);
        AssertTheTitlesApart(journey, levelUp);
        NoticeInFront.Open(journey, "level-up");
    }

    // The card's skill points are those that the server gave the hero for the level.
    private static void AssertTheSkillPointsShownWereGot(LevelUpPopup levelUp, int pointsGot)
    {
        const int SkillPointName = 50456;
        var shown = levelUp
            .RewardFrame.Grid.GetComponentsInChildren<LevelUpRewardSlot>()
            .Select(slot => slot.LabelName?.Text ?? "")
            .Single(name => name.StartsWith(SkillPointName.ToText(eSTRING_TYPE.UI), StringComparison.Ordinal));
        Assert.Equal($"{SkillPointName.ToText(eSTRING_TYPE.UI)} +{pointsGot}", shown);
    }

    /// <summary>How far two pictures of one pixel must differ, in the sum of its channels, to count as dimmed.</summary>
    private const int DimmedBy = 24;

    /// <summary>The share of a button's pixels that the card's backdrop must darken.</summary>
    private const float LeastDimmedShare = 0.5f;

    // The level-up stands in front of the result: its backdrop dims every button of the result's row, which takes no
    // press through it. The picture is taken in two frames, with the card's backdrop alone, the card itself put by,
    // and without either; the buttons' pixels must come out darker with the backdrop.
    private static void AssertTheResultDimmedBehind(Journey journey, LevelUpPopup levelUp)
    {
        var row = BasicFrame()
            .ButtonFrame.Buttons.OfType<VButton>()
            .Where(button => button.GameObject.ActiveInHierarchy)
            .ToArray();
        Assert.NotEmpty(row);
        foreach (var button in row)
        {
            var name = button.GetComponentInChildren<Label>()?.Text;
            Assert.False(
                UICamera.IsReachable(button.GameObject),
                $"the result's {name} takes a press over the level-up"
            );
        }

        var window = journey.PictureWindow("the look at the result's buttons under the level-up");
        var backdrop = levelUp.GetComponentInChildren<PopupDim>()!.GetComponent<Widget>()!;
        var (alpha, scale) = (backdrop.Alpha, levelUp.OffsetScale.LocalScale);
        levelUp.OffsetScale.LocalScale = Vector3.Zero;
        journey.Step();
        var dimmed = window.Capture();
        backdrop.Alpha = 0;
        journey.Step();
        var bare = window.Capture();
        (backdrop.Alpha, levelUp.OffsetScale.LocalScale) = (alpha, scale);
        journey.Step();
        foreach (var button in row)
        {
            var (left, right, bottom, top) = Journey.ScreenBox(button.GetComponent<UIRect>()!);
            var (changed, darker) = (0, 0);
            for (var y = Math.Max((int)bottom, 0); y < Math.Min((int)top, bare.Height); y++)
            {
                for (var x = Math.Max((int)left, 0); x < Math.Min((int)right, bare.Width); x++)
                {
                    var drop = Brightness(bare[x, y]) - Brightness(dimmed[x, y]);
                    changed += drop == 0 ? 0 : 1;
                    darker += drop >= DimmedBy ? 1 : 0;
                }
            }

            var name = button.GetComponentInChildren<Label>()?.Text;
            var area = Math.Max((right - left) * (top - bottom), 1);
            Assert.True(
                darker >= LeastDimmedShare * area,
                $"the level-up's backdrop dims {darker} of {area:0} pixels of the result's {name} "
                    + $"({left:0}..{right:0}, {bottom:0}..{top:0}); {changed} change at all"
            );
        }
    }

    private static int Brightness(Color32 pixel) => pixel.R + pixel.G + pixel.B;

    private static VictoryBasicFrame BasicFrame() =>
        TowerAndDailyJourney.Find<VictoryBasicFrame>().First(frame => frame.GameObject.ActiveInHierarchy);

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
