using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// Ending, abandoning and skipping the running tutorial.
public partial class TutorialManager
{
    private const int SkipQuestionText = 15002;
    private const float NextTutorialDelay = 0.5f;
    private const float RelockDelay = 0.02f;

    /// <summary>A no to the skip's question has the lock on closing popups coming back.</summary>
    private bool isRelockDue;

    /// <summary>Takes the talk, the focus and the player down; the server is told nothing.</summary>
    /// <remarks>
    /// The lock on closing popups that a tutorial's pages set goes with the tutorial, however it ends: one left behind
    /// would hold the back key and every close button of the town with nothing on screen to say why.
    /// </remarks>
    public void ClearTutorial()
    {
        var wasRunning = CutSceneTutorialPlayer is not null || TutorialTalk is not null || TutorialFocus is not null;
        CancelRelock();
        RemoveTutorialTalk();
        RemoveTutorialFocus();
        CutSceneTutorialPlayer?.Stop();
        CutSceneTutorialPlayer = null;
        TutorialPages.FoldTownMenu();
        if (wasRunning)
            UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
    }

    /// <summary>
    /// Starts the tutorial of a row in place of what runs, the one way that every caller starts one: see
    /// <see cref="StartRowTutorial"/>.
    /// </summary>
    public Task PlayTutorial(int id) => StartRowTutorial(id);

    /// <summary>Ends the running tutorial, in the background.</summary>
    public void CompleteTutorial(bool playNextTutorial, bool isOpening) =>
        CoCompleteTutorial(playNextTutorial, isOpening).WrapNetworkErrors();

    public void ResCompleteTutorialSuccess(CRewardList? rewardList, bool playNextTutorial)
    {
        if (rewardList is not null)
            OpeningTutorialManager.Instance.SetReward(rewardList);

        CompleteTutorial(playNextTutorial, rewardList is not null);
    }

    public void ResCompleteTutorialFail() => CompleteTutorial(false, false);

    public void CallbackEndRewardEffect()
    {
        if (GoRewardEffectObj != null)
            ResManager.Destroy(GoRewardEffectObj);

        GoRewardEffectObj = null;
        CompleteTutorial(false, false);
    }

    /// <summary>
    /// Asks whether to skip the running tutorial; only once it has moved past its start page. A no gives the screen
    /// back as it stood: the talk's skip, which its press took, is live again at once, and the lock on closing popups
    /// comes back only where the step held it, since a step that asks for a close button's tap, as the bag's back
    /// button, has lifted it so that the tap closes what the button says. A knights hint's skip asks to leave the hints.
    /// </summary>
    public void OnSkip()
    {
        if (IsKnightsHintShown)
        {
            AskToLeaveKnightsHints();
            return;
        }

        if (!IsPlaying())
        {
            OfferSkipAgain();
            return;
        }

        // A no given just before has the lock on its way back: it counts as held, and comes back after this answer.
        var wasLocked =
            isRelockDue
            || (
                UIStateManager.IsValid()
                && UIStateManager.Instance.GetCurState() is UIState_Base { IsLockClosePopup: true }
            );
        CancelRelock();
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        UIManager.Instance.AlertPopupState(
            SkipQuestionText.ToText(eSTRING_TYPE.UI),
            BUTTONTYPE.YESORNO,
            CallbackStop,
            CancelCallback: () =>
            {
                OfferSkipAgain();
                if (!wasLocked)
                    return;

                isRelockDue = true;
                Invoke(Relock, RelockDelay);
            }
        );
    }

    /// <summary>
    /// The back key over a step that asks for the back button's tap is that tap. Elsewhere the back key over a
    /// tutorial that has taken the screen asks to leave it, whatever its step shows: the skip's
    /// question over a town tutorial, the opening's own over the opening battle, and the knights' hints are asked to
    /// be left too. A step with no skip of its own, or one whose target the hero cannot reach, would otherwise hold the
    /// player with no way on. A question already asked, this one or another, is left to the back key's own answer,
    /// which says no to it. True when it tapped or asked.
    /// </summary>
    public bool AnswerBackKey()
    {
        if (IsQuestionAsked())
            return false;

        if (IsKnightsHintShown)
        {
            AskToLeaveKnightsHints();
            return true;
        }

        if (!IsPlaying())
            return false;

        if (CutSceneTutorialPlayer?.CurTutorialState?.AnswerBackKey() == true)
            return true;

        if (IsInOpeningBattle())
            UIStateManager.SendEventMessage("OnClickOpeningTutorialSkip");
        else
            OnSkip();

        return true;
    }

