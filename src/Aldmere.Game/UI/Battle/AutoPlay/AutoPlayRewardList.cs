using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One tab of the reward bag: the items or the cards that repeat play has gained, four to a row.</summary>
public sealed class AutoPlayRewardList : Behaviour
{
    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>
    /// The last row index that a recycled list of this many entries shows: its last filled row, but never fewer than
    /// its pool of rows, so that the pool is always filled, with empty slots past the end.
    /// </summary>
    public static int LastRowOf(int count, int rows, int perRow) =>
        rows * perRow < count ? ((count + perRow - 1) / perRow) - 1 : rows - 1;

    public void ShowItems(List<ItemUnit>? items) =>
        Show<ItemUnit, InvenItemLine>(items ?? [], InvenItemLine.AutoSlotCntPerLine, FillItem);

    public void ShowCards(List<ItemCard>? cards) =>
        Show<ItemCard, InvenCardLine>(cards ?? [], InvenCardLine.AutoPlaySlotCntPerLine, FillCard);

    private static void FillItem(InvenItemLine line, int column, ItemUnit? item)
    {
        var mode = item is null ? ItemSlot.StateMode.Empty : ItemSlot.StateMode.Idle;
        line.AutoPlayItemInvenInit(column, item, mode);
    }

    // An empty card slot cannot be clicked, so the bag never offers a card that is not there.
    private static void FillCard(InvenCardLine line, int column, ItemCard? card)
    {
        var mode = card is null ? CardSlot.StateMode.IdleNotClick : CardSlot.StateMode.Idle;
        line.AutoPlayCardInvenInit(column, card, mode, Tab.None);
    }

    private void Show<TEntry, TLine>(List<TEntry> entries, int perRow, Action<TLine, int, TEntry?> fill)
        where TEntry : class
        where TLine : Behaviour
    {
        if (WrapContent is null)
            return;

        var rows = GetComponentsInChildren<TLine>(true).Length;
        WrapContent.OnInitializeItem = (row, _, realIndex) =>
        {
            if (row.OrNull()?.GetComponent<TLine>() is not { } line)
                return;

            for (var column = 0; column < perRow; column++)
                fill(line, column, entries.ElementAtOrDefault((realIndex * perRow) + column));
        };
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = LastRowOf(entries.Count, rows, perRow);
        WrapContent.Refresh();
    }
}
