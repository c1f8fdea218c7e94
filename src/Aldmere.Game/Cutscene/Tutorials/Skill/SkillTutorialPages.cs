namespace Aldmere;

/// <summary>
/// A look at a part of the skill panel's right frame, after the line that leads to it: the part is lifted and ringed,
/// with the hand on it and the words that tell of it beside it, and a tap on it moves on. The part itself takes no tap
/// meanwhile: the price's amounts open their descriptions, which would come up under the tutorial's next line with the
/// popups held shut.
/// </summary>
public abstract class SkillTutorialLook<TNext> : SkillTutorialBaseState
    where TNext : TutorialBaseState
{
    /// <summary>
    /// What the look lifts of the right frame, and the part among them that it rings and points at; null when the
    /// frame lacks one.
    /// </summary>
    protected abstract (Transform?[] Lifted, Transform? Ringed) PartOf(SkillPanelRightFrame right);

    /// <summary>
    /// The words beside the part: the line read just before, or, where the words point at the part, as "here" does,
    /// words of their own, which would point at nothing in the talk before the part is lit.
    /// </summary>
    protected virtual string Words() => TutorialPages.LookWords();

    /// <summary>
    /// What the look's words keep clear of where a side allows: the skill list's tiles, which the words would cover
    /// beside the part shown; the list's empty ground below them is left to the words.
    /// </summary>
    protected virtual Transform?[] KeptClear(SkillPanelManager panel) =>
        [
            .. panel
                .FrameCenter.OrNull()
                ?.GameObject.GetComponentsInChildren<SkillPanelListButton>()
                .Where(tile => tile.GameObject.ActiveInHierarchy)
                .Select(tile => tile.Transform)
                ?? [],
        ];

    public override void Play()
    {
        base.Play();
        var panel = OpenSkillPanel();
        if (IsNullOrStop(panel) || IsNullOrStop(panel!.FrameRight))
            return;

        var (lifted, ringed) = PartOf(panel.FrameRight!);
        if (lifted.Any(part => IsNullOrStop(part)) || IsNullOrStop(ringed))
            return;

        TutorialPages.FocusTapLook(
            [.. lifted.OfType<Transform>()],
            ringed!,
            Words(),
            keptClear: [.. KeptClear(panel).OfType<Transform>()]
        );
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<TNext>();
    }
}

/// <summary>Waits for the town to offer the screen; a hero who has raised a skill meanwhile is not taught it.</summary>
public class SkillTutorialStateStart : SkillTutorialBaseState
{
    protected override TutorialStep Step => SkillTutorialStartStep.Step;
}

/// <summary>The skill button lit and the first line, without a skip.</summary>
public class SkillTutorialStatePage02 : SkillTutorialBaseState
{
    protected override TutorialStep Step => FirstLineStep<SkillTutorialStatePage03>.Started;

    public override void Play()
    {
        TutorialPages.TownMenu?.ActiveMainBtnDim(TownMainButton.ButtonType.SKILL, false);
        base.Play();
    }

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<SkillTutorialStatePage03>.Started.Open(this, msgEx);
}

/// <summary>The line that sends the player to the town's skill button, clear of it.</summary>
public class SkillTutorialStatePage03 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage04>.Hidden;

    public override Transform?[] LineNames() => [TutorialPages.TownMenu?.SpriteSkillBtn.OrNull()?.Transform];
}

/// <summary>Shows the first active skill at level 1 as it is made, then points at the town's skill button.</summary>
public class SkillTutorialStatePage04 : SkillTutorialBaseState
{
    private static readonly TapStep<SkillTutorialStatePage05> Tap = new(SkillButton, hidesSkip: false);

    protected override TutorialStep Step => Tap;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        LowerFirstSkill();
    }

    private static Transform? SkillButton(TutorialBaseState page)
    {
        var town = TutorialPages.TownMenu;
        return page.IsNullOrStop(town) || page.IsNullOrStop(town!.SpriteSkillBtn)
            ? null
            : town.SpriteSkillBtn!.Transform;
    }
}

/// <summary>The line on the skill list, clear of the list that it names.</summary>
public class SkillTutorialStatePage05 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage06>.Shown;

    public override Transform?[] LineNames() => [OpenSkillPanel()?.FrameCenter.OrNull()?.Transform];
}

/// <summary>The line on the first skill, which leads the list, clear of the list.</summary>
public class SkillTutorialStatePage06 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage07>.Hidden;

    public override Transform?[] LineNames() => [OpenSkillPanel()?.FrameCenter.OrNull()?.Transform];
}

