namespace Aldmere.Tests;

/// <summary>
/// Each step of the board in progress, with the game's own template and tables: its shortcut names the place where
/// the town's shortcut leads, where the step is done.
/// </summary>
public sealed class BoardShortcutTests : BoardScreenTest
{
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

        var board = OpenBoard();

        Assert.True(board.popup!.btn_shortcut!.GameObject.ActiveInHierarchy, $"step {step} shows no shortcut");
        Assert.Equal(shortcut, board.popup.lbl_shortcut!.Text);
    }
}
