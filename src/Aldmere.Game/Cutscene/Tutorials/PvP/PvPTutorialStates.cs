namespace Aldmere;

/// <summary>
/// The duels' tutorial: two lines in town; after a level-up away from the dungeons, the chapter popup is closed and
/// the town's return button tapped twice first.
/// </summary>
public class PvPTutorialStates : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompletePvPTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.PVP;
}

/// <summary>Waits for a level-up to close, or for the town to offer the screen.</summary>
public class PvPTutorialStateStart : PvPTutorialStates
{
    protected override TutorialStep Step => TownOrLevelUpStep<PvPTutorialStatePage01_3, PvPTutorialStatePage02>.Step;
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class PvPTutorialStatePage01_3 : PvPTutorialStates
{
    protected override TutorialStep Step => ChapterCloseStep<PvPTutorialStatePage01_4>.AmongScreens;
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class PvPTutorialStatePage01_4 : PvPTutorialStates
{
    protected override TutorialStep Step => FirstReturnStep<PvPTutorialStatePage01_5>.Step;
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class PvPTutorialStatePage01_5 : PvPTutorialStates
{
    protected override TutorialStep Step => SecondReturnStep<PvPTutorialStatePage02>.Step;
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class PvPTutorialStatePage02 : PvPTutorialStates
{
    protected override TutorialStep Step => FirstLineStep<PvPTutorialStatePage20>.Shown;

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<PvPTutorialStatePage20>.Shown.Open(this, msgEx);
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class PvPTutorialStatePage20 : PvPTutorialStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
