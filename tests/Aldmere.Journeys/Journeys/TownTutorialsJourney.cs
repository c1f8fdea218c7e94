using System.Text.RegularExpressions;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero is taught to wear a potion after the opening, and is then brought to the conditions of the town's
/// other tutorials: each takes the town on arriving and is played or skipped, a skip asking first and the server
/// keeping the tutorials that it records. The skill tutorial shows the first skill at the level it has, and its own
/// level after it. Escape works again after each, and none starts again after a relaunch. A tutorial waits for what it
/// teaches to open, the daily dungeon's and the raid's among them, and two due at once come on two returns.
/// </summary>
internal static partial class TownTutorialsJourney
{
    /// <summary>A level below the one that the daily dungeon opens at.</summary>
    private const int FirstLevel = 10;

    /// <summary>The daily dungeon tutorial's level, one above the tower's.</summary>
    private const int DailyLevel = 13;
    private const int LastLevel = 25;
    private const int TowerLevel = 12;

    /// <summary>The level of every skill of a hero that has raised none, to whom the skill tutorial comes.</summary>
    private const int RealSkillLevel = 1;

    /// <summary>
    /// The chapter whose clear opens the skill panel, and with it the skill tutorial; the walk to the next chapter
    /// finds a ration in the bag.
    /// </summary>
    private static readonly string ClearFirstChapter = $"""
        INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars) SELECT id, 100101, 1, 1, 3 FROM heroes;
        UPDATE heroes SET gold = {SkillGold};
        INSERT INTO hero_items (hero, item_id, count, slot)
        SELECT id, {ScenarioFocusTutorialBaseState.WalkFood}, {Rations}, {LocalServer.HeroPurse.InBag} FROM heroes;
        """;

    private const int Rations = 2;

    /// <summary>Gold enough to raise the first skill a level once the tutorial has shown how.</summary>
    private const int SkillGold = 1000;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        EscapeClosesTheBag(journey);
        journey.PassesTownTutorials = false;

        // The walk to the first chapter was taken on making the hero; on another device the next chapter's is due.
        Assert.True(ClientTutorials.IsScenarioWalkFinished());
        PlayerPrefsManager.Remove(ClientTutorials.WalkEntry);
        StrongSweepJourney.Raise(journey, FirstLevel, ClearFirstChapter);
        AssertNoDailyTutorialBelowTheDailysLevel();
        LinesApart.Watch(
            journey,
            () => TutorialLooks.Watch(journey, () => PointingLines.Watch(journey, () => Skill(journey)))
        );
        WalkToTheSecondChapter(journey);
        SpendTheSkillPoint(journey);

