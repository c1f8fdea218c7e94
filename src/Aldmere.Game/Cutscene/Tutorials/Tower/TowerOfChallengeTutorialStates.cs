namespace Aldmere;

/// <summary>
/// The challenge tower's tutorial: two lines in town; after a level-up away from the dungeons, the chapter popup is
/// closed and the town's return button tapped twice first.
/// </summary>
public class TowerOfChallengeTutorialBaseStates : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteTowerOfChallengeTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.TOWER_OF_CHALLENGE;
}

/// <summary>Waits for a level-up to close, or for the town to offer the screen.</summary>
public class TowerOfChallengeTutorialStateStart : TowerOfChallengeTutorialBaseStates
{
    protected override TutorialStep Step =>
        TownOrLevelUpStep<TowerOfChallengeTutorialStatePage01_3, TowerOfChallengeTutorialStatePage02>.Step;
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class TowerOfChallengeTutorialStatePage01_3 : TowerOfChallengeTutorialBaseStates
{
    protected override TutorialStep Step => ChapterCloseStep<TowerOfChallengeTutorialStatePage01_4>.UnderRoot;
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class TowerOfChallengeTutorialStatePage01_4 : TowerOfChallengeTutorialBaseStates
{
    protected override TutorialStep Step => FirstReturnStep<TowerOfChallengeTutorialStatePage01_5>.Step;
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class TowerOfChallengeTutorialStatePage01_5 : TowerOfChallengeTutorialBaseStates
{
    protected override TutorialStep Step => SecondReturnStep<TowerOfChallengeTutorialStatePage02>.Step;
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class TowerOfChallengeTutorialStatePage02 : TowerOfChallengeTutorialBaseStates
{
    protected override TutorialStep Step => FirstLineStep<TowerOfChallengeTutorialStatePage13>.Shown;

    public void PlayTalk(EventMessageEx? msgEx) =>
        FirstLineStep<TowerOfChallengeTutorialStatePage13>.Shown.Open(this, msgEx);
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class TowerOfChallengeTutorialStatePage13 : TowerOfChallengeTutorialBaseStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
