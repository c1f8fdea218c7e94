namespace Aldmere.Tests;

/// <summary>
/// Each step of the board in progress, with the game's own template and tables: its shortcut names the place where
/// the town's shortcut leads, where the step is done.
/// </summary>
public sealed class BoardShortcutTests : BuiltContent
{
    private const int UILayer = 15;

    private readonly UIState_Base screen;

    public BoardShortcutTests()
    {
        var root = AddUIRoot();
        var view = UIRoot.Create(UILayer);
        view.Transform.SetParent(root.Transform, keepWorldPose: false);
        var panel = root.PanelVell2;
        panel.SetParent(view.Transform, keepWorldPose: false);
        panel.GameObject.Layer = UILayer;
        UIStateManager.Instance.SetNextState(typeof(UIState_Base));
        Frames(1);
        screen = (UIState_Base)UIStateManager.Instance.GetCurState()!;
        AppealBoardData.Clear();
    }

    public override void Dispose()
    {
        AppealBoardData.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(2, "Go to Adventure")]
    [InlineData(3, "Go to Skills")]
    [InlineData(4, "Go to Adventure")]
    [InlineData(5, "Go to Bag")]
    public void AStepInProgressNamesWhereItsShortcutLeads(int step, string shortcut)
    {
        var order = step - 1;
        AppealBoardData.TryAdd(
            new AppealBoardData.Mission(order, BasisType.AppealBoardMissionId.GetInt(step), 0, Progression.Ing)
        );
        AppealBoardData.CurrentStep = order;

        var board = (AppealBoardPopupState)screen.AddPopup(typeof(AppealBoardPopupState))!;
        EngineLoop.Run(0.5f);

        Assert.True(board.popup!.btn_shortcut!.GameObject.ActiveInHierarchy, $"step {step} shows no shortcut");
        Assert.Equal(shortcut, board.popup.lbl_shortcut!.Text);
    }
}