    /// <summary>
    /// The yes of the skip's question: the game keeps the tutorial left before its pages are told, so that neither a
    /// page that does not report it nor a report that never lands brings it back. A skip on the hand that a result
    /// shows on Town is kept for that hand too, which every first clear's tutorial begins with.
    /// </summary>
    public static void CallbackStop()
    {
        // The yes is the question's whole answer: a double click's second press, where the question stood, sends the
        // hero nowhere on the town's ground under it.
        UICamera.SpendSecondPressOfClick();
        if (Instance.CutSceneTutorialPlayer is { } player)
            ClientTutorials.Leave(player.tutoTableIdx);

        if (TutorialPages.IsResultHand(Instance.CutSceneTutorialPlayer?.CurTutorialState))
            ClientTutorials.SkipResultHand();

        CutsceneManager.SendEventMessage("SkipTutorial");
    }

    private void Relock()
    {
        isRelockDue = false;
        SetLockClosePopupSetting();
    }

    private void CancelRelock()
    {
        isRelockDue = false;
        CancelInvoke(nameof(Relock));
    }

    /// <summary>The running talk's skip takes a press again.</summary>
    private void OfferSkipAgain() => TutorialTalk?.TalkWnd.OrNull()?.OfferSkipAgain();

    public void SetLockClosePopupSetting() => UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);

    public void CloseAllPopupTown(float duration) => Invoke(InvokeCloseAllPopupTown, duration);

    public void CloseAllPopupTownAndToggle(float duration) => Invoke(InvokeCloseAllPopupTownAndToggle, duration);

    public void InvokeCloseAllPopupTown() => UIStateManager.SendEventMessage("CloseAllPopupTown");

    public void InvokeCloseAllPopupTownAndToggle() => UIStateManager.SendEventMessage("CloseAllPopupTown");

    private async Task CoCompleteTutorial(bool playNextTutorial, bool isOpening)
    {
        var isLeavingOpening = IsInOpeningBattle();
        CutsceneManager.SendEventMessage("CompleteTutorial");
        ClearTutorial();

        // The town's entry queue takes over from the opening: its first opener shows the opening's reward and then
        // starts the tutorial that is due, so nothing is started or let go here that would come up over the reward.
        if (isLeavingOpening)
            return;

        // Half a second on, a tutorial that goes straight on from this one starts; any other that is due waits for
        // the next return to the town, so that a hero who reached several at once meets them one at a time.
        if (playNextTutorial)
            await StartFollowUp();

        // The founding popup keeps the town while it is open: the town's queue offers the next tutorial the screen
        // once it closes.
        if (!isOpening && !UIUtility.IsTownSubState(typeof(KnightsCreateState)))
            CutsceneManager.SendEventMessage("OpenTutorialTown");

        if (CutSceneTutorialPlayer?.IsStart() == true)
            return;

        ReleaseTownPopups();
    }

    /// <summary>
    /// Starts, half a second on, the tutorial that goes straight on from the one just ended, where the town stands.
    /// Until it has started, or turned out not to, the town counts a tutorial as under way: what its queue opens by
    /// itself would otherwise come up in that gap, under the next tutorial's first line, which closes the town's popups.
    /// </summary>
    /// <remarks>
    /// The tutorials that go straight on are the town's: one that ends away from it, as one skipped at its hand on a
    /// result's Town does, leaves the next to the next town entry, whose queue starts what is due. Started over the
    /// result, it would take the result's screen for the town's.
    /// </remarks>
    private async Task StartFollowUp()
    {
        IsStartingFollowUp = true;
        try
        {
            await Await.ScaledDelay(NextTutorialDelay);
            var next = GetDueTutorialId();
            if (IsFollowUp(next) && IsInTown())
                await PlayTutorial(next);
            else
                ClearTutorial();
        }
        finally
        {
            IsStartingFollowUp = false;
        }
    }

    private static bool IsQuestionAsked() =>
        UIStateManager.IsValid() && UIStateManager.Instance.TopScreen() is AlertPopupState;

    /// <summary>The game stands in the town, or is on its way into it.</summary>
    private static bool IsInTown() =>
        GameStateManager.IsValid() && GameStateManager.Instance.IsCurMainState(typeof(TownState_Base));

    private static bool IsInOpeningBattle() =>
        GameStateManager.IsValid() && GameStateManager.Instance.IsCurMainState(typeof(OpeningTutorialState_Running));

    /// <summary>Lets the town's waiting popups go on, now or when the popup on top closes.</summary>
    private static void ReleaseTownPopups()
    {
        var popup = UIStateManager.Instance.GetCurState()?.GetCurrentPopup();
        if (popup is not null && popup is not TownMainState)
            popup.OpenReserveState = true;
        else
            UIStateManager.SendEventMessage("OpenReserveState");
    }
}
