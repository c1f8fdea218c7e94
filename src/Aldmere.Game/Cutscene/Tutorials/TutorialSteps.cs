namespace Aldmere;

/// <summary>
/// A kind of page that several tutorials share: what it shows when it is entered, and how it answers the channel's
/// events once its family has answered them. A page names its kind by its <see cref="TutorialBaseState.Step"/>; each
/// kind is written once, here, and holds nothing of its own, so one instance serves every page of the kind.
/// </summary>
public abstract class TutorialStep
{
    public virtual void Play(TutorialBaseState page) { }

    public virtual void OnEvent(TutorialBaseState page, EventMessage msg) { }

    /// <summary>
    /// Answers the back key as the step's own tap, where the step asks for the tap that the key stands for; false
    /// where the key is not one of the step's answers.
    /// </summary>
    public virtual bool AnswerBackKey(TutorialBaseState page) => false;
}

/// <summary>Waits for the town to offer the screen, then takes it with the first page, told to open its talk.</summary>
public sealed class TownOfferStep<TFirst> : TutorialStep
    where TFirst : TutorialBaseState
{
    public static readonly TownOfferStep<TFirst> Step = new();

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "OpenTutorialTown")
            return;

        TutorialBaseState.Answer(msg);
        page.MoveTo<TFirst>(true);
    }
}

/// <summary>
/// As the town's offer; a level-up that closes away from the dungeons first leads through the chapter popup's close
/// button and the town's return button. Those close a popup each as the back key does, so popups are held only from
/// the talk on: held at once, the taps that the tutorial asks for would close nothing.
/// </summary>
public sealed class TownOrLevelUpStep<TLevelUp, TFirst> : TutorialStep
    where TLevelUp : TutorialBaseState
    where TFirst : TutorialBaseState
{
    public static readonly TownOrLevelUpStep<TLevelUp, TFirst> Step = new();

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "OpenTutorialTicketClearLevelUp")
        {
            TownOfferStep<TFirst>.Step.OnEvent(page, msg);
            return;
        }

        page.MoveTo<TLevelUp>();
    }
}

/// <summary>
/// The first line of a tutorial's talk, over a town whose popups close, opened when the page is told to. Where the
/// tutorial starts over, the town bringing its top popups back opens it again from the start.
/// </summary>
public sealed class FirstLineStep<TNext>(bool hidesSkip, bool hidesWindow, bool startsOver) : TutorialStep
    where TNext : TutorialBaseState
{
    /// <summary>The line with its skip button, left on show for the next, and started over.</summary>
    public static readonly FirstLineStep<TNext> Shown = new(hidesSkip: false, hidesWindow: false, startsOver: true);

    /// <summary>The line with its skip button, left on show, and not started over.</summary>
    public static readonly FirstLineStep<TNext> ShownOnce = new(
        hidesSkip: false,
        hidesWindow: false,
        startsOver: false
    );

    /// <summary>The line without a skip button, left on show, and not started over.</summary>
    public static readonly FirstLineStep<TNext> WithoutSkip = new(
        hidesSkip: true,
        hidesWindow: false,
        startsOver: false
    );

    /// <summary>The line without a skip button, left on show, and started over.</summary>
    public static readonly FirstLineStep<TNext> Started = new(hidesSkip: true, hidesWindow: false, startsOver: true);

    /// <summary>The line with its skip button, hidden once it is read, and started over.</summary>
    public static readonly FirstLineStep<TNext> HiddenWithSkip = new(
        hidesSkip: false,
        hidesWindow: true,
        startsOver: true
    );

    /// <summary>The line without a skip button, hidden once it is read, and started over.</summary>
    public static readonly FirstLineStep<TNext> Hidden = new(hidesSkip: true, hidesWindow: true, startsOver: true);

    public override void Play(TutorialBaseState page)
    {
        if (page.TryGetParam(1, out bool isTalking) && isTalking)
            Open(page, null);
    }

    public void Open(TutorialBaseState page, EventMessageEx? asked) => TutorialPages.OpenTalk(page, hidesSkip, asked);

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg == "OpenTopTutorialTown" && startsOver)
        {
            Open(page, msg as EventMessageEx);
        }
        else if (msg.Msg == "NextTutorialTalk")
        {
            if (hidesWindow)
                TutorialPages.HideTalk();

            page.MoveTo<TNext>();
        }
    }
}

/// <summary>The next line of the talk, hidden or left on show once it is read.</summary>
public sealed class LineStep<TNext>(bool hidesSkip, bool hidesWindow) : TutorialStep
    where TNext : TutorialBaseState
{
    public static readonly LineStep<TNext> Shown = new(hidesSkip: false, hidesWindow: false);

    public static readonly LineStep<TNext> Hidden = new(hidesSkip: false, hidesWindow: true);

    /// <summary>Without a skip button, and left on show.</summary>
    public static readonly LineStep<TNext> ShownWithoutSkip = new(hidesSkip: true, hidesWindow: false);

    /// <summary>Without a skip button, and hidden once it is read.</summary>
    public static readonly LineStep<TNext> HiddenWithoutSkip = new(hidesSkip: true, hidesWindow: true);

    public override void Play(TutorialBaseState page) => TutorialPages.PlayLine(hidesSkip, page);

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialTalk")
            return;

        if (hidesWindow)
            TutorialPages.HideTalk();

        page.MoveTo<TNext>();
    }
}

