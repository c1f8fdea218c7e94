namespace Aldmere;

/// <summary>The daily dungeons' tutorial: two lines in town, with their skip button shown.</summary>
public class DailyDungeonTutorialStates : RecordedTutorialBaseState
{
    protected override string CompletionEvent => "CompleteDailyDungeonTutorial";

    protected override eTUTORIAL_PROGRESS Progress => eTUTORIAL_PROGRESS.WEEKDUNGEON;
}

/// <summary>Waits for the town to offer the screen.</summary>
public class DailyDungeonTutorialStatesStart : DailyDungeonTutorialStates
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        Answer(msg);
        MoveTo<DailyDungeonTutorialStatePage02>(true);
    }
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class DailyDungeonTutorialStatePage02 : DailyDungeonTutorialStates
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
            MoveTo<DailyDungeonTutorialStatePage14>();
    }
}

/// <summary>The second line; its click ends the tutorial.</summary>
public class DailyDungeonTutorialStatePage14 : DailyDungeonTutorialStates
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
