/*
 * Entering the tab sets the empty label from the trade list that ExchangeStateManager holds, then
 * restarts the wrap list. The wrap list is given OnInitializeItem, which fills or hides one row by
 * its index. No copy of the trades is kept here, so each step reads the manager's current list.
 */
namespace Aldmere;

/// <summary>The history tab's view: one row for each trade, or the empty label.</summary>
public sealed class ExchangeHistoryWnd : Behaviour
{
    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public Label? LblEmpty;

    /// <summary>The rows that show a trade now, for the journeys.</summary>
    public IEnumerable<ExchangeHistoryListItem> ShownRows =>
        WrapContent
            .GameObject.GetComponentsInChildren<ExchangeHistoryListItem>()
            .Where(row => row.GameObject.ActiveInHierarchy);

    private static List<TradeHistoryListDataPacket>? Trades => ExchangeStateManager.Instance.TradeHistoryList;

    public void OnEnter()
    {
        if (Trades is not { } trades)
        {
            // Null means there is no list at all; the rows are then left as they were, since
            // ReflashList is not reached.
            LblEmpty?.GameObject.SetActive(true);
            return;
        }

        LblEmpty?.GameObject.SetActive(trades.Count == 0);
        ReflashList();
    }

    public void ReflashList()
    {
        WrapContent.MinIndex = 0;
        // The last index is inclusive: 3 trades give 0 to 2, and none gives -1.
        WrapContent.MaxIndex = (Trades?.Count ?? 0) - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ExchangeHistoryListItem>() is not { } row)
            return;

        // The list is read afresh, so an index beyond a list that has since shrunk hides its row.
        if (Trades is not { } trades || realIndex < 0 || realIndex >= trades.Count)
        {
            go.SetActive(false);
            return;
        }

        go.SetActive(true);
        row.OnEnter(trades[realIndex]);
    }

    public void HistoryListItemInstance() { }
}
