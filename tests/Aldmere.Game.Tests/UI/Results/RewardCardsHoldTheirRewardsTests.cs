/*
 * Opens reward cards from the game's templates with a chosen number of rewards and measures what
 * is drawn. The constructor brings up a bare UIState_Base, and each theory adds its popup to that
 * screen after filling the shared singletons the popup reads. The engine then runs so that the
 * layout settles, and the slots found go to AssertInside, which compares world-space boxes with
 * the card's box and with any rectangles to keep clear.
 */
using VictoryType = Aldmere.CBasicVictoryInfo.eVictoryType;

namespace Aldmere.Tests;

/// <summary>
/// The cards that list rewards, from the game's own templates, lay out whatever number they hold inside themselves:
/// every drawn part of every reward lies within the card's frame, and the level-up's lie clear of its stats.
/// </summary>
public sealed class RewardCardsHoldTheirRewardsTests : BuiltContent
{
    /// <summary>Units by which a reward's edge may pass its frame's, as the frame's own outline is drawn.</summary>
    private const float Slack = 1;

    private readonly UIState_Base screen;

    public RewardCardsHoldTheirRewardsTests()
    {
        AddUIRoot();
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(25)]
    public void TheFirstClearRewardHoldsEachOfItsRewards(int count)
    {
        // The popup is given no list, so the rewards travel in the shared victory record, which
        // has to be set before the popup opens. All entries have the same type and code, so the
        // slot count below also demands that the card does not merge them.
        VictoryStateManager.Instance.BasicVictoryInfo = new CBasicVictoryInfo
        {
            VictoryType = VictoryType.Chapter,
            FirstRewardListData = new CRewardList
            {
                m_route = RewardRoute.ChapterFirstClear,
                m_lstReward =
                [
                    .. Enumerable.Range(1, count).Select(gold => new CRewardData(eREWARD_TYPE.GOLD, 0, gold, false)),
                ],
            },
        };
        screen.AddPopup(typeof(RewardFirstChapterState));
        EngineLoop.Run(1);
        // The reveal is completed by hand instead of being waited for, and the frames after it let
        // the slots settle before they are measured.
        var card = ((RewardFirstChapterState)screen.Popup!).RewardFirstChapterEffect!;
        ((RewardFxBase_FirstChapterClear)card.FxManager!).CompleteEffect();
        Frames(2);

        var band = card.GetComponentsInChildren<Sprite>().First(sprite => sprite.GameObject.Name == "Band");
        var slots = card.GetComponentsInChildren<CommonRewardEffectSlot>();
        // Checked first because AssertInside would pass on an empty array.
        Assert.Equal(count, slots.Length);
        AssertInside("first-clear reward", slots, band, []);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void TheLevelUpHoldsTheSkillsThatTheLevelOpensBesideItsPoints(int skills)
    {
        VData.Instance.Init();
        VData.Instance.ActorMng.SetActor(
            new P_UserData { m_index = 1, m_templateID = eREQUIREMENT_CLASS.SWORDMAN },
            new P_PozData(),
            isNetwork: false
        );
        VData.Instance.UserData.HeroIndex = 1;
        LevelUpTest.RaiseCurrentCharacter();
        screen.AddPopup(typeof(LevelUpPopupState), LevelUpTest.ExpGain);
        EngineLoop.Run(2);

        var popup = EngineObject.FindObjectOfType<LevelUpPopup>()!;
        var frame = popup.RewardFrame;
        // The popup filled its grid on opening. The old slots are switched off as well as
        // destroyed, so that the search for slots below passes over them even if the destruction
        // takes effect later.
        foreach (var shown in frame.Grid.GetChildList())
        {
            shown.GameObject.SetActive(false);
            EngineObject.Destroy(shown.GameObject);
        }

        // One real group of the hero's class is repeated, so the row alone sets the number of
        // skills: 3 demands at least 4 slots, and 0 still demands the one for the points.
        var group = SkillGroupDataManager.Instance.NewAchieveSkillGroupPerLevel[eREQUIREMENT_CLASS.SWORDMAN][0].GroupId;
        LevelUpUtil.OpenSkillIndexes.Clear();
        LevelUpUtil.OpenSkillIndexes.AddRange(Enumerable.Repeat(group, skills));
        frame.OnRenewal();
        EngineLoop.Run(1);

        var slots = frame.Grid.GetComponentsInChildren<LevelUpRewardSlot>();
        Assert.True(slots.Length >= skills + 1, $"{slots.Length} slots for {skills} skills and the level's points");
        var card = frame.Transform.Parent!.GetComponentsInChildren<Sprite>().First(s => s.GameObject.Name == "Frame");
        AssertInside("level-up", slots, card, [.. Drawn(popup.AbilityFrame)]);
    }

    /// <summary>
    /// A reward may pass the card's edge by Slack, but gets no such allowance against the keepClear
    /// boxes.
    /// </summary>
    private static void AssertInside(string name, Component[] rewards, UIRect card, UIRect[] keepClear)
    {
        var box = Box(card);
        foreach (var part in rewards.SelectMany(Drawn))
        {
            var at = Box(part);
            Assert.True(
                at.Left >= box.Left - Slack
                    && at.Right <= box.Right + Slack
                    && at.Bottom >= box.Bottom - Slack
                    && at.Top <= box.Top + Slack,
                $"the {name}'s {part.GameObject.Name} ({at}) of {rewards.Length} rewards is outside the card ({box})"
            );
            Assert.DoesNotContain(keepClear, clear => Overlap(at, Box(clear)));
        }
    }

    /// <summary>
    /// A widget without a draw call puts nothing on the screen, so its size must not fail the test.
    /// </summary>
    private static IEnumerable<UIRect> Drawn(Component part) =>
        part.GetComponentsInChildren<Widget>().Where(widget => widget.DrawCall is not null);

    private static (float Left, float Right, float Bottom, float Top) Box(UIRect rect)
    {
        var corners = rect.WorldCorners;
        return (corners.Min(c => c.X), corners.Max(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, such as 0 to 10 and 10 to 20,
    /// do not overlap.
    /// </summary>
    private static bool Overlap((float Left, float Right, float Bottom, float Top) a, (float, float, float, float) b)
    {
        var (left, right, bottom, top) = b;
        return a.Left < right && left < a.Right && a.Bottom < top && bottom < a.Top;
    }
}
