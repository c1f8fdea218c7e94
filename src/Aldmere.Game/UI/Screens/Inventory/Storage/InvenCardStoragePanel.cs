namespace Aldmere;

/// <summary>The grid of the card storage, in the order it was stored, with its count and its extend cover.</summary>
public sealed class InvenCardStoragePanel : Behaviour, IInvenStorageGrid
{
    private const int LeastRows = 3;
    private const eINVENTORY Kind = eINVENTORY.STORAGE_CARD;
    private const int PerRow = InvenCardLine.InvenSlotCntPerLine;

    [Bind]
    public Label? LblCount;

    [Bind]
    public GameObject? spr_ExtendDim;

    [Bind]
    public ScrollView? scrollView;

    [Bind]
    public WrapList? ListSlots;

    private InvenCardListInfo? listInfo;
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
        var capacity = Inventory.GetInvenCount(Kind);
        var most = Math.Max(Inventory.GetInvenMaxCount(Kind), capacity);
        listInfo = new InvenCardListInfo([], CardSlot.StateMode.Idle, capacity, null, null);
        if (ListSlots is { } list)
        {
            list.OnInitializeItem = OnInitializeItem;
            list.MinIndex = 0;
            list.MaxIndex = RowsOf(capacity, most) - 1;
            if (isResetPosition)
                list.ResetToStart();
            else
                list.Refresh();
        }

        SetInvenCountLbl();
        SetExtendBtn();
    }

    /// <summary>One row past the size while the storage can still grow, and at least three rows.</summary>
    public static int RowsOf(int capacity, int most)
    {
        var slots = (capacity / PerRow * PerRow) + PerRow;
        return slots < LeastRows * PerRow ? LeastRows : Math.Min(slots, most) / PerRow;
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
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

    public void SetInvenCountLbl() =>
        LblCount?.Text = $"{Inventory.GetInvenItemCount(Kind)}/{Inventory.GetInvenCount(Kind)}";

    public void SetExtendBtn() => GameUtility.SetActive(spr_ExtendDim, !Inventory.CanExtendInven(Kind));
}
