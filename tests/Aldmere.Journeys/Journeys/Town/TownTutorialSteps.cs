using System.Text.RegularExpressions;

namespace Aldmere.Journeys;

/// <summary>
/// The town's tutorials as a journey meets them: whichever takes the town on arriving is played through, a line by
/// its next button, a focus by a tap on what it points at, and skipped where its talk offers a skip.
/// </summary>
internal static partial class TownTutorialSteps
{
    public const string SkipButton = "SkipBtn";
    public const string NextButton = "NextBtn";

    /// <summary>Game seconds that a due tutorial takes to be offered the town after the town stands.</summary>
    private const float OfferSeconds = 3;

    private const float Look = 0.1f;

    /// <summary>
    /// Game seconds after a tutorial takes the town in which it closes the town's popups, the skip's question among
    /// them; a player reads its first line meanwhile.
    /// </summary>
    private const float TakeOverSeconds = 0.6f;
    private const int MostSteps = 60;

    /// <summary>Game seconds that a tutorial may spend on looks that move on by themselves.</summary>
    private const float MostIdleSeconds = 60;

    /// <summary>Game seconds that the walk to the next chapter may take, its chapter's loading included.</summary>
    private const float MostWalkSeconds = 180;

    /// <summary>Game seconds after which a popup that was growing when the walk lifted its widget has grown.</summary>
    private const float LiftSettleSeconds = 0.4f;

    private const int TutorialPotion = BattleTutorialBaseState.TutorialPotion;

    private static TutorialManager Tutorials => TutorialManager.Instance;

    /// <summary>A tutorial of this kind has moved past its start page.</summary>
    public static bool IsPlaying(eTUTORIAL_TYPE type) =>
        Tutorials.IsPlaying() && (eTUTORIAL_TYPE?)Tutorials.CutSceneTutorialPlayer?.CurTable?.tutorial_type == type;

    /// <summary>
    /// The battle tutorial that follows the opening's reward: its lines, the equipment button, the bag's potion, the
    /// item popup's potion buttons and the back button, each tapped where it points. The line asks for a potion slot,
    /// and the hand and the rings stand on one button and one worn slot, the second, beside the tonic that the hero
    /// starts with: a tap where the finger of the hand stands fills that slot, the tonic stays worn in the first, and
    /// the tutorial ends with both worn there.
    /// </summary>
    public static Journey PlayBattleTutorial(this Journey journey, bool shots = false)
    {
        journey.Until("the battle tutorial", () => IsPlaying(eTUTORIAL_TYPE.BATTLE), 30);
        journey.UntilShown(NextButton).Wait(1);
        journey.PassTutorialUntil(
            () => Tutorials.CutSceneTutorialPlayer?.CurTutorialState is BattleTutorialStatePage08,
            shots ? "battle-tutorial-start" : null
        );
        journey.Until("the hand on a potion button", () => FocusTarget() is not null).Wait(1);
        if (shots)
            journey.Shot("battle-tutorial-potion-buttons");

        var first = WornIn(eEQUIP_SLOT.EXPEND_1);
        AssertPointing(journey);
        var wornSlots = TutorialPages.ViewUnder<InvenItemPanel>(TutorialPages.Screens)?.GetSlotArr();
        var taught = wornSlots?[(int)eEQUIP_SLOT.EXPEND_2].OrNull()?.GameObject;
        TutorialMarks.AssertLit(
            taught ?? throw new JourneyFailure("the bag shows no worn potion slot"),
            "the slot it fills"
        );
        journey.TapWhereTheHandPoints();
        journey.Until("the potion in the second slot", () => IsWorn(eEQUIP_SLOT.EXPEND_2), 10);
        journey.PassTutorial(skips: false, shots ? "battle-tutorial" : null);
        Assert.True(IsWorn(eEQUIP_SLOT.EXPEND_2), "The battle tutorial's potion is not worn in the second slot.");
        Assert.True(
            WornIn(eEQUIP_SLOT.EXPEND_1) == first,
            $"The potion step took the first slot's {first}, which now holds {WornIn(eEQUIP_SLOT.EXPEND_1)}."
        );
        return journey;
    }

