namespace Aldmere.Journeys;

/// <summary>
/// A new hero plays the first chapters of the story as they come and follows each tutorial that the clears bring, with
/// nothing set up beforehand. The skill tutorial waits on the learn button until it is pressed, and the press raises
/// the skill on the server: the level rises, the gold falls by the table's price, and the board counts its skill step.
/// A tap on the price during its look opens nothing. The forge's tutorial follows the third chapter's first clear,
/// which raises the hero a level, and the cards' the fourth's: each points at the result's Town and is played to its
/// last line in the town. None comes back after a relaunch or a later first clear.
/// </summary>
internal static class FirstClearTutorialsJourney
{
    /// <summary>Game seconds that the learn button stays lit with no press, longer than any look of the tutorial.</summary>
    private const float UnpressedSeconds = 12;

    private const int CraftChapter = 3;
    private const int CardChapter = 4;
    private const int LastChapter = 5;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.PassesTownTutorials = false;
        Clear(journey, 1);
        Skill(journey);
        Clear(journey, 2);

        ClearUnderTheHand<CraftTutorialStatePage01>(journey, CraftChapter, "forge");
        FollowFromTheResult(journey, eTUTORIAL_TYPE.CRAFT, "forge");
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.CRAFT), "the forge's tutorial is not kept");

        ClearUnderTheHand<CardTutorialStatePage01>(journey, CardChapter, "cards");
        FollowFromTheResult(journey, eTUTORIAL_TYPE.CARD, "cards");
        Assert.True(
            TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.CARD),
            "the server kept no card tutorial"
        );

        Clear(journey, LastChapter);
        journey.Wait(3).Shot("after-the-fifth-chapter");
        AssertNoneOf(eTUTORIAL_PROGRESS.SKILL, eTUTORIAL_PROGRESS.CRAFT, eTUTORIAL_PROGRESS.CARD);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown().Wait(4).Shot("town-after-relaunch");
        AssertNoneOf(eTUTORIAL_PROGRESS.SKILL, eTUTORIAL_PROGRESS.CRAFT, eTUTORIAL_PROGRESS.CARD);
    }

    private static void Clear(Journey journey, int number, Action<Journey>? atResult = null)
    {
        var episode = StoryRoad.EpisodeId(1);
        StoryRoad.Play(journey, episode, StoryRoad.ChapterId(episode, number), isWatched: true, atResult: atResult);
    }

    /// <summary>Game seconds past the result's countdown that the hand on Town is left alone.</summary>
    private const float PastTheCountSeconds = 3;

    // The chapter's first clear brings its tutorial to the result, whose hand on Town is the way home and says beside
    // itself what to do. It holds the result: left alone past the countdown, it starts no next chapter.
    private static void ClearUnderTheHand<TResultPage>(Journey journey, int number, string tutorial)
    {
        var isPointed = false;
        var isSaid = false;
        void Look()
        {
            if (!IsOnPage<TResultPage>() || TutorialManager.Instance.TutorialFocus?.FocusPanel.OrNull() is not { } hand)
                return;

            isPointed = true;
            isSaid |= TutorialLooks.IsSaid(hand) && !IsOverTheSkip(hand);
        }

        journey.Stepped += Look;
        Clear(journey, number, atResult: result => LeaveTheHand<TResultPage>(result, tutorial));
        journey.Stepped -= Look;
        Assert.True(isPointed, $"the {tutorial} tutorial did not point at the result's Town after its chapter");
        Assert.True(
            isSaid,
            $"the {tutorial} tutorial's hand on the result's Town says nothing of what to do, or says it under its skip"
        );
    }

    private static bool IsOverTheSkip(TutorialFocusPanel hand)
    {
        var box = hand.TutorialFocusTouch.OrNull()?.FocusTextBox.OrNull()?.BackgroundWidget;
        var skip = hand.GetComponentsInChildren<VButton>()
            .Where(button => button.GameObject.Name == "FocusSkip" && button.GameObject.ActiveInHierarchy)
            .Select(button => button.GetComponent<UIRect>() ?? button.GetComponentInChildren<Widget>())
            .OfType<UIRect>();
        return box is not null && skip.Any(button => Journey.Overlap(button, box));
    }

    private static void LeaveTheHand<TResultPage>(Journey journey, string tutorial)
    {
        var count = Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<VictoryBasicFrame>())
            .FirstOrDefault(frame => frame is not null && frame.GameObject.ActiveInHierarchy);
        Assert.NotNull(count);
        journey.Wait(count!.NextCount + PastTheCountSeconds).Shot($"{tutorial}-hand-past-the-count");
        Assert.True(IsOnPage<TResultPage>(), $"the {tutorial} tutorial's hand on the result's Town went by itself");
        Assert.True(
            GameStateManager.Instance.IsCurrentState<DungeonState_ResultSucceed>(),
            $"the result's countdown ran out under the {tutorial} tutorial's hand and left the result"
        );
    }

    // The lines lead to the town's Skills, whose hand's skip stands apart from the town's buttons, as its offers beside
    // it, then to the skill panel and its looks; a tap on the price's skill points while they are ringed opens
    // nothing. The learn button stays lit until it is pressed, and the press, once its question is answered, raises the
    // skill the tutorial showed: one level up on the hero, its price in gold taken, and the board's skill step counted.
    // The closing line comes after the raise, answered late by a slow server, once its "Skill raised!" banner has
    // gone, and the end of the tutorial leaves the raised level.
    private static void Skill(Journey journey)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.SKILL).Shot("skill-first-line");
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage04>()).Wait(1).Shot("skill-button-focus");
        SkipClear.Assert(journey, "on the town's Skills", isApart: true);
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage14>()).Wait(0.5f);
        TapThePriceSkillPoints(journey, "look");
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage15>()).Wait(1);
        TapThePriceSkillPoints(journey, "line");

        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage16>()).Wait(1).Shot("skill-raise-lit");
        var raise = SkillTutorialBaseState.OpenSkillPanel()?.FrameRight?.BtnLearnSkill.OrNull()?.GameObject;
        Assert.NotNull(raise);
        Assert.Equal(raise, FocusTarget());
        journey.Wait(UnpressedSeconds);
        Assert.True(IsOnPage<SkillTutorialStatePage16>(), "the lit learn button moved on with no press");
        Assert.Equal(raise, FocusTarget());

        var group = FirstSkill().m_skillGroupID;
        var level = FirstSkill().m_skillLevel;
        var price = DataManagerHelper.GetSkillData(group, level)!.need_Upgrade_Gold;
        var gold = VData.Instance.UserData.Gold;
        Assert.Equal(0, SkillStepProgress());
        TutorialMarks.Press(journey, raise!);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot("skill-raise-question");
        var isClosedEarly = false;
        void LookForTheClosingLine() =>
            isClosedEarly |= IsOnPage<SkillTutorialStatePage17>() && FirstSkill().m_skillLevel == level;
        var isOverTheBanner = false;
        void LookForTheBanner() => isOverTheBanner |= IsOnPage<SkillTutorialStatePage17>() && IsRaiseBannerShown();
        journey.Stepped += LookForTheClosingLine;
        journey.Stepped += LookForTheBanner;
        WireClient.AddedLatency = SlowAnswer;
        journey.Click(Routes.AlertYes);
        journey.Until("the skill to rise", () => FirstSkill().m_skillLevel == level + 1, 10);
        journey.Until("the raise's banner", IsRaiseBannerShown, 10).Wait(0.5f).Shot("skill-raised");
        journey.Wait(1);
        WireClient.AddedLatency = TimeSpan.Zero;
        journey.Stepped -= LookForTheClosingLine;
        Assert.False(isClosedEarly, "the skill tutorial's closing line came while its raise waited for the server");
        Assert.Equal(gold - price, VData.Instance.UserData.Gold);
        Assert.Equal(1, SkillStepProgress());

        journey.Until("the closing line", () => IsOnPage<SkillTutorialStatePage17>(), 10);
        journey.Stepped -= LookForTheBanner;
        Assert.False(isOverTheBanner, "the skill tutorial's closing line came over the \"Skill raised!\" banner");
        journey.PassTutorial(skips: false, shots: "skill-end");
        Assert.Equal(level + 1, FirstSkill().m_skillLevel);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.SKILL), "the skill tutorial is not kept");
        journey.Until("the skill panel to close", () => CloseSkillPanel(journey), 10);
    }

    private static bool IsRaiseBannerShown() =>
        SkillTutorialBaseState.OpenSkillPanel()?.EffectPopup is { GameObject.ActiveSelf: true };

    // The skill points of the price take no tap while the look rings them or a line is read: their description would
    // open under the tutorial's lines, which hold the popups shut.
    private static void TapThePriceSkillPoints(Journey journey, string during)
    {
        var points = SkillTutorialBaseState.OpenSkillPanel()?.FrameRight?.LblPriceSp.OrNull()?.GameObject;
        var button = points?.GetComponentInParent<VButton>()?.GameObject;
        Assert.NotNull(button);
        InputFeed.Click(UICamera.ScreenPointOf(button!)!.Value);
        journey.Wait(0.5f).Shot($"skill-price-tapped-during-the-{during}");
        Assert.False(
            UIStateManager.Instance.TopScreen() is AlertPopupItemDescriptionState,
            $"a tap on the price's skill points during the {during} opened their description under the tutorial"
        );
    }

    /// <summary>How late a slow server answers the raise: long enough for a closing line that does not wait to come first.</summary>
    private static readonly TimeSpan SlowAnswer = TimeSpan.FromSeconds(2);

    private static bool CloseSkillPanel(Journey journey)
    {
        if (!UIUtility.IsTownSubState(typeof(SkillPanelState)))
            return true;

        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.5f);
        return !UIUtility.IsTownSubState(typeof(SkillPanelState));
    }

    // The clear's tutorial points at the result's Town; its tap leads to the town, whose lines and taps are followed to
    // the last.
    private static void FollowFromTheResult(Journey journey, eTUTORIAL_TYPE type, string shots)
    {
        journey.UntilTutorial(type).Shot($"{shots}-first-line");
        journey.PassTutorial(skips: false, shots: shots);
        Assert.False(TutorialManager.Instance.IsPlaying(), $"the {shots} tutorial did not end");
        journey.Wait(3).Shot($"after-{shots}");
        Assert.Null(TutorialManager.Instance.TutorialFocus);
    }

    private static void AssertNoneOf(params eTUTORIAL_PROGRESS[] tutorials)
    {
        var running = TutorialManager.Instance.CutSceneTutorialPlayer?.tutoTableIdx;
        foreach (var tutorial in tutorials)
        {
            Assert.NotEqual((int)tutorial, running);
            Assert.NotEqual((int)tutorial, TutorialManager.Instance.GetDueTutorialId());
        }
    }

    private static AldNet.CHeroSkillInfo FirstSkill() =>
        VData.Instance.UserData.GetActor().SkillDict[UserSkillType.ActiveA][0]
        ?? throw new JourneyFailure("the hero has no first skill");

    private static int SkillStepProgress() =>
        AppealBoardData.TryGetValueWithCondition(eCONDITION.SKILLLEVEL_UP, out var step) ? step.Progress : -1;

    private static bool IsOnPage<TPage>() => TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is TPage;

    private static GameObject? FocusTarget() =>
        TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.EventTriggerList.Select(trigger => trigger.OrNull()?.GameObject)
            .FirstOrDefault(target => target is not null && target.ActiveInHierarchy);
}
