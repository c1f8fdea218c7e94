namespace Aldmere;

/// <summary>The grid of the item storage, in the order it was stored, with its count and its extend button.</summary>
public sealed class InvenItemStoragePanel : InvenStorageGrid
{
    private const int Rows = 4;
    private static readonly Color Greyed = new Color32(104, 104, 104, 255);

    [Bind]
    public GameObject? SprExtendBtn;

    private InvenItemListInfo? listInfo;

    protected override eINVENTORY Kind => eINVENTORY.STORAGE_ITEM;

    protected override int PerRow => InvenItemLine.SlotCntPerLine;

    protected override int LeastRows => Rows;

    /// <summary>One row past the size while the storage can still grow, and at least four rows.</summary>
    public static int RowsOf(int capacity, int most) =>
        InvenGridRows.Of(capacity, most, InvenItemLine.SlotCntPerLine, Rows);

    protected override void TakeCapacity(int capacity) =>
        listInfo = new InvenItemListInfo([], ItemSlot.StateMode.Equip, capacity);

    protected override void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || listInfo is not { } info)
            return;

        var columns = line.GetSlots().Length;
        for (var column = 0; column < columns; column++)
        {
            var index = (realIndex * columns) + column;
            var item = Inventory.GetStorageItemBySortIndex(index);
            var mode =
                index >= info.InvenLength ? ItemSlot.StateMode.Lock
                : item is null ? ItemSlot.StateMode.Empty
                : info.SlotMode;
            line.Init(column, item, mode, InvenPanelManager.TapState.None, -1);
        }
    }

    /// <summary>A storage that cannot grow greys its extend button and stops its clicks.</summary>
    public override void SetExtendBtn()
    {
        var canExtend = Inventory.CanExtendInven(Kind);
        if (SprExtendBtn is { } button)
        {
            foreach (var sprite in button.GetComponentsInChildren<Sprite>(true))
                sprite.Color = canExtend ? Color.White : Greyed;
            button.GetComponent<BoxCollider>()?.Enabled = canExtend;
            if (!canExtend)
                return;
        }

        GameUtility.SetActive(spr_ExtendDim, !canExtend);
    }
}
