/*
 * Keeps two lists, the items on display and the items picked, and everything here works from the
 * difference or the count of them. Refresh fills both from the exhibition data; RegisterItem and
 * DeregisterItem change only the picked list and then, through AfterListChange, redraw the slots
 * and ask the screen state to redraw the bag. SetStallSlots takes a copy of the picks into
 * listInfo, from which OnInitializeItem draws the rows. OpenStall ends the work: it checks the
 * stall and either sends the picks for a new opening or saves an edit.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// The items that the exhibition is to show: picked from the bag, one of each, into as many slots as it has.
public sealed partial class ExhibitRegistFrame
{
    private const int SlotsPerLine = InvenItemLine.SlotCntPerLine;
    private const int NoLicenceText = 130000201;
    private const int NothingShownText = 130000204;
    private const int BadNameText = 161000034;
    private const int OpenTicketText = 130000411;
    private const int OpenMerchantText = 161000035;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>The items on display when the frame was last refreshed.</summary>
    public List<ItemUnit> registeredList { get; } = [];

    /// <summary>The items that the stall is to show, each once.</summary>
    public List<ItemUnit> tempRegisteredList { get; } = [];

    public InvenItemListInfo? listInfo { get; private set; }

    /// <summary>Whether the items to show differ from those on display.</summary>
    public bool HasChange
    {
        // Both lists are sorted by unique ID, so the order of picking does not count: A, B against
        // B, A is no change. The count test comes first and keeps after[i] in range. Only items
        // are compared, which is also all that SaveChangesAsync sends.
        get
        {
            if (registeredList.Count != tempRegisteredList.Count)
                return true;

            var before = registeredList.OrderBy(UidOf).ToList();
            var after = tempRegisteredList.OrderBy(UidOf).ToList();
            return before.Where((item, i) => !ReferenceEquals(item, after[i])).Any();
        }
    }

    /// <summary>Starts again from the items on display.</summary>
    public void Refresh()
    {
        registeredList.Clear();
        tempRegisteredList.Clear();
        foreach (var item in exhibitionData.CurrExhibitionItemData.Values)
        {
            // Prefers the bag's own unit with the same ID, because HasChange compares references:
            // an item dropped and picked again as that same object then counts as unchanged. An
            // item the bag does not return keeps the exhibition's unit.
            var own = VData.Instance.AvatarInvenMng.GetInvenItem(UidOf(item)) ?? item;
            registeredList.Add(own);
            tempRegisteredList.Add(own);
        }

        SetStallSlots(false);
        SetRemainSlotCount();
    }

    public void RegisterItem(ItemUnit itemUnit, int registerSlotIndex)
    {
        // An ID already picked is not added twice, though the refresh still runs. Free slots are
        // not checked here; the screen state asks IsRegistableAtInven before it opens an item's
        // popup.
        if (tempRegisteredList.All(item => UidOf(item) != UidOf(itemUnit)))
            tempRegisteredList.Add(itemUnit);

        AfterListChange();
    }

    public void DeregisterItem(ItemUnit itemUnit)
    {
        // Matched by ID and not by reference, so another unit object of the same item also removes
        // it; an item that is not picked leaves the list as it is.
        var index = tempRegisteredList.FindIndex(item => UidOf(item) == UidOf(itemUnit));
        if (index >= 0)
            tempRegisteredList.RemoveAt(index);

        AfterListChange();
    }

    public override void SetStallSlots(bool isAddItem)
    {
        if (ScrollView == null || WrapContent == null)
            return;

        // A copy, so the rows keep drawing the same picks until the next call, even if the list
        // changes in between.
        listInfo = new InvenItemListInfo([.. tempRegisteredList], ItemSlot.StateMode.EXHIBIT_REGIST, UsableSlotCount);
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.MinIndex = 0;
        // Lines cover the largest slot count, not just the usable slots, so locked ones show too.
        // Rounding up, 13 slots need 3 lines and 12 need 2.
        WrapContent.MaxIndex = LinesFor(exhibitionData.GetSlotMaxCount()) - 1;
        ScrollView.DisableMovement();
        WrapContent.ResetToStart();
        SetRemainSlotCount();
    }

    /// <summary>Lines of six slots enough for a number of slots.</summary>
    public static int LinesFor(int slots) => (slots + SlotsPerLine - 1) / SlotsPerLine;

    /// <summary>
    /// Free slots over usable ones: 3 picks with 10 usable slots show 7/10.
    /// </summary>
    public override void SetRemainSlotCount() =>
        SlotCount?.Text = $"{UsableSlotCount - tempRegisteredList.Count}/{UsableSlotCount}";

    public bool HasUsableSlot() => UsableSlotCount - tempRegisteredList.Count > 0;

    /// <summary>How many of an item the bag holds beyond those picked; none when it is not picked.</summary>
    public int? AddRegisterCount(CItemInfo? itemInfo)
    {
        if (itemInfo is null)
            return null;

        var picked = tempRegisteredList.Count(item => UidOf(item) == itemInfo.m_uniqueID);
        // Null and 0 differ for the bag panel: null leaves the place unmarked, while 0 means
        // picked and used up. A stack of 5 picked once gives 4.
        return picked == 0 ? null : itemInfo.m_count - picked;
    }

    /// <summary>
    /// The entry at registeredSlotIndex is not counted against itself: for a stack of 5 picked once
    /// at index 2, asking for index 2 gives 5 and for any other index 4.
    /// </summary>
    public int GetMaxRegistableCount(ItemUnit targetItem, int registeredSlotIndex)
    {
        var picked = tempRegisteredList
            .Where((item, index) => index != registeredSlotIndex && UidOf(item) == UidOf(targetItem))
            .Count();
        return (targetItem.ItemInfo?.m_count ?? 0) - picked;
    }

    public eSTALL_ITEM_REGISTER_RESULT IsRegistableAtInven(ItemSlot targetSlot)
    {
        // The missing licence is reported before a lack of slots, and only for a new ticket stall;
        // an edit skips this test.
        if (!IsEditMode && IsTicketStall && !HasItem(TicketItemSlot))
            return eSTALL_ITEM_REGISTER_RESULT.NO_REGISTERED_TICKET;

        // Applies to bag slots only, so a click on an item already in the frame is not refused
        // because the stall is full.
        if (!HasUsableSlot() && targetSlot.Mode == ItemSlot.StateMode.EXHIBIT_INVEN)
            return eSTALL_ITEM_REGISTER_RESULT.NO_USABLE_SLOT;

        // Only stackable items go on to the count test; an empty slot or a single item succeeds
        // here.
        if (targetSlot.ItemUt is not { } item || item.TableBaseData?.stack_Bool != true)
            return eSTALL_ITEM_REGISTER_RESULT.SUCCESS;

        var picked = tempRegisteredList.Count(pending => UidOf(pending) == UidOf(item));
        // A stack of 1 that is already picked gives 1 < 1, so USED_UP_ITEM.
        return picked < item.Count ? eSTALL_ITEM_REGISTER_RESULT.SUCCESS : eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM;
    }

    /// <summary>The open button: checks the stall, then opens it, or saves the edit of one that runs.</summary>
    public void OpenStall()
    {
        var alerts = UIManager.Instance;
        // The first failing check gives the only alert. An edit skips the licence and empty-stall
        // checks, so it may save a stall with no items, but its name is still tested.
        if (!IsEditMode && IsTicketStall && !IsSelectAll)
            alerts.AlertPopupState(NoLicenceText.ToText());
        else if (!IsEditMode && tempRegisteredList.Count == 0)
            alerts.AlertPopupState(NothingShownText.ToText());
        else if (!IsValidStallName(StallNameText))
            alerts.AlertPopupState(BadNameText.ToText());
        else if (IsEditMode)
            SaveChangesAsync().WrapNetworkErrors();
        else
        {
            // Only a new opening asks first; the request goes out from Req_OpenStall when the
            // player confirms.
            var question = (IsTicketStall ? OpenTicketText : OpenMerchantText).ToText();
            alerts.AlertPopupState(question, AlertPopupScript.BUTTONTYPE.YESORNO, Req_OpenStall);
        }
    }

    public void Req_OpenStall() =>
        NetworkManager
            .Instance.RequestCheckCanOpenExhibition(
                [.. tempRegisteredList],
                StallNameText,
                IsTicketStall,
                TicketItemSlot?.ItemUt?.TemplateID ?? 0,
                DecorationOf(ChairItemSlot),
                DecorationOf(PropItemSlot)
            )
            .WrapNetworkErrors();

    /// <summary>Saves an edit; an unchanged one only closes, and a refused one keeps the frame open.</summary>
    public async Task SaveChangesAsync()
    {
        if (!HasChange)
        {
            UIStateManager.SendEventMessage("CloseStallInventory");
            return;
        }

        // The screen state answers CloseStallInventory by removing itself, so this message is sent
        // only after the update has succeeded.
        if (await NetworkManager.Instance.RequestUpdateExhibitionItems([.. tempRegisteredList]))
            UIStateManager.SendEventMessage("CloseStallInventory");
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenItemLine>() is not { } line || listInfo is not { } info)
            return;

        for (var column = 0; column < SlotsPerLine; column++)
        {
            var index = (realIndex * SlotsPerLine) + column;
            var item = info.ItemList.ElementAtOrDefault(index);
            // Places from UsableSlotCount on are locked: with 8 usable slots, row 1 column 1 is
            // index 7 and open, and column 2 is index 8 and locked.
            var mode = index < UsableSlotCount ? ItemSlot.StateMode.EXHIBIT_REGIST : ItemSlot.StateMode.Lock;
            line.Init(column, item, mode, Tab.ItemEquip, exhibitionData.GetSlotLimitLevel(index));
        }
    }

    private void AfterListChange()
    {
        SetStallSlots(false);
        // Repeated here because SetStallSlots returns before updating the count when the scroll
        // view or wrap list is missing.
        SetRemainSlotCount();
        // False keeps the bag's scroll position while its marks are redrawn for the new picks.
        UIStateManager.SendEventMessage("RefreshItemInvenList", false);
    }

    /// <summary>
    /// Items without info all get 0, so the comparisons above treat them as one and the same item.
    /// </summary>
    private static long UidOf(ItemUnit item) => item.ItemInfo?.m_uniqueID ?? 0;
}
