/*
 * Puts the appeal board, the talk window and the focus panel under one UI root and asks UICamera
 * what a touch would reach. Board fills the mission table and AppealBoardData first, then places
 * the popup and lets it settle; Place does the loading for all three templates. One test covers a
 * ready claim with a talk's backdrop, the other clicks a dimmed claim and reads the alert through
 * AlertListening.
 */
namespace Aldmere.Tests;

/// <summary>
/// The board's claim, from the game's own templates, under a talk's backdrop and on a step that is not done: a button
/// that looks ready is never pressed in vain.
/// </summary>
public sealed class BoardClaimUnderTalkTests : PlayerStateTest
{
    /// <summary>
    /// The root and all placed objects share this layer.
    /// </summary>
    private const int UILayer = 15;
    private const int StepMission = 9001;
    private const string BoardTemplate = "Town/AppealBoard/AppealBoardPopup";
    private const string TalkTemplate = "Common/TalkPanel";
    private const string FocusTemplate = "Common/Tutorial/TutorialFocusPanel";

    /// <summary>Longer than the backdrop's fade.</summary>
    private const float FadedIn = 1.5f;

    private readonly GameObject root;

    public BoardClaimUnderTalkTests()
    {
        Resources.MountFolder(Path.Combine(Aldmere.BuiltContent.Folder, "assets"));
        ResManager.Instance.Init(false);
        root = UIRoot.Create(UILayer).GameObject;
    }

    /// <summary>
    /// AppealBoardData is static, so its mission would otherwise outlast the test.
    /// </summary>
    public override void Dispose()
    {
        AppealBoardData.Clear();
        base.Dispose();
    }

    [Fact]
    public void AReadyClaimUnderATalksBackdropTakesNoTouchAndIsDimmedAsDeepAsUnderTheFocusCover()
    {
        var claim = Board(eCONDITION.ENTER_GAME, progress: 1, Progression.Done).currentRewardButton!.GameObject;
        // Proves that the claim can be touched at first; without this, the check under the
        // backdrop could pass for another reason.
        Assert.True(UICamera.IsReachable(claim), "the ready claim takes no touch even without a talk");

        var window = Place<TalkWindow>(TalkTemplate);
        // SetScreenBg is a routine, so the backdrop reaches its depth only as the loop runs.
        window.StartRoutine(window.SetScreenBg());
        EngineLoop.Run(FadedIn);

        Assert.False(UICamera.IsReachable(claim), "the claim takes a touch through the talk's backdrop");
        var cover = Place<TutorialFocusPanel>(FocusTemplate)
            .TutorialFocusProtector!.GetComponentInChildren<Sprite>(true)!;
        // Compares the alpha that the backdrop ends up with against the cover's own: equal is deep
        // enough, less is not.
        Assert.True(
            window.ScreenBg!.FinalAlpha >= cover.Alpha,
            $"the talk's backdrop dims to {window.ScreenBg.FinalAlpha}, less deep than the focus cover's {cover.Alpha}"
        );
    }

    [Fact]
    public void APressOnTheDimmedClaimOfAStepNotDoneSaysThatItIsNotDone()
    {
        // The listening screen must be the current state before the click, or the alert would go
        // to another one; the two frames let the change happen.
        UIStateManager.Instance.SetNextState(typeof(AlertListening));
        Frames(2);
        var board = Board(eCONDITION.NONE, progress: 0, Progression.Ing);
        Assert.True(board.currentRewardButtonDim!.ActiveSelf, "the claim of a step not done is not dimmed");

        // Aims at the place of the ordinary button while its dimmed twin is shown, as a player
        // would press there.
        InputFeed.Click(UICamera.ScreenPointOf(board.currentRewardButton!.GameObject)!.Value);
        EngineLoop.Run(0.5f);

        var listening = (AlertListening)UIStateManager.Instance.GetCurState()!;
        // Compares the whole list, so a second alert for the same press fails too.
        Assert.Equal([ResultCode.MISSION_ING.GetDescription()], listening.Alerts);
    }

    /// <summary>The board on its one step, of this condition, done as far as given.</summary>
    private AppealBoardPopup Board(eCONDITION condition, int progress, Progression state)
    {
        Fill(
            MissionDataManager.Instance,
            new
            {
                id = StepMission,
                day_type = (int)eDAY_TYPE.TUTORIAL,
                condition = (int)condition,
                condition_count = 1,
            }
        );
        // The row and the mission must stand before the popup is updated, since the update shows
        // the current step from them. Clearing first leaves this mission as the only one.
        AppealBoardData.Clear();
        AppealBoardData.TryAdd(new AppealBoardData.Mission(0, StepMission, progress, state));
        AppealBoardData.CurrentStep = 0;
        var board = Place<AppealBoardPopup>(BoardTemplate);
        board.UpdateAppealBoardCurrentStep();
        EngineLoop.Run(0.5f);
        return board;
    }

    private T Place<T>(string template)
        where T : Component
    {
        var placed = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template)!;
        placed.Transform.SetParent(root.Transform, keepWorldPose: false);
        // Set after loading and for the children too, so that the whole template lies on the
        // root's layer.
        placed.SetLayerRecursively(UILayer);
        return placed.GetComponent<T>()!;
    }

    /// <summary>A screen that keeps the texts of the alerts asked for.</summary>
    private sealed class AlertListening : UIState_Base
    {
        public List<string> Alerts { get; } = [];

        public override void OnEvent(EventMessage msg)
        {
            // Keeps only messages whose first parameter is a BasicPopupParam; other events pass
            // without effect.
            if (msg is { Msg: "OpenAlertPopup", Params: [BasicPopupParam alert, ..] })
                Alerts.Add(alert.Text);
        }
    }
}
