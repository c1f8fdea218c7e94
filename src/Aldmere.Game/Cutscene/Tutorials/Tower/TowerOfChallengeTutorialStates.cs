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
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "OpenTutorialTicketClearLevelUp")
        {
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
            MoveTo<TowerOfChallengeTutorialStatePage01_3>();
        }
        else if (msg.Msg == "OpenTutorialTown")
        {
            Answer(msg);
            MoveTo<TowerOfChallengeTutorialStatePage02>(true);
        }
    }
}

/// <summary>A tap on the chapter popup's close button.</summary>
public class TowerOfChallengeTutorialStatePage01_3 : TowerOfChallengeTutorialBaseStates
{
    public override void Play()
    {
        base.Play();
        TutorialPages.FocusChapterClose(this, UIManager.IsValid() ? UIManager.Instance.Transform : null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<TowerOfChallengeTutorialStatePage01_4>(false);
    }
}

/// <summary>A first tap on the return button, whose focus stays for the second.</summary>
public class TowerOfChallengeTutorialStatePage01_4 : TowerOfChallengeTutorialBaseStates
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
            MoveTo<TowerOfChallengeTutorialStatePage01_5>(false);
    }
}

/// <summary>The second tap on the return button leads to the talk.</summary>
public class TowerOfChallengeTutorialStatePage01_5 : TowerOfChallengeTutorialBaseStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        MoveTo<TowerOfChallengeTutorialStatePage02>(true);
    }
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class TowerOfChallengeTutorialStatePage02 : TowerOfChallengeTutorialBaseStates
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
            MoveTo<TowerOfChallengeTutorialStatePage13>();
    }
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class TowerOfChallengeTutorialStatePage13 : TowerOfChallengeTutorialBaseStates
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