    private const string SecondPotionButton = "ItemPopupPotionSub";

    private static bool IsWorn(eEQUIP_SLOT slot) =>
        VData.Instance.AvatarInvenMng.GetEquipItem(slot)?.TableBaseData?.index == TutorialPotion;

    /// <summary>The row and count of what the hero wears in a slot, or none.</summary>
    private static (int Row, int Count)? WornIn(eEQUIP_SLOT slot) =>
        VData.Instance.AvatarInvenMng.GetEquipItem(slot) is { TableBaseData: { } row } item
            ? (row.index, item.Count)
            : null;

    /// <summary>Waits briefly for a tutorial that is due to take the town, then plays or skips each that does.</summary>
    public static Journey PassTownTutorials(this Journey journey) =>
        journey.PassesTownTutorials ? journey.MeetTownTutorials(met => met.PassTutorial(skips: true)) : journey;

    /// <summary>
    /// Waits briefly for a tutorial that is due to take the town, and hands each that does to the caller, who plays or
    /// skips it, once the tutorial has closed the town's popups.
    /// </summary>
    public static Journey MeetTownTutorials(this Journey journey, Action<Journey> meet)
    {
        while (WaitForOffer(journey))
            meet(journey.Wait(TakeOverSeconds));

        return journey;
    }

    /// <summary>The talk or the focus of the running tutorial offers its skip, within reach.</summary>
    public static bool IsSkipOffered() =>
        Journey.Shown(SkipButton) is { } skip && UICamera.IsReachable(skip) && Tutorials.TutorialTalk is not null;

    /// <summary>
    /// Plays the running tutorial to its end: with <paramref name="skips"/> its first offered skip ends it, else
    /// every line and focus is played. Each step may be pictured under the prefix. Nothing opens by itself over the
    /// town that it hands back.
    /// </summary>
    public static Journey PassTutorial(this Journey journey, bool skips, string? shots = null)
    {
        if (IsWalking())
            return journey.PassScenarioWalk(shots);

        var running = RunningRow();
        bool IsRunning() => Tutorials.IsPlaying() && RunningRow() == running;

        // A look that moves on by itself is waited out without counting as steps, and pictured once.
        var idle = 0f;
        var isIdle = false;
        for (var step = 0; step < MostSteps && IsRunning() && idle < MostIdleSeconds; )
        {
            var isActing = (skips && IsSkipOffered()) || FocusTarget() is not null || IsLineWaiting();
            if (shots is not null && (isActing || !isIdle))
                journey.Shot($"{shots}-{step + 1}");

            isIdle = !isActing;
            if (isIdle)
            {
                AssertLookPointing(journey);
                journey.Wait(Look);
                idle += Look;
                continue;
            }

            step++;
            if (skips && IsSkipOffered())
                journey.SkipTutorial(shots);
            else if (FocusTarget() is { } target)
            {
                AssertPointing(journey);
                TutorialMarks.Press(journey, target);
            }
            else
            {
                TalkClear.Assert(journey);
                ClickNext(journey);
            }
        }

        journey.Until("the tutorial to end", () => !IsRunning());
        return journey.AssertNothingOpensAtTheEnd(RoadTutorials.Name(running ?? 0));
    }

    // Next is clicked; where it ends the talk, as on a tutorial's closing line, a hurried hand's second click follows
    // at once, and reaches nothing of what the talk leaves under it, as the town's bottom bar.
    private static void ClickNext(Journey journey)
    {
        journey.ClickTwiceWhereItEnds(NextButton, () => Tutorials.TutorialTalk is null, "the talk's last line");
        journey.Wait(0.5f);
    }