/// <summary>The closing line: once it is read the talk goes and the family's finishing event is raised.</summary>
public sealed class ClosingLineStep(bool hidesSkip) : TutorialStep
{
    public static readonly ClosingLineStep Shown = new(hidesSkip: false);

    public static readonly ClosingLineStep WithoutSkip = new(hidesSkip: true);

    public override void Play(TutorialBaseState page) => TutorialPages.PlayLine(hidesSkip, page);

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.RemoveTutorialTalk();
        if (page.FinishEvent is { } finish)
            CutsceneManager.SendEventMessage(finish);
    }
}

/// <summary>
/// A tap on one widget, which does what it does as usual and moves the tutorial on; a page whose screen lacks the
/// widget has given the tutorial up by the time its target comes back empty. The hand points at the part of the
/// widget that <paramref name="pointAt"/> names, else at its middle; <paramref name="words"/>, when given, say beside
/// it what to do, on the side that <paramref name="wordsAt"/> names, for a hand that no line has told of. The widgets
/// that <paramref name="alike"/> names beside it take the same tap, and are lit with it. The hand leaves whole the
/// parts that <paramref name="handClearOf"/> names, as figures beside the target that the step does not teach.
/// </summary>
public sealed class TapStep<TNext>(
    Func<TutorialBaseState, Transform?> target,
    bool hidesSkip = true,
    Func<Transform, Transform?>? pointAt = null,
    Func<string>? words = null,
    eTextBoxPosition wordsAt = eTextBoxPosition.Auto,
    Func<Transform, Transform[]>? alike = null,
    Func<Transform?[]>? handClearOf = null
) : TutorialStep
    where TNext : TutorialBaseState
{
    public override void Play(TutorialBaseState page)
    {
        if (target(page) is not { } widget)
            return;

        var said = words?.Invoke() ?? "";
        var others = alike?.Invoke(widget);
        TutorialPages.FocusClick(
            widget,
            hidesSkip,
            pointAt?.Invoke(widget),
            words: said,
            wordsAt: wordsAt,
            alike: others
        );
        if (handClearOf?.Invoke() is { } kept)
            TutorialManager.Instance.TutorialFocus?.FocusPanel?.SetHandClearOf([.. kept.OfType<Transform>()]);
    }

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>();
    }
}

/// <summary>A tap on the close button of the chapter popup, after a level-up away from the dungeons.</summary>
public sealed class ChapterCloseStep<TNext> : TutorialStep
    where TNext : TutorialBaseState
{
    /// <summary>The popup looked for among the screens.</summary>
    public static readonly ChapterCloseStep<TNext> AmongScreens = new(() => TutorialPages.Screens);

    /// <summary>The popup looked for anywhere under the interface's root.</summary>
    public static readonly ChapterCloseStep<TNext> UnderRoot = new(() =>
        UIManager.IsValid() ? UIManager.Instance.Transform : null
    );

    private readonly Func<Transform?> root;

    private ChapterCloseStep(Func<Transform?> root) => this.root = root;

    public override void Play(TutorialBaseState page) => TutorialPages.FocusChapterClose(page, root());

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>();
    }
}

/// <summary>The first of two taps on the town's return button: its focus stays up for the second.</summary>
public sealed class FirstReturnStep<TNext> : TutorialStep
    where TNext : TutorialBaseState
{
    public static readonly FirstReturnStep<TNext> Step = new();

    public override void Play(TutorialBaseState page) => TutorialPages.FocusReturn(page);

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg == "NextTutorialFocus")
            page.MoveTo<TNext>();
    }
}

/// <summary>The second tap on the return button takes the focus down and leads to the talk.</summary>
public sealed class SecondReturnStep<TNext> : TutorialStep
    where TNext : TutorialBaseState
{
    public static readonly SecondReturnStep<TNext> Step = new();

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>(true);
    }
}

/// <summary>A tap on one widget that ends the tutorial: the talk goes and the family's finishing event is raised.</summary>
public sealed class LastTapStep(Func<TutorialBaseState, Transform?> target, bool isBackKey = false) : TutorialStep
{
    /// <summary>The tap on the back button of the screen on show, which the back key stands for too.</summary>
    public static readonly LastTapStep OnBackButton = new(TutorialPages.BackButton, isBackKey: true);

    public override void Play(TutorialBaseState page)
    {
        if (target(page) is not { } widget)
            return;

        TutorialPages.FocusClick(widget);

        // The tap asked for is the widget's own too, as the back button's closing of its screen: the tutorial's lock on
        // closing popups would swallow it, so it goes now that the hand lets no other tap through.
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
    }

