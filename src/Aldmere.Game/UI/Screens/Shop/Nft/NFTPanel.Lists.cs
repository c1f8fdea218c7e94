namespace Aldmere;

// The two lists of the NFT screen: the wallet, always a line more than its items need, and the bag of the open tab up
// to its size, with locked places beyond it.
public sealed partial class NFTPanel
{
    private const int SlotsPerLine = InvenItemLine.SlotCntPerLine;
    private const int LeastSlots = 36;

    protected override void Awake()
    {
        base.Awake();
        rightWC?.MinIndex = 0;
        rightWC?.MaxIndex = 0;
    }

    /// <summary>The lists again, from the player state, in the slot modes that the select state gives them.</summary>
    public void RefreshLists(bool isResetPosition, eNFT_SELECT_STATE state)
    {
        UIStateManager.SendEventMessage("UpdateGoodsText");
        var bag = isCostume ? eINVENTORY.INVEN_COSTUME : eINVENTORY.INVEN_ITEM;
        var rightItems = Inventory.GetItemList(bag, InvenItemListPanel.TapStateItem.None, false);
        var leftMode =
            state == eNFT_SELECT_STATE.ImportSelect ? ItemSlot.StateMode.NFT_SELECT : ItemSlot.StateMode.NFT_INFO;
        var rightMode =
            state == eNFT_SELECT_STATE.ExportSelect ? ItemSlot.StateMode.NFT_SELECT : ItemSlot.StateMode.NFT_INFO;
        RefreshLeftList(Inventory.GetEveryWalletItemList(), leftMode, isResetPosition);
        RefreshRightList(rightItems, rightMode, isResetPosition);
        InitTabFullIcon();
        SetInvenCountLbl();
    }

    public void RefreshLeftList(List<ItemUnit> itemList, ItemSlot.StateMode slotMode, bool isResetPosition)
    {
        leftListInfo = new InvenItemListInfo(itemList, slotMode, itemList.Count);
        Bind(leftWC, leftSV, WalletSlots(itemList.Count), OnInitializeLeft, isResetPosition);
    }

    public void RefreshRightList(List<ItemUnit> itemList, ItemSlot.StateMode slotMode, bool isResetPosition)
    {
        var bag = isCostume ? eINVENTORY.INVEN_COSTUME : eINVENTORY.INVEN_ITEM;
        var length = Inventory.GetInvenCount(bag);
        rightListInfo = new InvenItemListInfo(itemList, slotMode, length);
        Bind(rightWC, rightSV, BagSlots(length, Inventory.GetInvenMaxCount(bag)), OnInitializeRight, isResetPosition);
    }

    /// <summary>The wallet's places: a line more than its items fill, and never fewer than six lines.</summary>
    public static int WalletSlots(int length) =>
        Math.Max(LeastSlots, (length / SlotsPerLine * SlotsPerLine) + SlotsPerLine);

    /// <summary>The bag's places: a line past its size, at least six lines, at most its largest size, in whole lines.</summary>
    public static int BagSlots(int length, int most)
    {
        var slots = (length / SlotsPerLine * SlotsPerLine) + SlotsPerLine;
        slots = slots < LeastSlots ? LeastSlots : Math.Min(slots, most);
        return (slots + SlotsPerLine - 1) / SlotsPerLine * SlotsPerLine;
    }

    /// <summary>How a bag's place shows: its item, empty past the last item, locked from the bag's size on.</summary>
    public static ItemSlot.StateMode BagModeOf(int index, ItemUnit? item, InvenItemListInfo info)
    {
        if (index >= info.InvenLength)
            return ItemSlot.StateMode.Lock;

        if (item is null)
            return ItemSlot.StateMode.Empty;

        return IsMovable(item) ? info.SlotMode : ItemSlot.StateMode.Dim;
    }

    /// <summary>Only a minted item, unlocked and not on display, may leave for the wallet.</summary>
    private static bool IsMovable(ItemUnit item) =>
        item.ItemInfo is { m_isLock: false, m_isDisplay: false, m_mint_type: eMINT_TYPE.NFT };

    private static void Bind(
        WrapList? list,
        ScrollView? view,
        int slots,
        Action<GameObject, int, int> fill,
        bool isResetPosition
    )
    {
        if (list == null)
            return;

        list.OnInitializeItem = fill;
        list.MinIndex = 0;
        list.MaxIndex = (slots / SlotsPerLine) - 1;
        if (!isResetPosition)
        {
            list.Refresh();
            return;
        }

        view?.DisableMovement();
        list.ResetToStart();
    }

    private void OnInitializeLeft(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || leftListInfo is not { } info)
            return;

        for (var column = 0; column < SlotsPerLine; column++)
        {
            var index = (realIndex * SlotsPerLine) + column;
            var item = info.ItemList.ElementAtOrDefault(index);
            var mode = index < info.InvenLength && item is not null ? info.SlotMode : ItemSlot.StateMode.Empty;
            line.Init(column, item, mode, InvenPanelManager.TapState.None, -1);
        }
    }

    private void OnInitializeRight(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || rightListInfo is not { } info)
            return;

        for (var column = 0; column < SlotsPerLine; column++)
        {
            var index = (realIndex * SlotsPerLine) + column;
            var item = index < info.InvenLength ? info.ItemList.ElementAtOrDefault(index) : null;
            line.Init(column, item, BagModeOf(index, item, info), InvenPanelManager.TapState.None, -1);
        }
    }
}
