namespace Aldmere;

/// <summary>The scuffles' tutorial: two lines in town, a tap on the adventure button and a closing line.</summary>
public class ScufflesTutorialBaseStates : TutorialBaseState
{
    private const string CompletionEvent = "CompleteScufflesTutorial";

    public override string? FinishEvent => CompletionEvent;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg is "SkipTutorial" or CompletionEvent)
            TutorialFinish.Report(eTUTORIAL_PROGRESS.SCUFFLES);
        else if (msg.Msg == "CompleteTutorial")
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
    }
}

/// <summary>Waits for the town to offer the screen.</summary>
public class ScufflesTutorialStateStart : ScufflesTutorialBaseStates
{
    protected override TutorialStep Step => TownOfferStep<ScufflesTutorialStatePage01>.Step;
}

/// <summary>The first line, without a skip button.</summary>
public class ScufflesTutorialStatePage01 : ScufflesTutorialBaseStates
{
    protected override TutorialStep Step => FirstLineStep<ScufflesTutorialStatePage02>.WithoutSkip;
}

/// <summary>The second line, hidden after it.</summary>
public class ScufflesTutorialStatePage02 : ScufflesTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<ScufflesTutorialStatePage03>.Hidden;
}

/// <summary>A tap on the town's adventure button, which opens the content map.</summary>
public class ScufflesTutorialStatePage03 : ScufflesTutorialBaseStates
{
    private static readonly TapStep<ScufflesTutorialStatePage16> Tap = new(
        TutorialPages.AdventureButton,
        hidesSkip: false
    );

    protected override TutorialStep Step => Tap;
}

/// <summary>
/// The closing line, over the content map that the tap opened, drawn along to its far end where the scuffles' card
/// stands; its click ends the tutorial.
/// </summary>
public class ScufflesTutorialStatePage16 : ScufflesTutorialBaseStates
{
    private const float FarEnd = 1;

    protected override TutorialStep Step => ClosingLineStep.Shown;

    public override void Play()
    {
        base.Play();
        var map = UIStateManager.Instance.GetCurState()?.FindSubState(typeof(ChallengeModeSelectState));
        if (map is ChallengeModeSelectState { ChallengMapPopupObject: { } view })
            view.scrollView_ChallengMapButton.SetDragAmount(FarEnd, 0, updateScrollbars: false);
    }
}
