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
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenTutorialTicketClearLevelUp")
        {
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
            MoveTo<PvPTutorialStatePage01_3>();
        }
        else if (msg.Msg == "OpenTutorialTown")
        {
            Answer(msg);
            MoveTo<PvPTutorialStatePage02>(true);
        }
    }
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class PvPTutorialStatePage01_3 : PvPTutorialStates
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
        MoveTo<PvPTutorialStatePage01_4>();
    }
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class PvPTutorialStatePage01_4 : PvPTutorialStates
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
            MoveTo<PvPTutorialStatePage01_5>();
    }
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class PvPTutorialStatePage01_5 : PvPTutorialStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<PvPTutorialStatePage02>(true);
    }
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class PvPTutorialStatePage02 : PvPTutorialStates
{
    public override void Play()
    {
        base.Play();
        if (TryGetParam(1, out bool isTalking) && isTalking)
            PlayTalk(null);
    }

    public void PlayTalk(EventMessageEx? msgEx) => TutorialPages.OpenTalk(this, hidesSkip: false, msgEx);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenTopTutorialTown")
            PlayTalk(msg as EventMessageEx);
        else if (msg.Msg == "NextTutorialTalk")
            MoveTo<PvPTutorialStatePage20>();
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class PvPTutorialStatePage20 : PvPTutorialStates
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
