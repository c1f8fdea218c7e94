namespace Aldmere;

/// <summary>
/// The seller's side of a stall that sells: the listings about to be put up, each with its count and unit price,
/// above the rows of what is on sale already, with the stall's name, licence, chair and prop; it checks whether an
/// item of the bag may still be listed and opens the stall, or adds to the one that runs.
/// </summary>
public sealed class StallItemRegistManager : StallRegistFrame
{
    private const int NoLicenceText = 130000201;
    private const int NothingListedText = 130000204;
    private const int BadNameText = 161000034;
    private const int OpenTicketText = 130000411;
    private const int OpenMerchantText = 161000035;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    /// <summary>The stall's panel while its screen is open.</summary>
    public static StallItemRegistManager? Instance { get; private set; }

    private static ExhibitionItemRegistManager Pending => ExhibitionItemRegistManager.Instance;

    /// <summary>The listings about to be put up, in the order they were added.</summary>
    public List<TradeItemParamPacket> tempRegisteredList => Pending.tempRegisteredList;

    private static List<(int Slot, TradeItemParamPacket Item)> OnSaleOf(bool isTicketStall)
    {
        var own = VData.Instance.StallData;
        return isTicketStall ? own.CurrentUsingTicketStallSlots : own.CurrentUsingMerchantStallSlots;
    }

    private List<(int Slot, TradeItemParamPacket Item)> OnSale => OnSaleOf(IsTicketStall);

    private static int StallSlots => BasisType.StallSlot.GetInt();

    private int RemainSlots => StallSlots - OnSale.Count - tempRegisteredList.Count;

    /// <summary>Licence, name and one listing at least, unless the stall runs already or needs no licence.</summary>
    public bool CanOpenStall =>
        StallNameText.Length >= BasisType.MinStallNameLength.GetInt()
        && tempRegisteredList.Count > 0
        && (IsEditMode || IsSelectAll || !IsTicketStall);

    protected override void Awake()
    {
        Instance = this;
        base.Awake();
        GameUtility.SetActive(registrationList, false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    /// <summary>
    /// A new screen starts without what an earlier one left pending, so that nothing on sale is sent again; see
    /// <see cref="StallRegistFrame.Init"/> for the rest.
    /// </summary>
    public void InitPending(bool isNewOpen, bool isTicketStall)
    {
        tempRegisteredList.Clear();
        Init(isNewOpen, isTicketStall);
    }

    protected override void AfterInit() => SetStallSlots(false);

    public void RegisterItem(TradeItemParamPacket item, int registerSlotIndex) =>
        Pending.RegisterItem(item, registerSlotIndex);

    public void DeregisterItem(TradeItemParamPacket item) => Pending.DeregisterItem(item);

    /// <summary>Shows the pending listings again after they changed.</summary>
    public void ShowPending()
    {
        SetStallSlots(true);
        SetRemainSlotCount();
    }

    public override void SetStallSlots(bool isAddItem)
    {
        if (ScrollView == null || WrapContent == null)
            return;

        ScrollView.DisableMovement();
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = StallSlots - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        if (isAddItem)
            WrapContent.Refresh();
        else
        {
            WrapContent.ResetToStart();
            ScrollView.ResetPosition();
        }

        SetRemainSlotCount();
    }

    public override void SetRemainSlotCount() => SlotCount?.Text = $"{RemainSlots}/{StallSlots}";

    public bool HasUsableSlot() => RemainSlots > 0;

    /// <summary>The pending listings in the top rows, what is on sale in the last, empty rows between.</summary>
    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<ItemSellInfo>() is not { } info)
            return;

        var onSale = OnSale.Count;
        var highest = StallSlots - 1;
        row.SetActive(realIndex >= 0 && realIndex <= highest);
        if (realIndex < 0 || realIndex > highest)
            return;

        if (realIndex < tempRegisteredList.Count)
            info.SetItemUnit(tempRegisteredList[realIndex], realIndex, isOnSale: false, tableID: 0);
        else if (realIndex <= highest - onSale)
            info.SetEmptySlot();
        else
        {
            var (table, packet) = OnSale[onSale + realIndex - highest - 1];
            info.SetItemUnit(packet, realIndex, isOnSale: true, table);
        }
    }

    public eSTALL_ITEM_REGISTER_RESULT IsRegistableAtInven(ItemSlot targetSlot)
    {
        if (!IsEditMode && IsTicketStall && !HasItem(TicketItemSlot))
            return eSTALL_ITEM_REGISTER_RESULT.NO_REGISTERED_TICKET;

        if (!HasUsableSlot())
            return eSTALL_ITEM_REGISTER_RESULT.NO_USABLE_SLOT;

        return targetSlot.ItemUt is { } item
            ? Pending.RegistrabilityOf(item)
            : eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM;
    }

    public eSTALL_ITEM_REGISTER_RESULT IsRegistableAtInven(CardSlot targetSlot)
    {
        if (!IsEditMode && IsTicketStall && !HasItem(TicketItemSlot))
            return eSTALL_ITEM_REGISTER_RESULT.NO_REGISTERED_TICKET;

        if (!HasUsableSlot())
            return eSTALL_ITEM_REGISTER_RESULT.NO_USABLE_SLOT;

        return targetSlot.CardUt?.CardInfo is { } card
            ? Pending.RegistrabilityOf(card)
            : eSTALL_ITEM_REGISTER_RESULT.USED_UP_ITEM;
    }

    /// <summary>How many of an item are left to list; none when nothing of it is pending.</summary>
    public int? AddRegisterCount(CItemInfo? itemInfo) => Pending.AddRegisterCount(itemInfo);

    public bool IsRegistered(CCardInfo? cardInfo) => Pending.IsRegistered(cardInfo);

    /// <summary>The bag's count of the item less what the other pending listings hold of it.</summary>
    public int GetMaxRegistableCount(ItemUnit targetItem, int registeredSlotIndex) =>
        Pending.GetMaxRegistableCount(targetItem, registeredSlotIndex);

    public void OpenStall()
    {
        var alerts = UIManager.Instance;
        if (!IsEditMode && IsTicketStall && !IsSelectAll)
            alerts.AlertPopupState(NoLicenceText.ToText());
        else if (tempRegisteredList.Count == 0)
            alerts.AlertPopupState(NothingListedText.ToText());
        else if (!IsValidStallName(StallNameText))
            alerts.AlertPopupState(BadNameText.ToText());
        else if (IsEditMode)
            NetworkManager
                .Instance.RequestTradeRegistrationCheck([.. tempRegisteredList], IsTicketStall)
                .WrapNetworkErrors();
        else
        {
            var question = (IsTicketStall ? OpenTicketText : OpenMerchantText).ToText();
            alerts.AlertPopupState(question, AlertPopupScript.BUTTONTYPE.YESORNO, Req_OpenStall);
        }
    }

    public void Req_OpenStall() =>
        NetworkManager
            .Instance.RequestCheckCanOpen(
                [.. tempRegisteredList],
                StallNameText,
                IsTicketStall,
                TicketItemSlot?.ItemUt?.TemplateID ?? 0,
                DecorationOf(ChairItemSlot),
                DecorationOf(PropItemSlot)
            )
            .WrapNetworkErrors();

    /// <summary>What a successful open or registration leaves: nothing pending, so nothing is sent twice.</summary>
    public void ClearPending() => Pending.ClearPending();
}
