namespace Aldmere;

/// <summary>
/// The world boss's tutorial: two lines in town; after a level-up away from the dungeons, the chapter popup is
/// closed and the town's return button tapped twice first.
/// </summary>
public class WorldBossTutorialStates : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteWorldBossTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.WORLDBOSS;
}

/// <summary>Waits for a level-up to close, or for the town to offer the screen.</summary>
public class WorldBossTutorialStateStart : WorldBossTutorialStates
{
    protected override TutorialStep Step =>
        TownOrLevelUpStep<WorldBossTutorialStatePage01_3, WorldBossTutorialStatePage02>.Step;
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class WorldBossTutorialStatePage01_3 : WorldBossTutorialStates
{
    protected override TutorialStep Step => ChapterCloseStep<WorldBossTutorialStatePage01_4>.AmongScreens;
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class WorldBossTutorialStatePage01_4 : WorldBossTutorialStates
{
    protected override TutorialStep Step => FirstReturnStep<WorldBossTutorialStatePage01_5>.Step;
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class WorldBossTutorialStatePage01_5 : WorldBossTutorialStates
{
    protected override TutorialStep Step => SecondReturnStep<WorldBossTutorialStatePage02>.Step;
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class WorldBossTutorialStatePage02 : WorldBossTutorialStates
{
    protected override TutorialStep Step => FirstLineStep<WorldBossTutorialStatePage17>.Shown;

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<WorldBossTutorialStatePage17>.Shown.Open(this, msgEx);
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class WorldBossTutorialStatePage17 : WorldBossTutorialStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