    /// <summary>
    /// Plays the running tutorial's lines and focuses until the test holds; each line and focus may be pictured under
    /// the prefix.
    /// </summary>
    public static Journey PassTutorialUntil(this Journey journey, Func<bool> isReached, string? shots = null)
    {
        // A look that moves on by itself is waited out without counting as steps, as in the whole tutorial's play.
        var idle = 0f;
        for (var step = 0; step < MostSteps && !isReached() && idle < MostIdleSeconds; )
        {
            if (shots is not null && (FocusTarget() is not null || IsLineWaiting()))
                journey.Shot($"{shots}-{step + 1}");

            if (FocusTarget() is { } target)
            {
                step++;
                AssertPointing(journey);
                TutorialMarks.Press(journey, target);
            }
            else if (IsLineWaiting())
            {
                step++;
                TalkClear.Assert(journey);
                journey.Click(NextButton).Wait(0.5f);
            }
            else
            {
                AssertLookPointing(journey);
                journey.Wait(Look);
                idle += Look;
            }
        }

        return journey.Until("the tutorial to reach its place", isReached);
    }

    /// <summary>
    /// Waits for the running tutorial to point at a widget, pictures it under the name given, checks its marks and taps
    /// the widget, which moves the tutorial on.
    /// </summary>
    public static Journey TapTutorialFocus(this Journey journey, string? shot = null)
    {
        journey.Until("the tutorial to point at a widget", () => FocusTarget() is not null, 10).Wait(Look);
        if (shot is not null)
            journey.Shot(shot);

        var target = FocusTarget()!;
        AssertPointing(journey);
        return TutorialMarks.Press(journey, target);
    }

    /// <summary>The talk's skip asks first; a yes ends the tutorial, and nothing opens by itself after it.</summary>
    /// <param name="byBackKey">The back key asks instead of the skip button, which must be on offer.</param>
    public static Journey SkipTutorial(this Journey journey, string? shots = null, bool byBackKey = false)
    {
        if (byBackKey)
        {
            Assert.True(IsSkipOffered(), "the tutorial offers no skip for the back key to take");
            InputFeed.PressKey(KeyCode.Escape);
        }
        else
        {
            journey.Click(SkipButton);
        }

        journey.UntilShown(Routes.AlertYes).Wait(0.5f);
        if (shots is not null)
            journey.Shot($"{shots}-skip-question");

        var running = RunningRow();
        DoubleClickTheYes(journey);
        return journey
            .Until("the skipped tutorial to end", () => RunningRow() != running || !Tutorials.IsPlaying())
            .AssertNothingOpensAtTheEnd(RoadTutorials.Name(running ?? 0));
    }

    // The yes is double-clicked, as a hurried player answers: the second press, where the question stood, sends the
    // hero nowhere on the ground under it.
    private static void DoubleClickTheYes(Journey journey)
    {
        journey.Until(
            "the skip's yes to be reachable",
            () => Journey.Shown(Routes.AlertYes) is { } yes && UICamera.IsReachable(yes)
        );
        var yes = UICamera.ScreenPointOf(Journey.Shown(Routes.AlertYes)!)!.Value;
        InputFeed.Click(yes);
        journey.Wait(Journey.DoubleClickGapSeconds);
        InputFeed.Click(yes);
        journey.Wait(WalkOrderSeconds);
        Assert.False(
            TargetingEffectManager.IsValid() && TargetingEffectManager.Instance.GoEffect is { ActiveInHierarchy: true },
            "the second press of a double click on the skip's yes sent the hero walking: a ring stands on the ground"
        );
    }

    /// <summary>Game seconds in which a press on the ground would have shown its ring.</summary>
    private const float WalkOrderSeconds = 0.3f;

    /// <summary>
    /// The talk's skip is asked and told no, by Cancel and then by the back key; after each no the tutorial goes on and
    /// its skip is live again at once, so that the next press on it asks once more.
    /// </summary>
    public static Journey DeclineSkip(this Journey journey)
    {
        var running = RunningRow();
        journey.Click(SkipButton).UntilShown(Routes.AlertYes).Wait(0.5f).Click(Routes.AlertCancel);
        AssertSkipLiveAfterNo(journey, running, "Cancel");
        journey.Click(SkipButton).UntilShown(Routes.AlertYes).Wait(0.5f);
        InputFeed.PressKey(KeyCode.Escape);
        AssertSkipLiveAfterNo(journey, running, "the back key");
        return journey;
    }

