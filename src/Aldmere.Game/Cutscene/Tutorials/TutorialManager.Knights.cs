using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// The chain of knights tutorials that the town, the knights screen and the step board run.
public partial class TutorialManager
{
    private static readonly eTUTORIAL_PROGRESS[] KnightsChain =
    [
        eTUTORIAL_PROGRESS.KNIGHTS_RAID,
        eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH,
        eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET,
    ];

    public bool IsPendingKnightsTutorial() => KnightsChain.Any(progress => !IsFinishedTutorial((int)progress));

    public bool IsPendingKnightsTutorial_Raid() => !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_RAID);

    public bool IsPendingKnightsTutorial_Dispatch() => !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH);

    public bool IsPendingKnightsTutorial_ToBlobbet() => !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET);

    public bool IsPendingKnightsTutorial_FirstBlobbetMissionClear() =>
        !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR);

    /// <summary>Starts a knights tutorial on the server unless it has started; false when it cannot run.</summary>
    public async Task<bool> TryStartKnightsTutorial(eTUTORIAL_PROGRESS progressType)
    {
        var id = (int)progressType;
        var isKnights =
            progressType is >= eTUTORIAL_PROGRESS.KNIGHTS_RAID and <= eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR;
        if (!isKnights || IsFinishedTutorial(id))
            return false;

        bool result;
        if (!IsStartedTutorial(id))
        {
            result = await NetworkManager.Instance.RequestTutorialStart(progressType, null);
        }
        else
        {
            await Await.NextFrame();
            result = true;
        }

        isRunning = result;
        return result;
    }

    /// <summary>
    /// Starts the first knights tutorial not yet finished and points at its step, where it can be pointed at now; see
    /// <see cref="IsKnightsHintDue"/>.
    /// </summary>
    public async Task TryRunKnightsTutorial()
    {
        if (IsLeavingKnightsHints || !IsKnightsHintDue())
            return;

        foreach (var progress in KnightsChain)
        {
            if (!await TryStartKnightsTutorial(progress))
                continue;

            ClearTutorial();
            RunKnightsTutorial();
            return;
        }
    }

    public async Task TryRunFirstBlobbetMissionTutorial()
    {
        const int FirstOrder = 0;
        var isFirstDone =
            AppealBoardData.TryGetValueWithOrder(FirstOrder, out var mission) && mission.State == Progression.Done;
        if (!isFirstDone || !IsPendingKnightsTutorial_FirstBlobbetMissionClear())
            return;

        if (!await TryStartKnightsTutorial(eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR))
            return;

        ClearTutorial();
        RunKnightsTutorial();
    }

    /// <summary>
    /// On the knights screen its hints point at its own tabs; in the town a hint waits while its step cannot be taken
    /// there, as an errand below the kingdom requests' level or any step without an order: a step started that points
    /// at nothing would take down the tutorial that waits for the town, and hold the town's entry popups for good.
    /// </summary>
    private static bool IsKnightsHintDue() =>
        UIUtility.IsTownSubState(typeof(KnightsState))
        || (TownSubManager.IsValid() && TownSubManager.Instance.CanPointAtKnightsStep());

    public void RunKnightsTutorial()
    {
        if (!GameStateManager.Instance.IsCompletedLoading() || !TownSubManager.IsValid())
            return;

        if (UIUtility.IsTownSubState(typeof(KnightsState)))
            UIStateManager.SendEventMessage("RunKnightsTutorial_OnKnightsPanel");
        else
            TownSubManager.Instance.RunKnightsTutorial();
    }

    /// <summary>
    /// Points at one widget with a text; a click on it closes the focus, then runs the caller's callback. The text
    /// finds its own side unless the caller names one, clear of the parts of the screen that it names. The hint shows
    /// its skip, which asks as the back key does whether to leave the hints, so that a pointer alone finds the way out.
    /// </summary>
    public void ShowKnightsTutorialPanel(
        Transform target,
        string text,
        Action? callback,
        eTextBoxPosition side = eTextBoxPosition.Auto,
        IReadOnlyList<Transform>? keptClear = null
    )
    {
        // A hint asked for again while it stands, as when its screen comes back to the front and its popup's close
        // asks too, stays as it is: a second focus would lift the widget out of the first one's hands.
        if (
            IsKnightsHintShown
            && TutorialFocus?.MadePanel?.TutorialObjectList.Any(lifted => lifted.obj == target) == true
        )
            return;

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        CreateTutorialFocus();
        if (TutorialFocus?.FocusPanel is not { } panel)
            return;

        IsKnightsHintShown = true;

        Transform[] targets = [target];
        panel
            .SetFocusObject(targets)
            .SetProtector(eTutorialFocusFigureType.Rectangle, targets)
            .AddFocusEffect(eTutorialFocusFigureType.Rectangle, targets)
            .SetFocusTouch(targets)
            .SetFocusTextBox(text, side, keptClear)
            .SetSkipBtn(true)
            .AddCallbackTouch(eTutorialFocusTouchType.Click, CloseKnightsTutorialPanel, targets);
        if (callback is not null)
            panel.AddCallbackTouch(eTutorialFocusTouchType.Click, callback, targets);
    }

    /// <summary>Takes the hint down; the step board's button, which stepped aside for it, comes back.</summary>
    public void CloseKnightsTutorialPanel()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        ClearTutorial();
        if (TownSubManager.IsValid())
            TownSubManager.Instance.UpdateAppealBoard();
    }

    /// <summary>A knights hint points at its widget; it goes with the focus that shows it.</summary>
    public bool IsKnightsHintShown
    {
        get => isKnightsHintShown && TutorialFocus is not null;
        private set => isKnightsHintShown = value;
    }

    private bool isKnightsHintShown;

    /// <summary>The hint of the knights' raid or errand stands: the step board's button steps aside meanwhile.</summary>
    public bool IsKnightsRaidOrDispatchHintShown =>
        IsKnightsHintShown && (IsPendingKnightsTutorial_Raid() || IsPendingKnightsTutorial_Dispatch());

    /// <summary>
    /// Asks, as a tutorial's skip does, whether to leave the knights' hints; yes takes the hint down and has the
    /// server keep every hint still ahead as followed, so that none comes back; no leaves the hint as it stood.
    /// </summary>
    public void AskToLeaveKnightsHints()
    {
        UIManager.Instance.AlertPopupState(
            SkipQuestionText.ToText(eSTRING_TYPE.UI),
            BUTTONTYPE.YESORNO,
            LeaveKnightsHints
        );
    }

    /// <summary>The hints are being left: none is shown again while the server keeps them followed.</summary>
    public bool IsLeavingKnightsHints { get; set; }

    private void LeaveKnightsHints()
    {
        CloseKnightsTutorialPanel();
        NetworkManager.Instance.RequestKnightsHintsLeft().WrapNetworkErrors();
    }

    /// <summary>Catches the server up with a dispatch or a step already made; true only when nothing was sent.</summary>
    public bool SyncKnightsTutorialState()
    {
        if (IsPendingKnightsTutorial_Dispatch() && KnightsData.HasEverDispatched())
        {
            NetworkManager.Instance.RequestKnightsTutorialFinishAll().WrapNetworkErrors();
            return false;
        }

        if (AppealBoardData.CurrentStep < 1)
            return true;

        NetworkManager.Instance.RequestKnightsTutorialFinish_Blobbet().WrapNetworkErrors();
        return false;
    }

    public bool SyncBlobbetTutorialState()
    {
        if (AppealBoardData.CurrentStep < 1)
            return true;

        NetworkManager.Instance.RequestBlobbetTutorialFinish().WrapNetworkErrors();
        return false;
    }
}
