namespace Aldmere.Widgets.Tests;

public class ListTests : WidgetScene
{
    private const int RowHeight = 50;
    private const int PoolSize = 8;

    private readonly ScrollView view;
    private readonly WrapList list;
    private int count;
    private int clicks;

    public ListTests()
    {
        view = AddPanel(Root, 1, new Vector2(300, 300)).GameObject.AddComponent<ScrollView>();
        list = WidgetTools.AddChild<WrapList>(view.GameObject);
        list.ItemSize = RowHeight;
        for (int row = 0; row < PoolSize; row++)
            AddButton(list.GameObject, () => clicks++).Target!.Height = RowHeight;

        list.OnInitializeItem = (row, _, index) =>
        {
            row.Name = $"{index}";
            row.SetActive(index < count);
        };
    }

    [Fact]
    public void TenThousandEntriesScrollByDragAndWheelWithOnlyThePoolAlive()
    {
        Show(10_000);
        AssertRowsFrom(0);

        Drag(At(0, -100), At(0, 100));
        AssertRowsFrom(4);
        Assert.Equal(0, clicks);

        // The gap beside the rows has no collider, and scrolls all the same.
        InputFeed.MoveMouse(At(120, 0));
        view.WheelStep = RowHeight;
        InputFeed.Scroll(new Vector2(0, -5000));
        EngineLoop.Run(2);
        AssertRowsFrom(5004);

        InputFeed.Scroll(new Vector2(0, -9000));
        EngineLoop.Run(2);
        AssertRowsFrom(9994);
        Assert.Equal(PoolSize, list.Transform.ChildCount);
    }

    [Fact]
    public void AFlingCoastsOnAndAPullPastTheStartSpringsBack()
    {
        Show(100);
        int stops = 0;
        view.OnStoppedMoving = () => stops++;
        Drag(At(0, 100), At(0, -100));
        Assert.True(view.IsOutOfBounds(false, true));
        EngineLoop.Run(2);
        AssertRowsFrom(0);

        Drag(At(0, -100), At(0, 100), fling: true);
        EngineLoop.Run(3);
        Assert.True(EntryAt(125) > 6);
        Assert.Equal(2, stops);
    }

    [Fact]
    public void AListLetGoPulledUpPastItsEndSaysSo()
    {
        Show(10);
        var released = new List<bool>();
        view.OnDragFinished = () => released.Add(view.IsPulledPastEnd);

        Drag(At(0, -100), At(0, 50));
        EngineLoop.Run(2);
        Drag(At(0, -100), At(0, -60));
        EngineLoop.Run(2);
        Drag(At(0, -100), At(0, 50));

        Assert.Equal([false, false, true], released);
    }

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 0)]
    [InlineData(3, 3)]
    [InlineData(20, 20)]
    public void ShortEmptyAndOverlongRangesEndAtTheLastEntry(int entries, int maxIndex)
    {
        Show(500);
        list.ScrollTo(400);
        (count, list.MaxIndex) = (entries, maxIndex);
        list.Refresh();
        EngineLoop.Run(1);

        Assert.Equal(entries == 0 ? null : Math.Max(entries - 6, 0), EntryAt(125));
        Assert.Equal(entries < 6 ? null : entries - 1, EntryAt(-125));
    }

    [Fact]
    public void RefreshKeepsThePlaceAndResetLeavesIt()
    {
        Show(100);
        list.ScrollTo(40);
        list.Refresh();
        AssertRowsFrom(40);

        list.ResetToStart();
        AssertRowsFrom(0);
    }

    [Fact]
    public void TheScrollBarMovesTheListAndFollowsIt()
    {
        Sprite track = AddSprite(Root, x: 200, width: 20, height: 300);
        track.FitCollider = true;
        ScrollBar bar = view.VerticalScrollBar = track.GameObject.AddComponent<ScrollBar>();
        bar.Direction = BarDirection.TopToBottom;
        Show(24);
        Assert.Equal((0f, 0.25f), (bar.Value, bar.BarSize));

        Drag(At(200, 140), At(200, -200));
        AssertRowsFrom(18);

        list.ScrollTo(9);
        Assert.Equal(0.5f, bar.Value, 0.001f);
    }

    [Fact]
    public void AGridCentresItsShownChildren()
    {
        Grid grid = WidgetTools.AddChild<Grid>(Root);
        (grid.MaxPerLine, grid.CellHeight, grid.Pivot) = (2, 50, Pivot.Center);
        GameObject[] cells = [.. Enumerable.Range(0, 4).Select(_ => WidgetTools.AddChild(grid.GameObject))];
        cells[1].SetActive(false);
        EngineLoop.Step();

        Assert.Equal(
            [new(-50, 25, 0), new(50, 25, 0), new(-50, -25, 0)],
            grid.GetChildList().Select(cell => cell.LocalPosition).ToArray<Vector3>()
        );
    }

    private static int? EntryAt(float y) => UICamera.Raycast(At(0, y)).Target is { } row ? int.Parse(row.Name) : null;

    private static void AssertRowsFrom(int first) =>
        Assert.Equal(
            Enumerable.Range(first, 6).Cast<int?>(),
            Enumerable.Range(0, 6).Select(row => EntryAt(125 - (row * RowHeight)))
        );

    private void Show(int entries)
    {
        (count, list.MaxIndex) = (entries, entries - 1);
        list.ResetToStart();
        EngineLoop.Step();
    }
}