    private static void AssertSkipLiveAfterNo(Journey journey, int? running, string no)
    {
        journey.Until($"the skip's question to go on {no}", () => Journey.Shown(Routes.AlertYes) is null);
        Assert.True(
            Tutorials.IsPlaying() && RunningRow() == running,
            $"{no} on the skip's question ended the tutorial"
        );
        var skip = Journey.Shown(SkipButton)?.GetComponent<Button>();
        Assert.True(skip is { IsEnabled: true }, $"the tutorial's skip took no press after {no} on its question");
        Assert.NotEqual(ButtonState.Disabled, skip.State);
    }

    /// <summary>Waits for a tutorial of this kind to take the town.</summary>
    public static Journey UntilTutorial(this Journey journey, eTUTORIAL_TYPE type) =>
        journey.Until($"the {type} tutorial to take the town", () => IsPlaying(type), 30).Wait(1);

    // A tutorial started on entering waits on its start page for the queue to offer it the town, and one due waits
    // for the queue's first opener to start it; either may take longer than the usual offer, and is waited for.
    private static bool WaitForOffer(Journey journey)
    {
        for (var waited = 0f; waited < MostOfferSeconds; waited += Look)
        {
            if (Tutorials.IsPlaying())
                return true;

            if (Tutorials.CutSceneTutorialPlayer is null && !IsStartAsked() && !IsQueueGoingOn() && !IsOneDue())
                return false;

            if (waited >= OfferSeconds && !IsOnItsWay())
                break;

            journey.Wait(Look);
        }

        return Tutorials.IsPlaying();
    }

    /// <summary>Game seconds that a tutorial on its way may take to be offered the town.</summary>
    private const float MostOfferSeconds = 30;

    private static bool IsOnItsWay() =>
        Tutorials.CutSceneTutorialPlayer is { } player ? !player.IsStart() : IsOneDue() && IsQueueGoingOn();

    /// <summary>
    /// The walk to the story's next chapter, which follows the first adventure's tutorial: it cannot be skipped, so
    /// each of its lines and taps is played, through the town's screens to the chapter's enter button and, in the
    /// first chapter, on through the guide to automatic battle and the auto button. A walk that ends in the chapter's
    /// battle leaves it again, as a player may, so that the journey goes on from the town as before.
    /// </summary>
    public static Journey PassScenarioWalk(this Journey journey, string? shots = null)
    {
        journey.Until("the walk to the next chapter", IsWalking, 30);
        var step = 0;
        var hasPointedAtAuto = false;
        // A journey may tap each hand of the walk as it shows, as a player does, which must take that first tap: the
        // step's own checks are made on that frame, before the tap, and its marks are left to the other journeys.
        using var firstTaps = journey.TapsHandsAsTheyShow
            ? journey.TapEachHandAsItShows(() =>
            {
                hasPointedAtAuto |= AssertTheHandOnTheAutoButtonHoldsTheFight();
                AssertCardLinesInside();
                SkillsLock.AssertAlike();
                AssertTheFirstClearBadgeIsLifted();
            })
            : null;
        for (var waited = 0f; waited < MostWalkSeconds && IsWalking(); )
        {
            AssertTheGuideIsUncovered();
            AssertTheGuideHoldsTheFight();
            hasPointedAtAuto |= AssertTheHandOnTheAutoButtonHoldsTheFight();
            var wait = Look;
            if (firstTaps is null && IsLookingAtTheGuide())
            {
                WaitOutTheGuidesLook(journey, shots, ++step);
                continue;
            }

            if (FocusTarget() is { } target && firstTaps?.HasTappedTheFocus() != true)
            {
                PictureWalk(journey, shots, ++step);
                journey.Wait(LiftSettleSeconds);
                AssertPointing(journey);
                AssertCardLinesInside();
                SkillsLock.AssertAlike();
                AssertTheFirstClearBadgeIsLifted();
                TutorialMarks.Press(journey, target, doubleClicks: IsTheAutoButton(target));
            }
            else if (IsLineWaiting())
            {
                PictureWalk(journey, shots, ++step);
                AssertTheLineNamesCaptionsAsTheyRead();
                TalkClear.Assert(journey);
                journey.Click(NextButton);
                wait = 0.5f;
            }

            journey.Wait(wait);
            waited += wait;
        }

        journey.Until("the walk to end", () => !IsWalking()).Wait(1);
        if (!GameStateManager.Instance.IsCurrentState<DungeonState_Running>())
            return journey;

        if (hasPointedAtAuto)
            AssertTheTapLeavesTheFightOnAutoBattle(journey, shots);

        DefeatJourney.Leave(journey);
        return journey;
    }

