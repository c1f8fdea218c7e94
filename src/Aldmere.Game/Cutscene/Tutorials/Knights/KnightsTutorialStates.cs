namespace Aldmere;

/// <summary>
/// The knights' tutorial: two lines over the founding popup, started by its own event once its player stands. The
/// town's popups stay open beneath it.
/// </summary>
public class KnightsTutorialBaseStates : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteKnightsTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.KNIGHTS;
}

/// <summary>Waits for the event that starts the talk; a page already under way ignores it.</summary>
public class KnightsTutorialStateStart : KnightsTutorialBaseStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "StartKnightsTutorial")
            MoveTo<KnightsTutorialStatePage01>();
    }
}

/// <summary>The first line, with its skip button, over whatever the town shows; hidden once it is read.</summary>
public class KnightsTutorialStatePage01 : KnightsTutorialBaseStates
{
    public override void Play()
    {
        base.Play();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        TutorialPages.OpenTalkOver(this);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialPages.HideTalk();
        MoveTo<KnightsTutorialStatePage02>();
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class KnightsTutorialStatePage02 : KnightsTutorialBaseStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
