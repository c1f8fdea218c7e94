namespace Aldmere;

/// <summary>
/// The craft dungeon's tutorial: two lines in town. A level-up that closes away from the dungeons leads into it from
/// any page, through the chapter popup's close button and two taps on the town's return button.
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

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        MoveTo<CraftDungeonTutorialStatePage01_01>();
    }
}

/// <summary>Waits for the town to offer the screen.</summary>
public class CraftDungeonTutorialStateStart : CraftDungeonTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        Answer(msg);
        MoveTo<CraftDungeonTutorialStatePage01>();
    }
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class CraftDungeonTutorialStatePage01_01 : CraftDungeonTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.FocusChapterClose(this, TutorialPages.Screens);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<CraftDungeonTutorialStatePage01_02>();
    }
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class CraftDungeonTutorialStatePage01_02 : CraftDungeonTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.FocusReturn(this);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialFocus")
            MoveTo<CraftDungeonTutorialStatePage01_03>();
    }
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class CraftDungeonTutorialStatePage01_03 : CraftDungeonTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<CraftDungeonTutorialStatePage01>();
    }
}

/// <summary>The first line, with its skip button.</summary>
public class CraftDungeonTutorialStatePage01 : CraftDungeonTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.OpenTalk(this, hidesSkip: false, asked: null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialTalk")
            MoveTo<CraftDungeonTutorialStatePage14>();
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class CraftDungeonTutorialStatePage14 : CraftDungeonTutorialBaseState
{
    public override void Play()
    {
        base.Play();
        TutorialPages.PlayLine(hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.RemoveTutorialTalk();
        CutsceneManager.SendEventMessage(CompletionEvent);
    }
}