    /// <summary>Screen pixels that a challenge card's line keeps from the card's left edge, lifted or not.</summary>
    private const float CardLineInset = 4;

    // A challenge card's line that fits its card starts inside it, away from its edge, also on the card that a
    // tutorial lifts out of the row.
    private static void AssertCardLinesInside()
    {
        foreach (var card in EngineObject.FindObjectsOfType<ChallengeMapButton>())
        {
            if (card.lbl_curInfo is not { Text.Length: > 0 } line || !line.GameObject.ActiveInHierarchy)
                continue;

            if (line.PrintedSize.X > card.scrollview_Info!.Panel.LocalBox.Size.X)
                continue;

            var inset = Journey.ScreenBox(line).Left - Journey.ScreenBox(card.GetComponent<UIRect>()!).Left;
            Assert.True(inset >= CardLineInset, $"the line of {card.BtnType} stands {inset:0} px from its card's edge");
        }
    }

    /// <summary>
    /// A line that names a button by its caption names it as the caption reads, so that a player finds it: "the Auto
    /// button" where the control button reads "Auto aim" names none.
    /// </summary>
    private static void AssertTheLineNamesCaptionsAsTheyRead()
    {
        var line = Tutorials.TutorialTalk?.TalkWnd.OrNull()?.TextBox.OrNull()?.CachedText ?? "";
        var captions = EngineObject
            .FindObjectsOfType<Label>()
            .Where(label => label.GameObject.ActiveInHierarchy)
            .Select(label => label.Text)
            .ToHashSet(StringComparer.Ordinal);
        foreach (Match named in ButtonNamed().Matches(line))
        {
            var name = named.Groups["name"].Value;
            Assert.True(
                captions.Contains(name),
                $"the line \"{line}\" names the \"{name}\" button, which no caption reads"
            );
        }
    }

    [GeneratedRegex(@"the (?<name>\p{Lu}[\p{L} ]*?) button")]
    private static partial Regex ButtonNamed();

    /// <summary>The walk's talk never stands over the guide to automatic battle, whose text it would cover.</summary>
    private static void AssertTheGuideIsUncovered()
    {
        var guide = UIManager.Instance.GameObject.GetComponentInChildren<AutoBattleGuidePopup>(includeInactive: false);
        var talk = Tutorials.TutorialTalk?.TalkWnd.OrNull()?.TextBox.OrNull();
        var isTalking = talk is not null && talk.GameObject.ActiveInHierarchy;
        Assert.False(guide is not null && isTalking, "The walk's talk covers the guide to automatic battle.");
    }

    /// <summary>
    /// While the guide to automatic battle shows over the walk's chapter, the fight waits for it: the battle's clock has
    /// not begun, nobody has struck the hero, and no monster has come to fight.
    /// </summary>
    private static void AssertTheGuideHoldsTheFight()
    {
        if (
            Journey.Shown(AutoBattleGuideState.ConfirmButton) is null
            || GameUnitManager.Instance.Avatar is not { } hero
        )
            return;

        Assert.True(FirstChapterJourney.IsHeld(), "The fight runs under the guide to automatic battle.");
        Assert.Equal(0, GameUIManager.Instance!.Timer);
        Assert.Equal(hero.PcStatus.MaxHp, hero.PcStatus.CurHp);
        Assert.Empty(FirstChapterJourney.LivingMonsters());
    }

    /// <summary>
    /// While the walk's hand points at the auto button after the guide, no other button fights, so the fight waits for
    /// the tap: the hero, the monsters and the battle's clock are held.
    /// </summary>
    private static bool AssertTheHandOnTheAutoButtonHoldsTheFight()
    {
        var auto = GameUIManager.IsValid() ? GameUIManager.Instance.SpriteAutoButton : null;
        if (auto is null || FocusTarget() != auto.GameObject)
            return false;

        Assert.True(FirstChapterJourney.IsHeld(), "The fight runs while the walk's hand points at the auto button.");
        AssertTheFirstTapTurnsTheAutoButton();
        return true;
    }

