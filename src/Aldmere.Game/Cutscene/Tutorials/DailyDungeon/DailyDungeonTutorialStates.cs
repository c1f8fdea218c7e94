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
    protected override TutorialStep Step => TownOfferStep<DailyDungeonTutorialStatePage02>.Step;
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class DailyDungeonTutorialStatePage02 : DailyDungeonTutorialStates
{
    protected override TutorialStep Step => FirstLineStep<DailyDungeonTutorialStatePage14>.Shown;

    public void PlayTalk(EventMessageEx? msgEx) =>
        FirstLineStep<DailyDungeonTutorialStatePage14>.Shown.Open(this, msgEx);
}

/// <summary>The second line; its click ends the tutorial.</summary>
public class DailyDungeonTutorialStatePage14 : DailyDungeonTutorialStates
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
