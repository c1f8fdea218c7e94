namespace Aldmere;

/// <summary>
/// One tab of the reward bag: what repeat play has gained, four to a row, over a recycled list whose pool of rows is
/// the row components below it.
/// </summary>
public abstract class AutoPlayRewardList<TEntry, TLine> : Behaviour
    where TEntry : class
    where TLine : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>The rows that the recycled list reuses, hidden ones included.</summary>
    public int RewardSlotLineCnt { get; private set; } = 4;

    protected List<TEntry> Entries { get; private set; } = [];

    protected abstract int SlotsPerLine { get; }

    public void OnEnter(List<TEntry>? entries)
    {
        Entries = entries ?? [];
        RewardSlotLineCnt = GetComponentsInChildren<TLine>(true).Length;
        RefreshList();
    }

    public void RefreshList()
    {
        if (WrapContent is null)
            return;

        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = AutoPlayRewardLines.LastRowOf(Entries.Count, RewardSlotLineCnt, SlotsPerLine);
        WrapContent.Refresh();
    }

    public void OnInitializeItem(GameObject? rowObject, int wrapIndex, int realIndex)
    {
        if (rowObject.OrNull()?.GetComponent<TLine>() is not { } line)
            return;

        for (var column = 0; column < SlotsPerLine; column++)
            Fill(line, column, Entries.ElementAtOrDefault((realIndex * SlotsPerLine) + column));
    }

    protected abstract void Fill(TLine line, int column, TEntry? entry);
}

/// <summary>The rule shared by the bag's two lists.</summary>
public static class AutoPlayRewardLines
{
    /// <summary>
    /// The last row index that a recycled list of this many entries shows: its last filled row, but never fewer than
    /// its pool of rows, so that the pool is always filled, with empty slots past the end.
    /// </summary>
    public static int LastRowOf(int count, int rows, int perRow) =>
        rows * perRow < count ? ((count + perRow - 1) / perRow) - 1 : rows - 1;
}
