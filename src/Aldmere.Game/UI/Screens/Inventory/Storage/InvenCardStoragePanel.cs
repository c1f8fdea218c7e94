namespace Aldmere;

/// <summary>The grid of the card storage, in the order it was stored, with its count and its extend cover.</summary>
public sealed class InvenCardStoragePanel : InvenStorageGrid
{
    private const int Rows = 3;

    private InvenCardListInfo? listInfo;

    protected override eINVENTORY Kind => eINVENTORY.STORAGE_CARD;

    protected override int PerRow => InvenCardLine.InvenSlotCntPerLine;

    protected override int LeastRows => Rows;

    /// <summary>One row past the size while the storage can still grow, and at least three rows.</summary>
    public static int RowsOf(int capacity, int most) =>
        InvenGridRows.Of(capacity, most, InvenCardLine.InvenSlotCntPerLine, Rows);

    protected override void TakeCapacity(int capacity) =>
        listInfo = new InvenCardListInfo([], CardSlot.StateMode.Idle, capacity, null, null);

    protected override void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenCardLine>() is not { } line || listInfo is not { } info)
            return;

        var stored = Inventory.GetInvenItemCount(Kind);
        var columns = line.GetSlots().Length;
        for (var column = 0; column < columns; column++)
        {
            var index = (realIndex * columns) + column;
            var mode =
                index < stored ? info.SlotMode
                : index >= info.InvenLength ? CardSlot.StateMode.Lock
                : CardSlot.StateMode.Empty;
            line.Init(column, Inventory.GetStorageCardBySortIndex(index), mode, InvenPanelManager.TapState.None);
        }
    }
}
