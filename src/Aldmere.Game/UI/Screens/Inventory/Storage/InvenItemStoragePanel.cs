namespace Aldmere;

/// <summary>The grid of the item storage, in the order it was stored, with its count and its extend button.</summary>
public sealed class InvenItemStoragePanel : Behaviour, IInvenStorageGrid
{
    private const int LeastRows = 4;
    private static readonly Color Greyed = new Color32(104, 104, 104, 255);

    [Bind]
    public Label? LblCount;

    [Bind]
    public GameObject? SprExtendBtn;

    [Bind]
    public GameObject? spr_ExtendDim;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? ListSlots;

    private InvenItemListInfo? listInfo;
    private GameObject? ChildObj;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public void Init(bool isEnable)
    {
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        ChildObj.SetActive(isEnable);
        if (isEnable)
            RefreshList(true);
    }

    public void RefreshList(bool isResetPosition)
    {
        if (ListSlots is null)
            return;

        var capacity = Inventory.GetInvenCount(eINVENTORY.STORAGE_ITEM);
        var most = Math.Max(Inventory.GetInvenMaxCount(eINVENTORY.STORAGE_ITEM), capacity);
        listInfo = new InvenItemListInfo([], ItemSlot.StateMode.Equip, capacity);
        ListSlots.OnInitializeItem = OnInitializeItem;
        ListSlots.MinIndex = 0;
        ListSlots.MaxIndex = RowsOf(capacity, most) - 1;
        if (isResetPosition)
            ListSlots.ResetToStart();
        else
            ListSlots.Refresh();

        SetInvenCountLbl();
        SetExtendBtn();
    }

    /// <summary>One row past the size while the storage can still grow, and at least four rows.</summary>
    public static int RowsOf(int capacity, int most)
    {
        const int PerRow = InvenItemLine.SlotCntPerLine;
        var slots = (capacity / PerRow * PerRow) + PerRow;
        return slots < LeastRows * PerRow ? LeastRows : Math.Min(slots, most) / PerRow;
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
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

    public void SetInvenCountLbl() =>
        LblCount?.Text =
            $"{Inventory.GetInvenItemCount(eINVENTORY.STORAGE_ITEM)}/{Inventory.GetInvenCount(eINVENTORY.STORAGE_ITEM)}";

    /// <summary>A storage that cannot grow greys its extend button and stops its clicks.</summary>
    public void SetExtendBtn()
    {
        var canExtend = Inventory.CanExtendInven(eINVENTORY.STORAGE_ITEM);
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
