namespace Aldmere;

/// <summary>The scuffles' tutorial: two lines in town, a tap on the adventure button and a closing line.</summary>
public class ScufflesTutorialBaseStates : TutorialBaseState
{
    private const string CompletionEvent = "CompleteScufflesTutorial";

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg is "SkipTutorial" or CompletionEvent)
            TutorialFinish.Report(eTUTORIAL_PROGRESS.SCUFFLES);
        else if (msg.Msg == "CompleteTutorial")
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
    }

    /// <summary>The last line ends the tutorial.</summary>
    protected static void Complete() => CutsceneManager.SendEventMessage(CompletionEvent);
}

/// <summary>Waits for the town to offer the screen.</summary>
public class ScufflesTutorialStateStart : ScufflesTutorialBaseStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        Answer(msg);
        MoveTo<ScufflesTutorialStatePage01>();
    }
}

/// <summary>The first line, without a skip button.</summary>
public class ScufflesTutorialStatePage01 : ScufflesTutorialBaseStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.OpenTalk(this, hidesSkip: true, asked: null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextTutorialTalk")
            MoveTo<ScufflesTutorialStatePage02>();
    }
}

/// <summary>The second line, hidden after it.</summary>
public class ScufflesTutorialStatePage02 : ScufflesTutorialBaseStates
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

        TutorialPages.HideTalk();
        MoveTo<ScufflesTutorialStatePage03>();
    }
}

/// <summary>A tap on the town's adventure button, which opens the content map.</summary>
public class ScufflesTutorialStatePage03 : ScufflesTutorialBaseStates
{
    public override void Play()
    {
        base.Play();
        var town = TutorialPages.TownMenu;
        if (IsNullOrStop(town) || IsNullOrStop(town!.SpriteAdventureBtn))
            return;

        TutorialPages.FocusClick(town.SpriteAdventureBtn!.Transform, hidesSkip: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<ScufflesTutorialStatePage16>();
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class ScufflesTutorialStatePage16 : ScufflesTutorialBaseStates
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
        Complete();
    }
}
