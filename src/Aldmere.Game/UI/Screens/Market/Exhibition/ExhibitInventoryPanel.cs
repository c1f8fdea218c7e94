/*
 * Shows the bag side of the exhibition screen and marks what is already picked. SetTab records the
 * open tab and sends RefreshItemInvenList; the screen state answers by choosing the item list for
 * that tab and passing it to RefreshRightList. That stores the list in rightListInfo and sizes the
 * wrap list, which then calls OnInitializeRight for each row it fills. The rows read rightListInfo
 * for their items and ask registFrame how many of each are left, so a change in the frame's picks
 * shows here only after another refresh.
 */
namespace Aldmere;

/// <summary>The exhibition inventory: the registration frame, and the bag of the open tab in lines of six.</summary>
public sealed class ExhibitInventoryPanel : UIBase
{
    private const int SlotsPerLine = InvenItemLine.SlotCntPerLine;

    [Bind]
    public ExhibitRegistFrame registFrame = null!;

    [Bind]
    public ScrollView? rightSV;

    [Bind]
    public WrapList? rightWC;

    [Bind]
    public UICommonTabMultiNew? tabItem;

    [Bind]
    public UICommonTabMultiNew? tabCostume;

    public InvenItemListInfo? rightListInfo { get; private set; }

    public bool isCostume { get; private set; }

    public bool IsCostume => isCostume;

    public void SetTab(bool costume)
    {
        // Set before Refresh, because the handler of the message reads IsCostume to choose between
        // the item and costume lists.
        isCostume = costume;
        tabItem?.SetEnable(!costume);
        tabCostume?.SetEnable(costume);
        Refresh(true);
    }

    /// <summary>
    /// Asks for the refresh by message, since the panel does not build the item list itself; true
    /// also scrolls the bag back to its start.
    /// </summary>
    public void Refresh(bool isRefresh) => UIStateManager.SendEventMessage("RefreshItemInvenList", isRefresh);

    public void RefreshRightList(List<ItemUnit> itemList, ItemSlot.StateMode slotMode, bool isResetPosition)
    {
        if (rightWC == null)
            return;

        var bag = isCostume ? eINVENTORY.INVEN_COSTUME : eINVENTORY.INVEN_ITEM;
        var inventory = VData.Instance.AvatarInvenMng;
        var length = inventory.GetInvenCount(bag);
        // Stored before the wrap list is refreshed or reset, as OnInitializeRight draws nothing
        // while rightListInfo is null.
        rightListInfo = new InvenItemListInfo(itemList, slotMode, length);
        rightWC.OnInitializeItem = OnInitializeRight;
        rightWC.MinIndex = 0;
        rightWC.MaxIndex = LinesOf(length, inventory.GetInvenMaxCount(bag)) - 1;
        // Without a reset the rows are redrawn where they stand, so picking an item far down the
        // bag does not throw the player back to the top.
        if (!isResetPosition)
        {
            rightWC.Refresh();
            return;
        }

        rightSV?.DisableMovement();
        rightWC.ResetToStart();
    }

    /// <summary>The bag's lines: its size rounded down to whole lines and one line more, six lines at least.</summary>
    public static int LinesOf(int length, int most)
    {
        const int LeastSlots = 36;
        // A length of 40 gives 36 + 6 = 42 places, so 7 lines; a length of 20 gives 24, which is
        // below 36, so 6 lines. The cap by most stops the extra line once the bag is at its
        // largest: 42 of 42 gives 48, cut to 42, so 7 lines and not 8.
        var slots = (length / SlotsPerLine * SlotsPerLine) + SlotsPerLine;
        return slots < LeastSlots
            ? LeastSlots / SlotsPerLine
            : (Math.Min(slots, most) + SlotsPerLine - 1) / SlotsPerLine;
    }

    /// <summary>How a place shows: locked past the bag's size, empty past its items, dim for what may not be shown.</summary>
    public static ItemSlot.StateMode ModeOf(int index, ItemUnit? item, InvenItemListInfo info)
    {
        // Tested before the item, so a place past the bag's size is locked whatever the list holds
        // there.
        if (index >= info.InvenLength)
            return ItemSlot.StateMode.Lock;

        if (item is null)
            return ItemSlot.StateMode.Empty;

        // The pattern also fails when ItemInfo is null, so an item without info is dimmed.
        var isShowable = item.ItemInfo is { m_isLock: false, m_mint_type: eMINT_TYPE.NFT };
        return isShowable ? info.SlotMode : ItemSlot.StateMode.Dim;
    }

    private void OnInitializeRight(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || rightListInfo is not { } info)
            return;

        var slots = line.GetSlots();
        for (var column = 0; column < SlotsPerLine; column++)
        {
            // Place in the whole bag: row 2, column 3 is index 15. Past the end of the list the
            // item is null, and ModeOf decides between empty and locked.
            var index = (realIndex * SlotsPerLine) + column;
            var item = index < info.ItemList.Count ? info.ItemList[index] : null;
            line.Init(column, item, ModeOf(index, item, info), InvenPanelManager.TapState.None, -1);
            // AddRegisterCount gives null for an empty place or an item not picked, and such a
            // place gets no mark.
            if (
                slots.ElementAtOrDefault(column) is not { } slot
                || registFrame.AddRegisterCount(item?.ItemInfo) is not { } left
            )
                continue;

            slot.spr_Round.GameObject.SetActive(true);
            // A picked stack of 5 has 4 left and gets only the round mark; a picked single item
            // has 0 left, so it is also checked and dimmed.
            if (left > 0)
                continue;

            slot.spr_Check.GameObject.SetActive(true);
            slot.InitDim();
        }
    }
}