/// <summary>The line that asks for a skill to be picked, clear of the list that the hand points into next.</summary>
public class SkillTutorialStatePage07 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage08>.Hidden;

    public override Transform?[] LineNames() => [OpenSkillPanel()?.FrameCenter.OrNull()?.Transform];
}

/// <summary>
/// A tap on the second button of the panel's skill list; the hand points at the skill's icon, so that its name and
/// level stay readable.
/// </summary>
public class SkillTutorialStatePage08 : SkillTutorialBaseState
{
    private const int PointedButton = 1;

    private static readonly TapStep<SkillTutorialStatePage09> Tap = new(ListButton, hidesSkip: false, IconOf);

    private static Transform? IconOf(Transform button) =>
        button.GetComponent<SkillPanelListButton>()?.TexIcon.OrNull()?.Transform;

    protected override TutorialStep Step => Tap;

    private static Transform? ListButton(TutorialBaseState page)
    {
        var panel = OpenSkillPanel();
        if (page.IsNullOrStop(panel) || page.IsNullOrStop(panel!.FrameCenter))
            return null;

        var buttons = panel.FrameCenter!.GameObject.GetComponentsInChildren<Button>();
        return page.OutOfRangOrStop(PointedButton, buttons) ? null : buttons[PointedButton].Transform;
    }
}

/// <summary>
/// The line on the skill just picked, clear of it; the words that tell where to read what it does stand beside its
/// description once that is lit, in the look that follows.
/// </summary>
public class SkillTutorialStatePage09 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage10>.Hidden;

    public override Transform?[] LineNames() => [OpenSkillPanel()?.FrameRight.OrNull()?.SelectBtn.OrNull()?.Transform];
}

/// <summary>
/// The skill's description, with the words that send the eye to it, which the talk before it does not say while
/// nothing is lit. They keep clear of the skill's name above it too, and of the two level boxes below it, whose
/// levels and ticks they would hide.
/// </summary>
public class SkillTutorialStatePage10 : SkillTutorialLook<SkillTutorialStatePage11>
{
    private const int ReadItHere = 55006;

    protected override string Words() => ReadItHere.ToText(eSTRING_TYPE.QUEST);

    protected override (Transform?[], Transform?) PartOf(SkillPanelRightFrame right) =>
        ([right.WidgetTutorialSkillDesc.OrNull()?.Transform], right.WidgetTutorialSkillDesc.OrNull()?.Transform);

    protected override Transform?[] KeptClear(SkillPanelManager panel)
    {
        var right = panel.FrameRight.OrNull();
        return
        [
            .. base.KeptClear(panel),
            right?.LblName.OrNull()?.Transform,
            right?.WidgetTutorialSkillInfo.OrNull()?.Transform,
            right?.WidgetTutorialComparedSkill.OrNull()?.Transform,
        ];
    }
}

/// <summary>The line that leads to the two levels, clear of both, which the next look lifts to be compared.</summary>
public class SkillTutorialStatePage11 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage12>.Hidden;

    public override Transform?[] LineNames() =>
        [RightPart(right => right.WidgetTutorialSkillInfo), RightPart(right => right.WidgetTutorialComparedSkill)];
}

/// <summary>
/// The skill beside its next level: both levels lifted, to be compared, and the next one ringed with the hand on it,
/// so that the ring, the hand and the tap that moves on stand in one place, with the words that point at them.
/// </summary>
public class SkillTutorialStatePage12 : SkillTutorialLook<SkillTutorialStatePage13>
{
    private const int CompareHere = 55007;

    protected override string Words() => CompareHere.ToText(eSTRING_TYPE.QUEST);

    protected override (Transform?[], Transform?) PartOf(SkillPanelRightFrame right)
    {
        var next = right.WidgetTutorialComparedSkill.OrNull()?.Transform;
        return ([right.WidgetTutorialSkillInfo.OrNull()?.Transform, next], next);
    }
}

/// <summary>The line that leads to the price, clear of the price row that the next look lights.</summary>
public class SkillTutorialStatePage13 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage14>.Hidden;

    public override Transform?[] LineNames() => [RightPart(right => right.WidgetTutorialUpgradeMaterial)];
}

/// <summary>What raising the skill costs, with the words that point at it.</summary>
public class SkillTutorialStatePage14 : SkillTutorialLook<SkillTutorialStatePage15>
{
    private const int PriceShownHere = 55008;

    protected override string Words() => PriceShownHere.ToText(eSTRING_TYPE.QUEST);

    protected override (Transform?[], Transform?) PartOf(SkillPanelRightFrame right) =>
        (
            [right.WidgetTutorialUpgradeMaterial.OrNull()?.Transform],
            right.WidgetTutorialUpgradeMaterial.OrNull()?.Transform
        );
}

