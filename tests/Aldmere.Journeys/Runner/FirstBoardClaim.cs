namespace Aldmere.Journeys;

/// <summary>
/// The board that the first adventure opens, whose first step a new hero has done by arriving. While the adventure's
/// line stands over the board its claim is out of reach and looks it: a press there lands on the talk's backdrop,
/// which dims as deep as the tutorial's focus cover, and pays nothing. The adventure then points at the claim, and its
/// press pays the step's reward as the mission table gives it, which the top bar over the board counts to at once.
/// The board never closes on a done step left unpaid.
/// </summary>
internal static class FirstBoardClaim
{
    private const string Claim = "ClaimStep";
    private const string RewardTap = "Tap";
    private const int FirstStep = 0;

    /// <summary>Game seconds in which a claim that went out would have come back paid.</summary>
    private const float AnswerSeconds = 2;

    /// <summary>How deep the focus cover dims, as the adventure's tap on the board's button showed it.</summary>
    private static float coverAlpha;

    /// <summary>Plays the steps with the board looked at on each frame: it must not close on a done, unpaid step.</summary>
    public static void Watch(Journey journey, Action play)
    {
        var wasOpenUnpaid = false;
        void Look()
        {
            var isOpen = Board() is not null;
            var isUnpaid = AppealBoardData.TryGetUnclaimedStep(out _);
            Assert.False(wasOpenUnpaid && !isOpen && isUnpaid, "the board closed on a done step left unpaid");
            wasOpenUnpaid = isOpen && isUnpaid;
        }

        journey.Updated += Look;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Look;
        }
    }

    /// <summary>Notes how deep the focus cover of the tap on the board's button dims.</summary>
    public static void NoteCover()
    {
        var cover =
            TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusProtector?.GetComponentInChildren<Sprite>();
        coverAlpha = cover?.Alpha ?? coverAlpha;
    }

    /// <summary>The adventure's line over the open board, whose step is done and not yet claimed.</summary>
    public static bool IsLineOverClaim() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is ScenarioTutorialStatePage03
        && Board()?.currentRewardButton is { GameObject.ActiveInHierarchy: true }
        && AppealBoardData.TryGetUnclaimedStep(out _);

    /// <summary>The adventure points at the board's claim: its focus lifts the claim, within reach.</summary>
    public static bool IsAtClaim() =>
        TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is ScenarioTutorialStatePage04
        && TutorialManager.Instance.TutorialFocus?.FocusPanel?.PanelItems is { } lifted
        && Board()?.currentRewardButton is { } claim
        && claim.Transform.IsChildOf(lifted.Transform)
        && UICamera.IsReachable(claim.GameObject);

    /// <summary>Presses the claim beneath the line, by the pointer, as a player who takes it for ready would.</summary>
    public static void PressUnderLine(Journey journey, bool shots)
    {
        var window = TutorialManager.Instance.TutorialTalk?.TalkWnd;
        Assert.True(window?.ScreenBg is not null, "the line over the board has no backdrop");
        var claim = Board()!.currentRewardButton!.GameObject;
        var point = UICamera.ScreenPointOf(claim)!.Value;
        Assert.True(
            UICamera.Raycast(point).Target?.Transform.IsChildOf(window.Transform) == true,
            "the claim under the line takes the pointer"
        );
        Assert.True(window.ScreenBg.Alpha >= window.BackdropAlpha, "the backdrop had not faded in over the board");
        Assert.True(
            window.BackdropAlpha >= coverAlpha,
            $"the line's backdrop dims to {window.BackdropAlpha}, not as deep as the focus cover's {coverAlpha}"
        );
        if (shots)
            journey.Shot("first-adventure-claim-under-line");

        AppealBoardData.TryGetUnclaimedStep(out var step);
        var gold = VData.Instance.UserData.Gold;
        InputFeed.Click(point);
        journey.Step();
        journey.Step();
        journey.Wait(AnswerSeconds);
        Assert.Equal(gold, VData.Instance.UserData.Gold);
        Assert.Equal(Progression.Done, step!.State);
        Assert.NotNull(Board());
    }

    /// <summary>Claims the step that the adventure points at, and takes its reward: the gold of its table row.</summary>
    public static void ClaimPointedAt(Journey journey, bool shots)
    {
        AppealBoardData.TryGetUnclaimedStep(out var step);
        var reward = MissionDataManager.Instance.Get(step!.Id)!.Reward;
        Assert.Equal(eREWARD_TYPE.GOLD, (eREWARD_TYPE)reward.rewardType);
        var gold = VData.Instance.UserData.Gold;
        journey.Click(Claim);
        journey.Until("the step paid", () => step.State == Progression.Rewarded);
        journey.UntilShown(RewardTap).Wait(0.5f);
        if (shots)
            journey.Shot("first-adventure-claimed");

        Assert.Equal(gold + reward.rewardCount, VData.Instance.UserData.Gold);
        TopBarCounts.UntilShowsHeld(journey, eREWARD_TYPE.GOLD);
        Assert.NotNull(Board());
        journey.Click(RewardTap);
        journey.Until("the reward to be taken", () => UIStateManager.Instance.TopScreen() is AppealBoardPopupState);
    }

    /// <summary>Leaves the first adventure by Escape and its question's yes.</summary>
    public static void Leave(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Click(Routes.AlertYes);
        journey.Until(
            "the first adventure to be left",
            () =>
                TutorialManager.Instance.CutSceneTutorialPlayer?.tutoTableIdx
                != (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE
        );
    }

    /// <summary>
    /// The walk that follows has closed the town's popups, all but the board, whose done step is still to be claimed.
    /// </summary>
    public static void AssertKeptByTheWalk(Journey journey)
    {
        const float PopupCloseSeconds = 1;
        journey.Until("the walk to the first chapter", TownTutorialSteps.IsWalking, 30).Wait(PopupCloseSeconds);
        journey.Until("the walk's line", () => Journey.Shown("NextBtn") is not null).Wait(PopupCloseSeconds);
        journey.Shot("walk-over-the-kept-board");
        Assert.True(Board() is not null, "the walk closed the board on its done step");
        Assert.True(AppealBoardData.TryGetUnclaimedStep(out _), "the board's step was paid with no claim");
    }

    /// <summary>The first adventure paid the board's first step.</summary>
    public static void AssertFirstStepPaid() =>
        Assert.True(
            AppealBoardData.TryGetValueWithOrder(FirstStep, out var step) && step.State == Progression.Rewarded,
            "the first adventure left the board's done step unpaid"
        );

    private static AppealBoardPopup? Board() =>
        UIStateManager.Instance.GetCurState() is TownUI_Running { TownMainState: { } town }
            ? (town.FindPopup(typeof(AppealBoardPopupState)) as AppealBoardPopupState)?.popup
            : null;
}
