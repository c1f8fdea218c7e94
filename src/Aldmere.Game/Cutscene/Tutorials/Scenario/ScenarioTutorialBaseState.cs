namespace Aldmere;

/// <summary>
/// The town's first-adventure tutorial: a line, a tap on the step board's button, a line, a look at the board, and a
/// closing line. Its pages share these answers to the channel's events.
/// </summary>
public class ScenarioTutorialBaseState : TutorialBaseState
{
    protected const string CompletionEvent = "CompleteScenarioTutorial";
    private const string MonsterHold = "tutorial";
    private const string AvatarHold = "Tutorial";

    /// <summary>The step board stands open, with nothing over it.</summary>
    protected static bool IsBoardOnTop() => UIStateManager.Instance.TopScreen() is AppealBoardPopupState;

    /// <summary>The step board's popup on show; null without it.</summary>
    public static AppealBoardPopup? OpenBoard() =>
        UIManager.IsValid() ? UIManager.Instance.GameObject.GetComponentInChildren<AppealBoardPopup>() : null;

    /// <summary>
    /// The task that the open board shows: its title, name and words, its reward, and the button beside it that claims
    /// the reward or leads to where the task is done, whichever shows; none without the board.
    /// </summary>
    protected static Transform?[] BoardsTask() =>
        OpenBoard() is { } board
            ?
            [
                board.missionTitle.OrNull()?.Transform,
                board.missionName.OrNull()?.Transform,
                board.missionDescription.OrNull()?.Transform,
                board.currentRewardSlotButton.OrNull()?.Transform,
                board.currentRewardButton.OrNull()?.Transform,
                board.btn_shortcut.OrNull()?.Transform,
            ]
            : [];

    /// <summary>Holds or frees the monsters that the tutorial spawned.</summary>
    public static void SetMonsterNoBrain(bool noBrain)
    {
        foreach (var monster in TutorialManager.Instance.SpawnMonsterList ?? [])
            monster.SetNoBrain(noBrain, MonsterHold);
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "SkipTutorial":
                TutorialManager.Instance.IsSkip = true;
                ReportFinished();
                break;
            case CompletionEvent:
                TutorialManager.Instance.IsSkip = false;
                ReportFinished();
                QueueEventPanel();
                break;
            case "CompleteTutorial":
                ReleaseHolds();
                break;
        }
    }

    /// <summary>
    /// A town without what a page points at would give the tutorial up at every visit, and show its first line again
    /// each time; so it is ended as finished, which also frees the popups that it held.
    /// </summary>
    protected override void Abandon() => ReportFinished();

    private static void ReportFinished() => TutorialFinish.Report(eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE);

    private static void QueueEventPanel()
    {
        if (TownFloatingPopupManager.IsValid())
            TownFloatingPopupManager.Instance.AddFuncInFirst(TownFloatingPopupManager.Instance.OpenEventPanel);
    }

    private void ReleaseHolds()
    {
        SetMonsterNoBrain(false);
        if (GameUIManager.IsValid())
        {
            var hud = GameUIManager.Instance;
            hud.ControlModeChange(hud.uiControlMode);
            hud.RenewalControlTypeSprite();
        }

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.Avatar.OrNull()?.SetHalfInvincible(false, AvatarHold);

        if (OwnerTutorialPlayer is not null)
            CutscenePlayerBase.SetInput(true);
    }
}
