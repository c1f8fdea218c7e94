namespace Aldmere;

/// <summary>A tap on one widget of the walk, which goes on as usual and moves the walk on.</summary>
public abstract class ScenarioFocusTap<TNext> : ScenarioFocusTutorialBaseState
    where TNext : TutorialBaseState
{
    /// <summary>The widget tapped; null, having given the walk up, when the screen lacks it.</summary>
    protected abstract Transform? Target();

    public override void Play()
    {
        base.Play();
        if (Target() is { } target)
            Focus(target);
    }

    /// <summary>Lifts the target with a hand on it.</summary>
    protected virtual void Focus(Transform target) => TutorialPages.FocusClick(target);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialFocus")
            Advance();
    }

    protected virtual void Advance()
    {
        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<TNext>();
    }
}

/// <summary>A tap that opens a screen: the walk moves on once that screen stands.</summary>
public abstract class ScenarioFocusOpen<TView, TNext> : ScenarioFocusTap<TNext>
    where TView : Component
    where TNext : TutorialBaseState
{
    protected override void Advance() => WaitForScreen<TView, TNext>();
}

/// <summary>A tap on the back button of the screen on show.</summary>
public abstract class ScenarioFocusBack<TNext> : ScenarioFocusTap<TNext>
    where TNext : TutorialBaseState
{
    protected override Transform? Target() => TutorialPages.BackButton(this);
}

/// <summary>The next line of the walk's talk, hidden when it is clicked.</summary>
public abstract class ScenarioFocusLine : ScenarioFocusTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        Read();
        TutorialPages.HideTalk();
        Advance();
    }

    /// <summary>What the click does before the window hides.</summary>
    protected virtual void Read() { }

    protected abstract void Advance();
}

/// <summary>
/// A look at the battle's auto button, whose tap turns the button as it always does and moves the walk on. A button
/// already on automatic battle needs no tap: the walk then ends at once.
/// </summary>
public abstract class ScenarioFocusAutoButton : ScenarioFocusTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        var hud = GameUIManager.IsValid() ? GameUIManager.Instance : null;
        if (IsNullOrStop(hud) || IsNullOrStop(hud!.SpriteAutoButton))
            return;

        if (IsButtonOnAutoBattle())
        {
            CutsceneManager.SendEventMessage(CompletionEvent);
            return;
        }

        if (TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] targets = [hud.SpriteAutoButton!.Transform];
        focus
            .FocusPanel?.SetFocusObject(targets)
            .SetProtectorCircle(targets)
            .SetFocusTouch(targets)
            .SetSkipBtn(false)
            .AddCallbackTouchPress(GiveFightBack, targets)
            .AddCallbackTouchClick(focus.Next, targets);
        // The hand lets only the auto button be pressed, so the fight waits for the tap rather than run on.
        GameStateManager.SendEventMessage(TalkHold.HoldForTutorial);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        // The tap was the step's whole meaning: a double click's second press turns the button no further, off the
        // mode the walk asked for.
        UICamera.SpendSecondPressOfClick();
        TutorialManager.Instance.RemoveTutorialFocus();
        Tapped();
    }

    /// <summary>Whether the auto button shows automatic battle, the mode that the walk's talk asks for.</summary>
    protected static bool IsButtonOnAutoBattle() =>
        GameUIManager.IsValid() && GameUIManager.Instance.uiControlMode == ControlType.AutoBattle;

    // The button turns only for a hero who listens: the hold must be gone by the time the tap lands on the button.
    private static void GiveFightBack() => GameStateManager.SendEventMessage(TalkHold.ReleaseForTutorial);

    protected abstract void Tapped();
}