    // The walk's tap on the auto button is double-clicked, as a hurried player taps: it turns the button once, to
    // automatic battle, and the second press leaves it there.
    private static bool IsTheAutoButton(GameObject target) =>
        GameUIManager.IsValid() && GameUIManager.Instance.SpriteAutoButton?.GameObject == target;

    /// <summary>
    /// The walk's line turns the auto button to "Auto aim", one step from automatic battle, so the first tap where its
    /// hand points turns it there: a hand that comes back to the button asks the player for a tap that the first
    /// should have done.
    /// </summary>
    private static void AssertTheFirstTapTurnsTheAutoButton() =>
        Assert.False(
            Tutorials.CutSceneTutorialPlayer?.CurTutorialState is ScenarioFocusTutorialStatePage16,
            "the walk's first tap on the auto button left it on "
                + $"\"{GameUIManager.Instance!.LabelAutoButton?.Text}\": its hand came back to the button"
        );

    /// <summary>Game seconds in which a hero left on automatic battle finds a monster and strikes it.</summary>
    private const float AutoStrikeSeconds = 20;

    /// <summary>Game seconds in which a running clock shows its next second.</summary>
    private const float ClockTickSeconds = 3;

    /// <summary>
    /// The walk's last tap on the auto button does what the button does, as its talk asks: the button reads automatic
    /// battle, the fight is given back, and with no key pressed the clock runs and the hero goes and strikes a monster.
    /// </summary>
    private static void AssertTheTapLeavesTheFightOnAutoBattle(Journey journey, string? shots)
    {
        var hud = GameUIManager.Instance!;
        Assert.Equal(ControlType.AutoBattle, hud.uiControlMode);
        Assert.False(FirstChapterJourney.IsHeld(), "the fight is still held after the walk's tap on the auto button");
        var clock = hud.Timer;
        journey.Until("the hero on automatic battle to strike a monster", IsAMonsterStruck, AutoStrikeSeconds);
        journey.Until("the battle's clock to run", () => hud.Timer > clock, ClockTickSeconds);
        if (shots is not null)
            journey.Shot($"{shots}-auto-battle-fights");

        Assert.Equal(ControlType.AutoBattle, hud.uiControlMode);
    }

    private static bool IsAMonsterStruck() =>
        GameUnitManager.Instance.GetTargetsGathering(GameUnitType.Monster, out var monsters)
        && monsters.Any(monster => monster.IsDied() || monster.Status!.CurHp < monster.Status.MaxHp);

    /// <summary>The walk looks at the guide to automatic battle, which goes on by itself unless its confirm is tapped.</summary>
    private static bool IsLookingAtTheGuide() =>
        Tutorials.CutSceneTutorialPlayer?.CurTutorialState is ScenarioFocusTutorialStatePage13
        && Tutorials.TutorialFocus is not null;

    /// <summary>
    /// A player who reads the guide rather than tap its confirm at once waits the look out: the walk then points at
    /// the confirm with its hand, drawn in front of the guide that it lifts whole.
    /// </summary>
    private static void WaitOutTheGuidesLook(Journey journey, string? shots, int step)
    {
        PictureWalk(journey, shots, step);
        journey.Until("the walk's look at the guide to end", () => !IsLookingAtTheGuide(), GuideLookSeconds);
        journey.Wait(LiftSettleSeconds);
        TutorialMarks.AssertTheHandInFront(journey);
    }

    /// <summary>Game seconds that the walk's look at the guide may take, past its own two.</summary>
    private const float GuideLookSeconds = 5;

