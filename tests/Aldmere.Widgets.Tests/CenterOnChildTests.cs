/*
 * Sets up a scroll view of 300 by 300 with a one-column grid of twenty rows, and checks that
 * CenterOnChild brings a row to the middle, both when asked and after a drag. The grid is laid out
 * before the view's position is reset, and the loop then runs so that each test starts from a
 * settled list.
 */
namespace Aldmere.Widgets.Tests;

/// <summary>A list that brings the entry nearest its middle into the middle, as the tower's floors do.</summary>
public sealed class CenterOnChildTests : WidgetScene
{
    private const int RowHeight = 100;
    private const int Rows = 20;

    private readonly ScrollView view;
    private readonly CenterOnChild centre;
    private readonly GameObject[] rows;

    public CenterOnChildTests()
    {
        view = AddPanel(Root, 1, new Vector2(300, 300)).GameObject.AddComponent<ScrollView>();
        var grid = WidgetTools.AddChild<Grid>(view.GameObject);
        (grid.MaxPerLine, grid.CellHeight, grid.Pivot) = (1, RowHeight, Pivot.Top);
        centre = grid.GameObject.AddComponent<CenterOnChild>();
        rows =
        [
            .. Enumerable.Range(0, Rows).Select(row => AddSprite(grid.GameObject, height: RowHeight - 10).GameObject),
        ];
        grid.Reposition();
        view.ResetPosition();
        EngineLoop.Run(0.5f);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void AnEntryAskedForComesToTheMiddle(int row)
    {
        centre.CenterOn(rows[row].Transform);
        EngineLoop.Run(2);

        Assert.Same(rows[row], centre.CenteredObject);
        Assert.Equal(At(0, 0).Y, ScreenY(rows[row]), 2f);
    }

    [Fact]
    public void LettingGoOfADragCentresTheNearestEntry()
    {
        Drag(At(0, -140), At(0, 160));
        EngineLoop.Run(2);

        var shown = Assert.IsType<GameObject>(centre.CenteredObject);
        Assert.Equal(At(0, 0).Y, ScreenY(shown), 2f);
        // Three rows of 100 fill the view, so row 1 is in the middle before the drag; only a later
        // index proves movement. An object outside the rows gives -1 and fails too.
        Assert.True(Array.IndexOf(rows, shown) > 1, "the drag moved no entry into the middle");
    }

    private static float ScreenY(GameObject row) => UICamera.ScreenPointOf(row)!.Value.Y;
}