    /// <summary>
    /// The back key over a hand on the back button is the button's tap: a player who does what the step asks by the
    /// key leaves the screen, and the step counts as done, rather than being asked whether to leave the tutorial.
    /// </summary>
    public override bool AnswerBackKey(TutorialBaseState page) =>
        isBackKey && TutorialManager.Instance.TutorialFocus?.MadePanel?.TapTarget() == true;

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        var tutorials = TutorialManager.Instance;
        tutorials.RemoveTutorialFocus();
        tutorials.RemoveTutorialTalk();
        if (page.FinishEvent is { } finish)
            CutsceneManager.SendEventMessage(finish);
    }
}

/// <summary>
/// Waits for a scenario chapter's victory screen, whose automatic play it stops and whose countdown to the next
/// chapter it holds, to take it with the victory's page; or for the town, outside a scenario dungeon, to offer the
/// screen, to take it with the town's page, told to open its talk.
/// </summary>
public sealed class VictoryOrTownStep<TVictory, TTown> : TutorialStep
    where TVictory : TutorialBaseState
    where TTown : TutorialBaseState
{
    public static readonly VictoryOrTownStep<TVictory, TTown> Step = new();

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg == "OpenTutorialDungeonClear")
        {
            TutorialPages.HoldVictory();
            page.MoveTo<TVictory>();
        }
        else if (msg.Msg == "OpenTutorialTown" && !DungeonManager.IsDungeon(DungeonType.Scenario))
        {
            TutorialBaseState.Answer(msg);
            page.MoveTo<TTown>(true);
        }
    }
}

/// <summary>
/// A focus on a widget for a while, which moves the tutorial on by itself; taps pass through as usual. The line read
/// just before, which tells what the widget is, stands beside it meanwhile, so that the look says what it shows. Words
/// that point at the widget, which would name nothing in the talk before it is lit, are given in
/// <paramref name="words"/> and stand beside it in place of that line.
/// </summary>
public sealed class LookStep<TNext>(
    Func<TutorialBaseState, Transform?> target,
    float seconds,
    Action<TutorialFocusPanel, Transform[]>? adds = null,
    Func<TutorialBaseState, Transform?[]>? keptClear = null,
    Func<string>? words = null
) : TutorialStep
    where TNext : TutorialBaseState
{
    public override void Play(TutorialBaseState page)
    {
        if (target(page) is not { } widget)
            return;

        Transform[] parts = [.. keptClear?.Invoke(page).OfType<Transform>() ?? []];
        var said = words?.Invoke() ?? TutorialPages.LastLine();
        TutorialPages.FocusLook(widget, seconds, adds: adds, words: said, keptClear: parts);
    }

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>();
    }
}

/// <summary>
/// A look at a widget that waits for the player: the line read just before, which tells what the widget is, stands
/// beside it with the hand on it, or on the part that <paramref name="pointAt"/> names, and a tap anywhere on it moves
/// the tutorial on; the widget does nothing itself meanwhile. Words that point at the widget, which would name nothing
/// in the talk before it is lit, are given in <paramref name="words"/> and stand beside it in place of that line. The
/// words keep clear of the parts that <paramref name="keptClear"/> names where a side allows.
/// </summary>
public sealed class TapLookStep<TNext>(
    Func<TutorialBaseState, Transform?> target,
    Func<Transform, Transform?>? pointAt = null,
    Action<TutorialFocusPanel, Transform[]>? adds = null,
    Func<string>? words = null,
    Func<Transform?[]>? keptClear = null
) : TutorialStep
    where TNext : TutorialBaseState
{
    public override void Play(TutorialBaseState page)
    {
        if (target(page) is not { } widget)
            return;

        var said = words?.Invoke() ?? TutorialPages.LookWords();
        Transform[] parts = [.. keptClear?.Invoke().OfType<Transform>() ?? []];
        TutorialPages.FocusTapLook([widget], widget, said, pointAt?.Invoke(widget), adds, parts);
    }

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>();
    }
}

/// <summary>
/// A row of tabs that waits for the player: the line read just before, which tells what the tabs hold, stands beside
/// it with the hand on a tab, and a tap on a tab opens it as usual and moves the tutorial on. Words that point at the
/// tabs, which would name nothing in the talk before they are lit, are given in <paramref name="words"/> and stand
/// beside them in place of that line.
/// </summary>
public sealed class TabStep<TNext>(Func<TutorialBaseState, Transform?> target, Func<string>? words = null)
    : TutorialStep
    where TNext : TutorialBaseState
{
    public override void Play(TutorialBaseState page)
    {
        if (target(page) is not { } row)
            return;

        var said = words?.Invoke() ?? TutorialPages.LookWords();
        TutorialPages.FocusTabs(row, said);
    }

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>();
    }
}