    /// <summary>
    /// The chapter's first-clear badge stands over its enter button's corner: while the walk lifts the button above its
    /// cover, the badge is lifted with it, not left dimmed beneath it.
    /// </summary>
    private static void AssertTheFirstClearBadgeIsLifted()
    {
        var chapter = EngineObject.FindObjectsOfType<ChapterManager>().FirstOrDefault();
        if (
            chapter?.SpriteEnterBtn is not { } enter
            || chapter.goDescFirstClear is not { ActiveInHierarchy: true } badge
        )
            return;

        var lifted = Tutorials.TutorialFocus?.FocusPanel?.TutorialObjectList.Select(info => info.obj).ToList() ?? [];
        Assert.False(
            lifted.Contains(enter.Transform) && !lifted.Contains(badge.Transform),
            "The walk lifts the enter button and leaves its first-clear badge under the cover."
        );
    }

    /// <summary>Pictures the walk's step before it is taken, a moment after it shows.</summary>
    private static void PictureWalk(Journey journey, string? shots, int step)
    {
        if (shots is not null)
            journey.Wait(0.5f).Shot($"{shots}-{step}");
    }

    /// <summary>The walk to the story's next chapter plays, past its start page.</summary>
    public static bool IsWalking() => Tutorials.IsPlaying() && RunningRow() == (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE;

    /// <summary>
    /// What the running tutorial was started for: its row, or the number of a tutorial without one. Players are
    /// reused, so this tells one tutorial from the next.
    /// </summary>
    public static int? RunningRow() => Tutorials.CutSceneTutorialPlayer?.tutoTableIdx;

    /// <summary>A tutorial is due and not begun: one that has just ended starts the next after a short delay.</summary>
    private static bool IsOneDue() => TutorialManager.IsValid() && TutorialManager.Instance.GetDueTutorialId() != 0;

    /// <summary>The town still has entry popups to open, among which a tutorial may start.</summary>
    private static bool IsQueueGoingOn() =>
        TownFloatingPopupManager.IsValid() && TownFloatingPopupManager.Instance.IsNextOpen;

    private static bool IsStartAsked() => ConnectionManager.Instance.HasResponseQueue(Protocol.TUTORIAL_START.Key);

    private static bool IsLineWaiting() => Journey.Shown(NextButton) is { } next && UICamera.IsReachable(next);

    /// <summary>
    /// The step on show says what to do, a hand on what it waits for a tap on with words beside it, or shows a line
    /// with its next button; a ring alone, with no hand, no words and no next, tells the player nothing.
    /// </summary>
    public static void AssertSaysWhatToDo(string step)
    {
        if (IsLineWaiting())
            return;

        var touch = Tutorials.TutorialFocus?.FocusPanel?.TutorialFocusTouch;
        var isHandShown = touch?.TutorialHand?.SpriteHand is { IsVisible: true };
        var words = touch?.FocusTextBox?.TextLabel is { IsVisible: true } label ? label.Text : "";
        Assert.True(
            isHandShown && words.Length > 0 && FocusTarget() is not null,
            $"{step} shows no next, and {(isHandShown ? "" : "no hand, ")}{(words.Length > 0 ? "" : "no words, ")}"
                + $"{(FocusTarget() is null ? "nothing to tap" : "a tap")}"
        );
    }

    /// <summary>The lifted widgets stand in place, and the marks point where the step says.</summary>
    private static void AssertPointing(Journey journey)
    {
        LiftedWidgets.AssertInPlace();
        TutorialMarks.AssertPointing(journey);
    }

    /// <summary>
    /// A look, which moves on by itself, is checked once, a moment after it shows, when the popup that it lit has
    /// grown.
    /// </summary>
    private static void AssertLookPointing(Journey journey)
    {
        if (Tutorials.TutorialFocus?.FocusPanel.OrNull() is not { } focus || ReferenceEquals(focus, lastLook))
            return;

        lookSeen += Look;
        if (lookSeen < LiftSettleSeconds)
            return;

        lastLook = focus;
        lookSeen = 0;
        AssertPointing(journey);
    }

    private static TutorialFocusPanel? lastLook;
    private static float lookSeen;

    /// <summary>The widget that the focus waits to be tapped on, when it waits for a tap.</summary>
    private static GameObject? FocusTarget() =>
        Tutorials
            .TutorialFocus?.FocusPanel?.EventTriggerList.Select(trigger => trigger.OrNull()?.GameObject)
            .FirstOrDefault(target => target is not null && target.ActiveInHierarchy && UICamera.IsReachable(target));
}
