using System.Collections;

namespace Aldmere;

/// <summary>Waits in town until the popup queue offers the screen, then takes it.</summary>
public class ScenarioTutorialStateStart : ScenarioTutorialBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenTutorialTown")
            return;

        (msg as EventMessageEx)?.Response(true);
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage01));
    }
}

/// <summary>The first line, over a town whose popups close.</summary>
public class ScenarioTutorialStatePage01 : ScenarioTutorialBaseState
{
    private const float PopupCloseDelay = 0.4f;

    public override void Play()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        var tutorials = TutorialManager.Instance;
        tutorials.CloseAllPopupTown(PopupCloseDelay);
        tutorials.CreateTutorialTalk(OwnerTutorialPlayer?.CurTable?.tutorial_dialog ?? -1);
        TutorialPages.PlayLine(hidesSkip: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.TutorialTalk?.Hide();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage02));
    }
}

/// <summary>
/// A tap on the step board's button, which opens the board as usual. A board that stands open already, as the player
/// may open it before the first line, is where the tutorial goes on from: the hand would point at the button beneath
/// it, lifted over the board.
/// </summary>
public class ScenarioTutorialStatePage02 : ScenarioTutorialBaseState
{
    /// <summary>The hand points at the button's icon, and leaves the step's title readable.</summary>
    private const string BoardIcon = "Icon";

    public override void Play()
    {
        if (IsBoardOnTop())
        {
            OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage03));
            return;
        }

        var town = TownSubManager.IsValid() ? TownSubManager.Instance : null;
        if (IsNullOrStop(town))
            return;

        town!.UpdateAppealBoard();
        var board = town.widget_Tuto_AppealBoard;
        if (IsNullOrStop(board) || Abandons(!board!.GameObject.ActiveInHierarchy))
            return;

        TutorialPages.FocusClick(board.Transform, pointAt: board.Transform.Find(BoardIcon));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage03));
    }
}

/// <summary>The second line, over the open board, clear of the task that it tells of: its title, name and words.</summary>
public class ScenarioTutorialStatePage03 : ScenarioTutorialBaseState
{
    public override void Play() => TutorialPages.PlayLine(hidesSkip: true);

    public override Transform?[] LineNames() => BoardsTask();

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        TutorialManager.Instance.TutorialTalk?.Hide();
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage04));
    }
}

/// <summary>
/// A short look at the board's missions, which goes on by itself. A step that is done is claimed instead: the hand
/// points at its claim, and the page goes on once the claim has been answered and its reward taken. The line before
/// this one stands over the claim and keeps it out of reach, so the board is not left with a reward that looks ready
/// and could not be had.
/// </summary>
public class ScenarioTutorialStatePage04 : ScenarioTutorialBaseState
{
    private const float LookSeconds = 2f;

    /// <summary>Game seconds that the claim may go unanswered before the page goes on without it.</summary>
    private const float MostAnswerSeconds = 15f;

    private AppealBoardData.Mission? claimed;

    public override void Play()
    {
        claimed = null;
        var popup = OpenBoard();
        if (IsNullOrStop(popup) || IsNullOrStop(popup!.widget_tuto_Bg))
            return;

        if (ReadyClaim(popup) is { } claim)
        {
            AppealBoardData.TryGetUnclaimedStep(out claimed);
            TutorialPages.FocusClick(claim);
            return;
        }

        var tutorials = TutorialManager.Instance;
        tutorials.CreateTutorialFocus();
        if (tutorials.TutorialFocus is not { } focus)
            return;

        focus
            .FocusPanel?.AddFocusEffectRectangle([popup.widget_tuto_Bg!.Transform])
            .SetSkipBtn(false)
            .SetCallbackTimer(focus.Next, LookSeconds);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        if (claimed is { } step)
            CoroutineManager.StartCoroutineOnManager(GoOnOnceClaimed(step));
        else
            GoOn();
    }

    /// <summary>The board's claim when its step is done and the claim stands on show; null otherwise.</summary>
    private static Transform? ReadyClaim(AppealBoardPopup popup) =>
        AppealBoardData.TryGetUnclaimedStep(out var step)
        && popup.mission?.Id == step.Id
        && popup.currentRewardButton is { GameObject.ActiveInHierarchy: true } claim
            ? claim.Transform
            : null;

    /// <summary>
    /// Waits for the claim's answer, a reward or a refusal shown over the board, and then for the board to stand on
    /// top again, the reward taken or the refusal read.
    /// </summary>
    private IEnumerator GoOnOnceClaimed(AppealBoardData.Mission step)
    {
        for (
            var waited = 0f;
            IsCurrent() && IsBoardOnTop() && step.State != Progression.Rewarded;
            waited += Time.DeltaTime
        )
        {
            if (waited >= MostAnswerSeconds)
                break;

            yield return null;
        }

        while (IsCurrent() && !IsBoardOnTop() && UIUtility.IsTownSubState(typeof(AppealBoardPopupState)))
            yield return null;

        if (IsCurrent())
            GoOn();
    }

    private bool IsCurrent() => OwnerTutorialPlayer?.CurTutorialState == this;

    private void GoOn() => OwnerTutorialPlayer?.SetNextTutorialState(typeof(ScenarioTutorialStatePage11));
}

/// <summary>
/// The closing line, with no skip: its Next is all that is left to do. It speaks of the board, and stands clear of the
/// task that the board shows next. Its click ends the tutorial and closes the board it taught, so that the town stands
/// as it was before the lesson: a board left open would be closed under the player's hand by the tutorial that follows
/// half a second on, taking the press the player gave it.
/// </summary>
public class ScenarioTutorialStatePage11 : ScenarioTutorialBaseState
{
    public override void Play() => TutorialPages.PlayLine(hidesSkip: true);

    public override Transform?[] LineNames() => BoardsTask();

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextTutorialTalk")
            return;

        SetMonsterNoBrain(false);
        TutorialManager.Instance.RemoveTutorialTalk();
        TutorialManager.Instance.InvokeCloseAllPopupTown();
        CutsceneManager.SendEventMessage(CompletionEvent);
    }
}
