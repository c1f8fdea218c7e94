using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The raids' tutorial: two lines in town. A skip asked away from the battle server waits for its connection, and a
/// raid room that could not be made stops the tutorial.
/// </summary>
public class RaidTutorialBaseState : TutorialBaseState
{
    private const string CompletionEvent = "CompleteRaidTutorial";

    /// <summary>A skip that waits for the battle server's connection; null when none waits.</summary>
    public Method.FunctionVoid? CallbackConnectBattle { get; set; }

    public static bool IsConnectBattleServer => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle);

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        CallbackConnectBattle = null;
    }

    public static void RequestSkipTutorial() => TutorialFinish.Report(eTUTORIAL_PROGRESS.RAID);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SkipTutorial" when IsConnectBattleServer:
                RequestSkipTutorial();
                CallbackConnectBattle = null;
                break;
            case "SkipTutorial":
                CallbackConnectBattle = RequestSkipTutorial;
                break;
            case CompletionEvent:
                TutorialFinish.Report(eTUTORIAL_PROGRESS.RAID);
                break;
            case "CompleteTutorial":
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
                break;
            case "StopRaidTutorial":
                TutorialManager.Instance.ClearTutorial();
                UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
                break;
            case "EndBattleConnectProcessing":
                var held = CallbackConnectBattle;
                CallbackConnectBattle = null;
                held?.Invoke();
                break;
        }
    }

    public override string? FinishEvent => CompletionEvent;
}

/// <summary>Waits for the town to offer the screen, away from a story chapter.</summary>
public class RaidTutorialStateStart : RaidTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown" || DungeonManager.IsDungeon(DungeonType.Scenario))
            return;

        Answer(msg);
        MoveTo<RaidTutorialStatePage02>(true);
    }
}

/// <summary>The first line; the town bringing its top popups back starts it over.</summary>
public class RaidTutorialStatePage02 : RaidTutorialBaseState
{
    protected override TutorialStep Step => FirstLineStep<RaidTutorialStatePage15>.Shown;

    public void PlayTalk(EventMessageEx? msgEx) => FirstLineStep<RaidTutorialStatePage15>.Shown.Open(this, msgEx);
}

/// <summary>The closing line; its click ends the tutorial.</summary>
public class RaidTutorialStatePage15 : RaidTutorialBaseState
{
    protected override TutorialStep Step => ClosingLineStep.Shown;
}