/// <summary>
/// The line that leads to the raise button, clear of the button that the hand points at next, beside which the words
/// that tell of the press stand.
/// </summary>
public class SkillTutorialStatePage15 : SkillTutorialBaseState
{
    protected override TutorialStep Step => LineStep<SkillTutorialStatePage16>.Hidden;

    public override Transform?[] LineNames() => [RightPart(right => right.BtnLearnSkill)];
}

/// <summary>
/// The learn button, lit until the player presses it: the press does what the button does, and raises the skill once
/// its question is answered. The skill shows its own level again first, so that the button asks the price of the level
/// that the hero would reach. The words beside the lit button tell what its press does, in a box left of the reset
/// button and below the price, clear of the price, the levels and the skill's name. The closing line comes once the press has come to its end, the skill raised and its
/// banner gone, the question declined or the hero short of the price, with nothing left open over the panel. Once the
/// raise has come back from the server the tutorial is kept finished: what it teaches is done and paid for, so a game
/// closed before the closing line is read neither teaches it again nor asks for a second raise, even after the skill
/// is reset.
/// </summary>
public class SkillTutorialStatePage16 : SkillTutorialBaseState
{
    /// <summary>Game seconds after the press in which what it opens, its question or a shortfall's notice, is up.</summary>
    private const float PressSettleSeconds = 0.3f;

    private bool isPressed;
    private float sincePress;

    public override void Play()
    {
        base.Play();
        isPressed = false;
        PointAtRaise();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        isPressed = true;
        sincePress = 0;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (!isPressed)
            return;

        KeepOnceRaised();
        sincePress += Time.DeltaTime;
        if (sincePress < PressSettleSeconds || !IsPressAnswered())
            return;

        isPressed = false;
        MoveTo<SkillTutorialStatePage17>();
    }

    /// <summary>Keeps the tutorial finished as soon as the server's answer shows a skill raised.</summary>
    private static void KeepOnceRaised()
    {
        const int Skill = (int)eTUTORIAL_PROGRESS.SKILL;
        if (!ClientTutorials.IsFinished(Skill) && IsAnySkillRaised())
            ClientTutorials.Finish(Skill);
    }

    private void PointAtRaise()
    {
        var panel = OpenSkillPanel();
        if (IsNullOrStop(panel) || IsNullOrStop(panel!.FrameRight) || IsNullOrStop(panel.FrameRight!.BtnLearnSkill))
            return;

        ShowOwnLevel(panel);
        var right = panel.FrameRight;
        TutorialPages.FocusClick(
            right.BtnLearnSkill!.Transform,
            hidesSkip: false,
            words: OnePressAway.ToText(eSTRING_TYPE.QUEST),
            keptClear: [.. KeptClearOfTheRaise(right).OfType<Transform>()],
            wordsBeside: [.. new[] { ResetOf(right) }.OfType<Transform>()]
        );
    }

    private const int OnePressAway = 55009;

    /// <summary>The name of the panel's reset button, left of the raise.</summary>
    private const string ResetButton = "SkillReset";

    /// <summary>The reset button in a row with the raise, whose words stand left of both.</summary>
    public static Transform? ResetOf(SkillPanelRightFrame right) => right.Transform.FindDescendant(ResetButton);

    /// <summary>What the words beside the raise leave to be read: the price, both levels and the skill's name.</summary>
    public static Transform?[] KeptClearOfTheRaise(SkillPanelRightFrame right) =>
        [
            right.WidgetTutorialUpgradeMaterial.OrNull()?.Transform,
            right.WidgetTutorialSkillInfo.OrNull()?.Transform,
            right.WidgetTutorialComparedSkill.OrNull()?.Transform,
            right.LblName.OrNull()?.Transform,
        ];

    /// <summary>The skill's own level back on it and on the panel, with the skill the player picked still shown.</summary>
    private static void ShowOwnLevel(SkillPanelManager panel)
    {
        ResetOriginalData();
        panel.Init(panel.CurrentTab, isForceInit: true, keepSelectSkill: true, refreshGoods: true);
    }

    /// <summary>
    /// Nothing stands over the skill panel any more, no raise waits for the server, and the "Skill raised!" banner of
    /// a raise has been seen to its end, or tapped away, so that the closing line and its talker do not stand over it.
    /// </summary>
    private static bool IsPressAnswered() =>
        UIUtility.IsTownSubState(typeof(SkillPanelState))
        && UIStateManager.Instance.TopScreen() is SkillPanelState
        && !TutorialPages.IsAnswerAwaited(Protocol.SKILL_LEVEL_UP)
        && OpenSkillPanel()?.EffectPopup is not { GameObject.ActiveSelf: true };
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class SkillTutorialStatePage17 : SkillTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
