namespace Aldmere.Tests;

/// <summary>A screen of the game's own templates and tables, over which the board opens, emptied before and after.</summary>
public abstract class BoardScreenTest : BuiltContent
{
    private const int UILayer = 15;

    private readonly UIState_Base screen;

    protected BoardScreenTest()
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

    /// <remarks>The board's current step is the board's own and outlives its missions: it goes back to the first.</remarks>
    public override void Dispose()
    {
        AppealBoardData.Clear();
        AppealBoardData.CurrentStep = 0;
        base.Dispose();
    }

    /// <summary>The board, opened over the screen and given half a second to show its step.</summary>
    protected AppealBoardPopupState OpenBoard()
    {
        var board = (AppealBoardPopupState)screen.AddPopup(typeof(AppealBoardPopupState))!;
        EngineLoop.Run(0.5f);
        return board;
    }
}