        TalkOverTheTown.Watch(journey, () => TheModes(journey));

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown().Wait(4).Shot("town-after-relaunch");
        Assert.Null(TutorialManager.Instance.CutSceneTutorialPlayer);
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.GUILD));
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.SKILL));
        RaidOnceItOpens(journey);
    }

    // Below the daily dungeon's level its card is locked, and nothing teaches it yet.
    private static void AssertNoDailyTutorialBelowTheDailysLevel()
    {
        Assert.False(ChallengeContents.IsOpenFor(eTUTORIAL_TYPE.WEEKDUNGEON), "the daily dungeon is open at level 10");
        Assert.NotEqual((int)eTUTORIAL_PROGRESS.WEEKDUNGEON, TutorialManager.Instance.GetDueTutorialId());
    }

    // Two lines with a skip: a no to its question leaves the skip live, the back key asks as the skip does, and the
    // server records the tutorial as finished.
    private static void DailyDungeon(Journey journey)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.WEEKDUNGEON).Shot("daily-first-line");
        journey.DeclineSkip().SkipTutorial("daily", byBackKey: true);
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.WEEKDUNGEON));
    }

    // The first skill shows level 1 from the town's skill button on. In the panel the hand points at that skill in the
    // list, and the looks that follow ring its description, its next level beside its own, its price and the learn
    // button, each showing what the skill has, their words clear of the skill list; a tap on what each look rings,
    // where its hand stands, moves it on. At the end the skill shows its own level again; the walk to the next chapter
    // takes the town at once, and after it the point is spent on the skill by hand.
    private static void Skill(Journey journey)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.SKILL).Shot("skill-first-line");
        AssertTheFirstLineCountsThePoints();
        journey.Click(TownTutorialSteps.NextButton).Wait(1).Shot("skill-second-line");
        AssertTheLineNamesTheSkillButton();
        TalkClear.Assert(journey);
        journey.Click(TownTutorialSteps.NextButton).Wait(1).Shot("skill-button-focus");
        Assert.Equal(1, FirstSkillLevel());
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage08>()).Wait(1);
        journey.Shot("skill-panel-at-level-1");
        Assert.Equal(1, FirstSkillLevel());
        var pointed = TutorialManager.Instance.TutorialFocus?.FocusPanel?.EventTriggerList.FirstOrDefault();
        var skill = pointed.OrNull()?.GameObject.GetComponent<SkillPanelListButton>();
        Assert.True(
            skill is not null,
            $"The skill tutorial's hand points at {pointed.OrNull()?.GameObject.Name}, not a skill."
        );
        Assert.Equal(FirstSkillGroup(), skill!.SkillInfo.SkillGroupID);
        AssertTheHandLeavesTheNameReadable(skill);
        AssertThePanelLineFindsTheList(skill);

        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage10>()).Wait(1).Shot("skill-description-look");
        TownTutorialSteps.AssertSaysWhatToDo("the look at the skill's description");
        AssertTheLookSaysItsLine(DescriptionLine);
        var panel = SkillTutorialBaseState.OpenSkillPanel()!;
        Assert.False(
            string.IsNullOrEmpty(panel.FrameRight!.LblName?.Text),
            "The description look rings an empty name."
        );
        Assert.False(string.IsNullOrEmpty(panel.FrameRight.LblDesc?.Text), "The description look rings an empty text.");
        AssertTheLookWordsLeave(panel, "description", [panel.FrameRight.LblName!, .. LevelBoxes(panel.FrameRight)]);
        journey.TapTheGlow();
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage12>()).Wait(1).Shot("skill-next-level-look");
        TownTutorialSteps.AssertSaysWhatToDo("the look at the skill's next level");
        AssertTheLookSaysItsLine(NextLevelLine);
        AssertTheLookWordsLeave(panel, "next level", []);
        journey.TapTheGlow();
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage14>()).Wait(0.5f).Shot("skill-price-look");
        TownTutorialSteps.AssertSaysWhatToDo("the look at the skill's price");
        AssertTheLookSaysItsLine(PriceLine);
        AssertThePriceLookLiftsTheAmounts(panel.FrameRight);
        AssertThePriceRingStaysInItsPanel(panel.FrameRight);
        AssertTheLookWordsLeave(panel, "price", [.. LevelBoxes(panel.FrameRight)]);
        SkipClear.AssertOffTheBarAndTheLit("at the skill's price");
        journey.TapTheGlow();
        DeclineTheRaise(journey, panel);
        journey.PassTutorial(skips: false, shots: "skill");
        TalkClear.AssertMet<SkillTutorialStatePage03>();
        TalkClear.AssertMet<SkillTutorialStatePage05>();
        TalkClear.AssertMet<SkillTutorialStatePage13>();
        Assert.False(TutorialManager.Instance.IsSkip);
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.SKILL));
        Assert.Equal(RealSkillLevel, FirstSkillLevel());
    }

    // The lit learn button shows the skill at its own level, with the words that tell of its press beside it, clear of
    // the reset button, the price, the levels and the skill's name; it asks for the level above it; a no to its
    // question raises nothing, and the tutorial goes on to its closing line.
    private static void DeclineTheRaise(Journey journey, SkillPanelManager panel)
    {
        journey.PassTutorialUntil(() => IsOnPage<SkillTutorialStatePage16>()).Wait(1).Shot("skill-raise-words");
        Assert.Equal(RealSkillLevel, FirstSkillLevel());
        AssertTheLookSaysItsLine(RaiseLine);
        var kept = SkillTutorialStatePage16
            .KeptClearOfTheRaise(panel.FrameRight!)
            .Append(SkillTutorialStatePage16.ResetOf(panel.FrameRight!));
        AssertTheLookWordsLeave(
            panel,
            "raise button",
            [.. kept.Select(part => part.OrNull()?.GetComponent<UIRect>()).OfType<UIRect>()]
        );
        AssertTheWordsShowWhole("raise button");
        AssertTheWordsStandInARowWith(panel.FrameRight!.BtnLearnSkill!.GetComponent<UIRect>()!, "raise button");
        journey.TapTutorialFocus("skill-raise-lit");
        journey.UntilShown(Routes.AlertYes);
        Assert.True(IsOnPage<SkillTutorialStatePage16>(), "the closing line came as the Raise's question opened");
        journey.Wait(0.5f).Click(RaiseDeclined);
        journey.Until("the closing line", () => IsOnPage<SkillTutorialStatePage17>(), 10);
        Assert.Equal(RealSkillLevel, FirstSkillLevel());
    }

    private const string RaiseDeclined = "GoCancelBtn";

    // The line that sends the player to the skill panel names the button that the hand then points at, by its caption,
    // in the town's bottom bar beside the folding menu, which it does not name.
    // The line that opens the panel says on which side the skills stand, as the list that the hand points into does.
    private static void AssertThePanelLineFindsTheList(SkillPanelListButton skill)
    {
        var line = PanelLine.ToText(eSTRING_TYPE.QUEST);
        var (left, right, _, _) = Journey.ScreenBox(skill.GameObject.GetComponentInChildren<UIRect>()!);
        var side = (left + right) / 2 < Screen.Width / 2f ? "left" : "right";
        Assert.True(
            line.Contains($"on the {side}", StringComparison.Ordinal),
            $"the line \"{line}\" does not find the skills on the {side} of the panel, where they stand"
        );
    }

    private const int PanelLine = 55003;

    // The first line tells of the points that the hero holds as one or as more than one, as they are.
    private static void AssertTheFirstLineCountsThePoints()
    {
        var line = FirstLine.ToText(eSTRING_TYPE.QUEST);
        var points = VData.Instance.UserData.SkillPoint;
        var told = points == 1 ? "point" : "points";
        Assert.True(points > 0, "the skill tutorial came to a hero with no skill point to spend");
        Assert.True(
            Regex.IsMatch(line, $@"\bskill {told}\b"),
            $"the line \"{line}\" does not tell of the {points} skill points that the hero holds as {told}"
        );
    }

    private const int FirstLine = 55001;
    private const int DescriptionLine = 55006;
    private const int NextLevelLine = 55007;
    private const int PriceLine = 55008;
    private const int RaiseLine = 55009;

    // The words that tell of a button stand beside it, in its row, not elsewhere on the panel.
    private static void AssertTheWordsStandInARowWith(UIRect button, string look)
    {
        var words = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.FocusTextBox;
        var box = words.OrNull()?.BackgroundWidget.OrNull();
        Assert.NotNull(box);
        var (_, _, wordsBottom, wordsTop) = Journey.ScreenBox(box);
        var (_, _, bottom, top) = Journey.ScreenBox(button);
        Assert.True(
            wordsBottom < top && bottom < wordsTop,
            $"the words beside the skill's {look} stand from {wordsBottom:0} to {wordsTop:0}, out of its row from "
                + $"{bottom:0} to {top:0}"
        );
    }

    // A look's words stand whole in their box, at the size that they are written in.
    private static void AssertTheWordsShowWhole(string look)
    {
        var label = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.FocusTextBox?.TextLabel;
        Assert.NotNull(label);
        Assert.False(label.IsTruncated, $"the words beside the skill's {look} are cut short: \"{label.Text}\"");
        Assert.True(
            label.FinalFontSize == label.FontSize,
            $"the words beside the skill's {look} are shrunk from {label.FontSize} to {label.FinalFontSize}"
        );
    }

    // A look at a part of the panel keeps beside it the words that tell of that part: the line read just before, or
    // the words that point at it, which the talk before it does not say while nothing is lit.
    private static void AssertTheLookSaysItsLine(int line)
    {
        var said = line.ToText(eSTRING_TYPE.QUEST);
        var words = TutorialManager
            .Instance
            .TutorialFocus
            ?.FocusPanel
            ?.TutorialFocusTouch
            ?.FocusTextBox
            ?.TextLabel
            ?.Text;
        Assert.True(words == said, $"the skill tutorial's look says \"{words}\" in place of its line \"{said}\"");
    }

    private static void AssertTheLineNamesTheSkillButton()
    {
        var line = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull()?.TextBox.OrNull()?.CachedText ?? "";
        var button = TownSubManager.Instance?.SpriteSkillBtn?.GetComponentInParent<TownMainButton>();
        var caption = button
            ?.GameObject.GetComponentsInChildren<Label>()
            .FirstOrDefault(label => label.Text.Length > 0);
        Assert.NotNull(caption);
        Assert.True(
            line.Contains(caption.Text, StringComparison.Ordinal) && !line.Contains("menu", StringComparison.Ordinal),
            $"the line \"{line}\" sends the player elsewhere than the {caption.Text} button that the hand points at"
        );
    }

    // The look at the price lifts the amounts beside its caption above the dim, not the caption alone.
    private static void AssertThePriceLookLiftsTheAmounts(SkillPanelRightFrame frame)
    {
        var gold = frame.LblPriceGold.OrNull()?.GameObject ?? throw new JourneyFailure("the price shows no gold");
        Assert.True(
            gold.GetComponentInParent<TutorialFocusPanel>() is not null,
            "the look at the price lifts its caption without the amounts"
        );
    }

    // The ring around the price row, as wide as the panel's room, stands within the panel.
    private static void AssertThePriceRingStaysInItsPanel(SkillPanelRightFrame frame)
    {
        var effect = EngineObject.FindObjectsOfType<TutorialFocusEffect>().Single(effect => effect.Eff != null);
        var outline = effect.Eff!.Transform.FindDescendant("Outline")!;
        var camera = UICamera.FindCameraFor(outline.GameObject) ?? Camera.Main!;
        var half = TutorialFocusEffect.OutlineLineShare / 2;
        var (low, high) = (
            camera.WorldToScreenPoint(outline.TransformPoint(new Vector3(-half, -half, 0))),
            camera.WorldToScreenPoint(outline.TransformPoint(new Vector3(half, half, 0)))
        );
        var (left, right, bottom, top) = Journey.ScreenBox(frame.GetComponent<UIRect>()!);
        var ring = $"the price's ring from {MathF.Min(low.X, high.X):0} to {MathF.Max(low.X, high.X):0}";
        Assert.True(
            MathF.Min(low.X, high.X) >= left && MathF.Max(low.X, high.X) <= right,
            $"{ring} runs past its panel from {left:0} to {right:0}"
        );
        Assert.True(MathF.Min(low.Y, high.Y) >= bottom && MathF.Max(low.Y, high.Y) <= top, $"{ring} leaves its panel");
    }

    // The hand points at the skill's icon, clear of its name and level.
    // A look's words stand clear of the skill list's tiles beside what it shows, and of the parts named, as the
    // skill's name above its description, where the panel leaves them a side for it.
    private static void AssertTheLookWordsLeave(SkillPanelManager panel, string look, UIRect[] named)
    {
        var words = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.FocusTextBox;
        var box = words.OrNull()?.BackgroundWidget.OrNull();
        Assert.True(box is { IsVisible: true }, $"the look at the skill's {look} shows no words");
        var tiles = panel.FrameCenter!.GameObject.GetComponentsInChildren<SkillPanelListButton>();
        IEnumerable<UIRect> kept = [.. tiles.Select(tile => tile.GetComponent<UIRect>()).OfType<UIRect>(), .. named];
        foreach (var part in kept.Where(part => part.GameObject.ActiveInHierarchy))
        {
            var (left, right, bottom, top) = Journey.ScreenBox(part);
            Assert.False(
                Journey.Overlap(box!, part),
                $"the words of the look at the skill's {look} cover {part.GameObject.Name} at "
                    + $"{left:0}-{right:0} x {bottom:0}-{top:0}"
            );
        }
    }

    // The two level boxes, whose figures the price's words would hide where they stood over them.
    private static IEnumerable<UIRect> LevelBoxes(SkillPanelRightFrame right) =>
        new[] { right.WidgetTutorialSkillInfo, right.WidgetTutorialComparedSkill }.OfType<UIRect>();

    private static void AssertTheHandLeavesTheNameReadable(SkillPanelListButton skill)
    {
        var hand = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.TutorialHand?.SpriteHand;
        Assert.NotNull(hand);
        Assert.True(
            TutorialMarks.HandCovers(hand, skill.LblName!) == 0,
            "The skill tutorial's hand covers the skill's name."
        );
        Assert.True(
            TutorialMarks.HandCovers(hand, skill.LblLevel!) == 0,
            "The skill tutorial's hand covers the skill's level."
        );
    }

    private static bool IsMenuUnfolded() =>
        TownSubManager.IsValid() && TownSubManager.Instance.TownSubMenuModule?.GoApps is { ActiveSelf: true };

    private static bool IsOnPage<TPage>() => TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is TPage;

    // The point that the skill tutorial showed how to spend goes on the first skill from the town's skill button.
    private static void SpendTheSkillPoint(Journey journey)
    {
        journey.Click("TownSKILL");
        journey.Until("the skill panel", () => UIUtility.IsTownSubState(typeof(SkillPanelState))).Wait(0.6f);
        journey.Click("SkillRaise").UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the skill to rise", () => FirstSkillLevel() == RealSkillLevel + 1, 10).Wait(1);
        journey.Shot("skill-point-spent");
        if (SkillTutorialBaseState.OpenSkillPanel()?.EffectPopup is { } banner && banner.GameObject.ActiveInHierarchy)
            journey.Click("the skill's banner", () => banner.GameObject).Wait(1);

        EscapeCloses(journey, "the skill panel", () => !UIUtility.IsTownSubState(typeof(SkillPanelState)));
    }

    // The walk to a later chapter goes by the mailbox, whose mail is received, and the bag, whose ration is eaten, to
    // the second chapter's enter button; it ends as that chapter loads, and the journey leaves it for the town. The
    // town's menu that it unfolds for the mail is folded again once it is back from the mailbox.
    private static void WalkToTheSecondChapter(Journey journey)
    {
        journey.Until("the walk to the second chapter", TownTutorialSteps.IsWalking, 30);
        Assert.Equal(ScenarioFocusTutorialBaseState.SecondChapter, VData.Instance.EpisodeMng.GetIngChapterIndex());
        var isMenuLeftOpen = false;
        void LookAtTheMenu() => isMenuLeftOpen |= IsOnPage<ScenarioFocusTutorialStatePage01_02>() && IsMenuUnfolded();
        journey.Stepped += LookAtTheMenu;
        journey.PassScenarioWalk("later-walk");
        journey.Stepped -= LookAtTheMenu;
        Assert.False(isMenuLeftOpen, "The walk left the town's menu unfolded once it was back from the mailbox.");
        Assert.True(MailDataManager.IsEmptyMail, "The walk left mail unreceived.");
        var rations = VData.Instance.AvatarInvenMng.GetInvenCount(
            ScenarioFocusTutorialBaseState.WalkFood,
            checkLinked: false
        );
        Assert.Equal(Rations - 1, rations);
        Assert.True(ClientTutorials.IsScenarioWalkFinished());
        journey.Shot("town-after-later-walk");
        EscapeClosesTheBag(journey);
    }

    // The hero is brought to the level of each mode in turn, and the mode's tutorial takes the town on arriving, or,
    // for the modes that a level-up away from the dungeons leads back to, as the level-up closes: it is played or
    // skipped, kept finished, not due again, and Escape closes the bag after it.
    private static void TheModes(Journey journey)
    {
        LevelUpInto(journey, eTUTORIAL_TYPE.TOWER_OF_CHALLENGE, TowerLevel, skips: false);
        StrongSweepJourney.Raise(journey, DailyLevel);
        DailyDungeon(journey);
        AfterTheMode(journey, eTUTORIAL_TYPE.WEEKDUNGEON);
        LevelUpInto(journey, eTUTORIAL_TYPE.PVP, PvpLevel, skips: false);
        LevelUpInto(journey, eTUTORIAL_TYPE.WORLDBOSS, WorldBossLevel, skips: true);
        LevelUpInto(journey, eTUTORIAL_TYPE.CREFT_DUNGEON, CraftDungeonLevel, skips: false);

        // The guild's and the scuffles' tutorials come due together: the scuffles' takes the town first, the guild's on
        // the next return.
        StrongSweepJourney.Raise(journey, LastLevel);
        AssertNoRaidTutorialWhileTheRaidIsLocked();
        journey.UntilTutorial(eTUTORIAL_TYPE.SCUFFLES);
        KeepsTheBannersClear(journey, () => PassTheScuffles(journey));
        AfterTheMode(journey, eTUTORIAL_TYPE.SCUFFLES);
        AssertWaitsForTheNextReturn(journey, (int)eTUTORIAL_PROGRESS.GUILD, "the guild's");
        StrongSweepJourney.Raise(journey, LastLevel);
        journey.UntilTutorial(eTUTORIAL_TYPE.GUILD).PassTutorial(skips: false, shots: "guild");
        journey.Until("the guild's screens to close", () => !UIUtility.IsTownSubState(typeof(GuildMapState)));
        Assert.False(IsMenuUnfolded(), "The guild's tutorial left the town's menu that it unfolded.");
        AfterTheMode(journey, eTUTORIAL_TYPE.GUILD);
    }

    private const int PvpLevel = 14;
    private const int WorldBossLevel = 16;
    private const int CraftDungeonLevel = 18;

    /// <summary>Game seconds in which a tutorial chained on the one just ended would have taken the town.</summary>
    private const float ChainSeconds = 3;

    // A tutorial due at the same level as the one just ended does not come straight after it: the hero sees the town
    // with no line on it, and meets the next one on its next return.
    private static void AssertWaitsForTheNextReturn(Journey journey, int id, string what)
    {
        journey.Wait(ChainSeconds).Shot("town-after-a-tutorial");
        Assert.Equal(id, TutorialManager.Instance.GetDueTutorialId());
        Assert.False(TutorialManager.Instance.IsPlaying(), $"{what} tutorial came straight after the one before");
        Assert.Null(Journey.Shown(TownTutorialSteps.NextButton));
    }

    // The raid's level has long been reached, but its card stays locked until the story's first episode is cleared:
    // nothing teaches it meanwhile.
    private static void AssertNoRaidTutorialWhileTheRaidIsLocked()
    {
        Assert.False(ChallengeContents.IsRaidReached(), "the raid is open before the first episode is cleared");
        Assert.NotEqual((int)eTUTORIAL_PROGRESS.RAID, TutorialManager.Instance.GetDueTutorialId());
        Assert.False(TownTutorialSteps.IsPlaying(eTUTORIAL_TYPE.RAID), "the raid's tutorial plays while it is locked");
    }

    /// <summary>The chapters of the story's first episode, whose clear opens the raid.</summary>
    internal static readonly string ClearTheFirstEpisode = StrongSweepJourney.ClearChapters(
        FirstChapterJourney.FirstChapter,
        StoryRoad.ChapterId(FirstChapterJourney.FirstEpisode, StoryRoad.ChaptersPerEpisode)
    );

    // With the first episode cleared the raid's card opens, and its tutorial takes the town on the next entry, before
    // those of the features that the episode's chapters open, which other journeys teach and which follow it.
    private static void RaidOnceItOpens(Journey journey)
    {
        StrongSweepJourney.Raise(journey, LastLevel, ClearTheFirstEpisode);
        Assert.True(ChallengeContents.IsRaidReached(), "the first episode's clear did not open the raid");
        journey.UntilTutorial(eTUTORIAL_TYPE.RAID);
        journey.Shot("raid-first-line").DeclineSkip().SkipTutorial("raid");
        Assert.True(
            TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.RAID),
            "The raid tutorial is not finished."
        );
    }

    // The scuffles' closing line stands over the content map drawn along to the scuffles' own card.
    private static void PassTheScuffles(Journey journey)
    {
        journey.PassTutorialUntil(() => IsOnPage<ScufflesTutorialStatePage16>()).Wait(1).Shot("scuffles-card");
        var map = Shown<ChallengMapPopup>();
        var card = map?.BtnScuffles.OrNull()?.GetComponent<UIRect>() ?? throw new JourneyFailure("no scuffles card");
        var (left, right) = Journey.ScreenSpan(card);
        Assert.True(
            left >= 0 && right <= Screen.Width,
            $"the scuffles' card spans {left:0} to {right:0} px of a screen {Screen.Width} px wide"
        );
        AssertTheLineNamesTheCard(map!.BtnScuffles!);
        journey.PassTutorial(skips: false, shots: "scuffles");
    }

    // The line that sends the player to a card calls the mode by the name that the card's title gives it.
    private static void AssertTheLineNamesTheCard(ChallengeMapButton card)
    {
        var title = card.LblTitle.Text;
        var line = TutorialManager.Instance.TutorialTalk?.TalkWnd.OrNull()?.TextBox.OrNull()?.CachedText ?? "";
        Assert.True(
            line.Contains(title, StringComparison.OrdinalIgnoreCase),
            $"the line \"{line}\" sends the player to a card titled \"{title}\""
        );
    }

    // The mode's tutorial is kept finished and not due again, and Escape closes the bag after it.
    private static void AfterTheMode(Journey journey, eTUTORIAL_TYPE type)
    {
        var id = TutorialDataManager.Instance.EntireItems.First(row => row.tutorial_type == (int)type).id;
        Assert.True(TutorialManager.IsFinishedTutorial(id), $"The {type} tutorial is not finished.");
        Assert.NotEqual(id, TutorialManager.Instance.GetDueTutorialId());

        // The guild's tutorial, finished on the client, closes the guild map with its end; the scuffles' leaves
        // the challenge map open, and Escape closes it.
        journey.Until("the tutorial's screens to close", () => !UIUtility.IsTownSubState(typeof(GuildMapState)));
        if (UIUtility.IsTownSubState(typeof(ChallengeModeSelectState)))
            EscapeCloses(
                journey,
                "the challenge map",
                () => !UIUtility.IsTownSubState(typeof(ChallengeModeSelectState))
            );

        EscapeClosesTheBag(journey);
        Assert.Null(TutorialManager.Instance.CutSceneTutorialPlayer);
    }

    // While the scuffles' lines stand over the challenge map, their skip covers neither its event banners nor its
    // notice.
    private static void KeepsTheBannersClear(Journey journey, Action play)
    {
        string[] covered =
        [
            "tex_EmptyBanner_1",
            "StoppendBannerSlot",
            "tex_EmptyBanner_2",
            "sv_MovingBanner",
            "MapNotice",
        ];
        var isSeen = false;
        void Check()
        {
            if (!UIUtility.IsTownSubState(typeof(ChallengeModeSelectState)) || MapWidget("SkipBtn") is not { } skip)
                return;

            var shown = covered.Select(name => MapWidget(name)).OfType<UIRect>().ToArray();
            isSeen |= shown.Length > 0;
            foreach (var widget in shown)
                Assert.False(
                    Journey.Overlap(skip, widget),
                    $"the tutorial's skip covers the challenge map's {widget.GameObject.Name}"
                );
        }

        journey.Updated += Check;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Check;
        }

        Assert.True(isSeen, "the scuffles' lines never showed their skip over the challenge map's banners");
    }

    private static UIRect? MapWidget(string name) => Journey.Shown(name)?.GetComponent<UIRect>();

    private static T? Shown<T>()
        where T : Component =>
        Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<T>())
            .FirstOrDefault(found => found is not null && found.GameObject.ActiveInHierarchy);

    private static void EscapeClosesTheBag(Journey journey)
    {
        journey.Click("TownEQUIP").Until("the bag", () => UIUtility.IsTownSubState(typeof(InventoryState))).Wait(1);
        EscapeCloses(journey, "the bag", () => !UIUtility.IsTownSubState(typeof(InventoryState)));
    }

    // A screen that a tutorial left open holds the town's queue; once it closes, the lounge's page may follow.
    private static void EscapeCloses(Journey journey, string what, Func<bool> isClosed)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until($"Escape to close {what}", isClosed, 10).Wait(1).CloseLoungePage();
    }

    private static int FirstSkillLevel() =>
        VData.Instance.UserData.GetActor().SkillDict[UserSkillType.ActiveA][0]?.m_skillLevel ?? 0;

    private static int FirstSkillGroup() =>
        VData.Instance.UserData.GetActor().SkillDict[UserSkillType.ActiveA][0]?.m_skillGroupID ?? 0;
}
