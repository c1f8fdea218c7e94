/*
 * Checks lists that show many entries with a few reused objects: the recycling lists, whose
 * entries are alike or of their own size, and the drag panel that lays out whole lines. The tests
 * scroll, jump or change the number of entries, then compare what lies in view with the expected
 * indices. Each bind callback records the index it was given, as the item's name or in a
 * dictionary, so an object that was moved but not bound again is caught.
 */
namespace Aldmere.Tests;

public class RecycledListTests : GameWidgetTest
{
    private const int CellSize = 100;

    [Theory]
    [InlineData(typeof(UIRecycle))]
    [InlineData(typeof(UIRecycleEachSize))]
    public void ThePoolFollowsTheViewToBothEnds(Type kind)
    {
        var list = CreateList(kind, count: 30);
        // Scrolling 1000 units past cells of 100 puts entry 10 on top.
        ScrollBy(list.ScrollView!, 1000);
        AssertInView(list, first: 10);

        // Forty notches are more than enough to reach the end, where the last five of thirty
        // entries start at 25.
        Wheel(-1, times: 40);
        AssertInView(list, first: 25);

        Wheel(1, times: 40);
        AssertInView(list, first: 0);
        Assert.Equal(7, list.Transform.ChildCount);
    }

    [Fact]
    public void JumpsLandOnTheirEntryFromAnywhere()
    {
        var list = CreateList(typeof(UIRecycle), count: 100);
        // A single move of 60 cells goes far beyond the pooled objects, so they have to be
        // reindexed in one leap.
        list.ScrollView!.MoveRelative(new Vector3(0, 60 * CellSize, 0));
        AssertInView(list, first: 60);

        Assert.Equal(20, list.SetPosition(20)!.Index);
        AssertInView(list, first: 20);

        // In the middle of five rows, entry 50 has two above it, so the view starts at 48. Entry
        // 99 can't come to the top, as the view ends there: 100 - 5 = 95.
        list.SetPosition(50, UIRecycle.PositionType.MIDDLE);
        AssertInView(list, first: 48);

        Assert.Equal(99, list.SetPosition(99)!.Index);
        AssertInView(list, first: 95);
    }

    [Theory]
    [InlineData(typeof(UIRecycle))]
    [InlineData(typeof(UIRecycleEachSize))]
    public void AListThatGetsShorterShowsItsNewEnd(Type kind)
    {
        var list = CreateList(kind, count: 30);
        ScrollBy(list.ScrollView!, 1500);
        // The view started at entry 15, but with 18 entries left the last full view starts at 18 -
        // 5 = 13.
        list.MaxCount = 18;
        list.UpdateUI(true, true);
        AssertInView(list, first: 13);

        list.MaxCount = 3;
        list.ResetPosition(true);
        Assert.Equal(3, list.GetChildCount());
    }

    [Fact]
    public void EntriesOfTheirOwnSizeLieEndToEnd()
    {
        var list = (UIRecycleEachSize)CreateList(typeof(UIRecycleEachSize), count: 3);
        list.SetItemSizeWithReposition(1, 50);
        list.SetItemSizeWithReposition(0, 60);
        // Without repositioning, the new size counts only toward the total, 500 + 50 + 100 = 650;
        // the positions still follow from the earlier sizes 60 and 50.
        list.SetItemSize(0, 500);

        Assert.Equal([0, -60, -110], list.ItemList.Take(3).Select(item => item.Transform.LocalPosition.Y));
        Assert.Equal(650, list.GetAllItemSize().Y);
    }

    [Fact]
    public void TheDragPanelReindexesWholeLinesAndClosesGaps()
    {
        var grid = AddView<UIDraggablePanel2>(400, 400);
        grid.LineCount = 4;
        grid.TemplatePrefab = AddWidget<Widget>(Root, CellSize, CellSize).GameObject;
        grid.TemplatePrefab.AddComponent<UIListItem>();
        Dictionary<UIListItem, int> bound = [];
        grid.Init(50, (item, index) => bound[item] = index);
        EngineLoop.Run(0.5f);
        // Four lines of four fill the 400x400 view and one more line is kept spare, which makes 20
        // items.
        Assert.Equal(Enumerable.Range(0, 20), Linked(grid));

        // 250 units hide two whole lines, so the first index becomes 2 * 4 = 8. The head sits in
        // the leftmost column, at -200 + 50 = -150, and two lines below the first line's 150, at
        // -50.
        grid.MoveRelative(new Vector3(0, 250, 0));
        Assert.Equal(Enumerable.Range(8, 20), Linked(grid));
        Assert.Equal(new Vector3(-150, -50, 0), grid.Head!.Transform.LocalPosition);

        // Removing the second item must close the gap: the indices stay consecutive and the number
        // of items stays 20.
        grid.RemoveItem((UIListItem)grid.Head.Next!);
        Assert.Equal(Enumerable.Range(8, 20), Linked(grid));

        grid.SetDragAmount(0, 0, false);
        Assert.Equal(Enumerable.Range(0, 20), Linked(grid));
        Assert.All(bound, pair => Assert.Equal(pair.Key.Index, pair.Value));
    }

    private static IEnumerable<int> Linked(UIDraggablePanel2 grid)
    {
        for (var item = grid.Head; item != null; item = (UIListItem?)item.Next)
            yield return item.Index;
    }

    private static void ScrollBy(ScrollView view, int distance)
    {
        // Small steps let the list recycle row by row, as a drag would. The distance should be a
        // multiple of 25, or the last step goes past it.
        for (var moved = 0; moved < distance; moved += 25)
            view.MoveRelative(new Vector3(0, 25, 0));
    }

    private static void Wheel(int notches, int times)
    {
        // The pointer has to be over the list for the wheel to reach it; the two seconds at the
        // end let the scrolling settle.
        InputFeed.MoveMouse(Screen.Size / 2);
        for (var turn = 0; turn < times; turn++)
        {
            InputFeed.Scroll(new Vector2(0, notches));
            EngineLoop.Run(0.2f);
        }

        EngineLoop.Run(2);
    }

    /// <summary>The five rows of the view show five entries in order, each bound to its own.</summary>
    private static void AssertInView(UIRecycle list, int first)
    {
        // A row counts as in view when its center is inside the panel. Y grows upward, so
        // descending order reads from top to bottom.
        var inView = list.ItemList.Where(item =>
            item.GetActive() && list.Panel!.IsVisible(item.GetComponent<Widget>()!.WorldCenter)
        );
        Assert.Equal(
            Enumerable.Range(first, 5).Select(index => $"{index}"),
            inView.OrderByDescending(item => item.Transform.Position.Y).Select(item => item.Name)
        );
    }

    private UIRecycle CreateList(Type kind, int count)
    {
        var list = (UIRecycle)
            WidgetTools.AddChild(AddView<ScrollView>(200, 5 * CellSize).GameObject).AddComponent(kind);
        var face = AddWidget<Widget>(Root, CellSize, CellSize);
        face.RawPivot = Pivot.Top;
        list.prefItem = face.GameObject.AddComponent<Row>().GameObject;
        list.defaultCount = 6;
        // Naming each item after the index it is bound to is what AssertInView relies on. The
        // count is set next, and ResetPosition then lays the list out for it.
        list.Create((item, index, _) => item.Name = $"{index}");
        list.MaxCount = count;
        list.ResetPosition(true);
        return list;
    }

    private sealed class Row : UIRecycleItem;
}
