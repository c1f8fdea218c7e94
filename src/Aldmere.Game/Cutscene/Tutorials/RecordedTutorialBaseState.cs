namespace Aldmere;

/// <summary>
/// The base of a tutorial that the server records: a skip or the tutorial's own completion event reports it
/// finished, and its end lets the popups close again.
/// </summary>
public abstract class RecordedTutorialBaseState : TutorialBaseState
{
    /// <summary>The event that the tutorial's last page sends.</summary>
    protected abstract string CompletionEvent { get; }

    public override string? FinishEvent => CompletionEvent;

    /// <summary>The number under which the server records the tutorial.</summary>
    protected abstract eTUTORIAL_PROGRESS Progress { get; }

    /// <summary>Whether a skip or a completion tells the manager which of the two ended the tutorial.</summary>
    protected virtual bool KeepsSkip => true;

    /// <summary>Whether the screen on top of the town closes once the server has recorded the end.</summary>
    protected virtual bool ClosesTopScreenAtEnd => false;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "SkipTutorial")
        {
            if (KeepsSkip)
                TutorialManager.Instance.IsSkip = true;

            TutorialFinish.Report(Progress, ClosesTopScreenAtEnd);
        }
        else if (msg.Msg == CompletionEvent)
        {
            if (KeepsSkip)
                TutorialManager.Instance.IsSkip = false;

            TutorialFinish.Report(Progress, ClosesTopScreenAtEnd);
        }
        else if (msg.Msg == "CompleteTutorial")
        {
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        }
    }
}
