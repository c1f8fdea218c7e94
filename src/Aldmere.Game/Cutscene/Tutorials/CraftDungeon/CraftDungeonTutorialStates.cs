namespace Aldmere;

/// <summary>
/// The craft dungeon's tutorial: two lines in town. A level-up that closes away from the dungeons leads into it from
/// any page, through the chapter popup's close button and two taps on the town's return button, which close a popup
/// each while popups are not yet held.
/// </summary>
public class CraftDungeonTutorialBaseState : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteCraftTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.CREFT_DUNGEON;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTicketClearLevelUp")
            return;

        MoveTo<CraftDungeonTutorialStatePage01_01>();
    }
}

/// <summary>Waits for the town to offer the screen.</summary>
public class CraftDungeonTutorialStateStart : CraftDungeonTutorialBaseState
{
    protected override TutorialStep Step => TownOfferStep<CraftDungeonTutorialStatePage01>.Step;
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class CraftDungeonTutorialStatePage01_01 : CraftDungeonTutorialBaseState
{
    protected override TutorialStep Step => ChapterCloseStep<CraftDungeonTutorialStatePage01_02>.AmongScreens;
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class CraftDungeonTutorialStatePage01_02 : CraftDungeonTutorialBaseState
{
    protected override TutorialStep Step => FirstReturnStep<CraftDungeonTutorialStatePage01_03>.Step;
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class CraftDungeonTutorialStatePage01_03 : CraftDungeonTutorialBaseState
{
    protected override TutorialStep Step => SecondReturnStep<CraftDungeonTutorialStatePage01>.Step;
}

/// <summary>The first line, with its skip button.</summary>
public class CraftDungeonTutorialStatePage01 : CraftDungeonTutorialBaseState
{
    protected override TutorialStep Step => FirstLineStep<CraftDungeonTutorialStatePage14>.ShownOnce;
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class CraftDungeonTutorialStatePage14 : CraftDungeonTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
