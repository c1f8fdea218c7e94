/*
 * Runs the store view of one stall, from opening it to closing it. Init notes which stall it is
 * and requests its listings; SetEntireList takes the reply, filters it into showList, fills the
 * product places for the current page and sets the owner's or the visitor's buttons. Paging and
 * changes to a single listing then redraw from those same lists. The sign of stallUID carries the
 * kind of stall, the player's own ticket stall being the negated account number. closeDate is
 * shared by the open check and by the countdown that LateUpdate rewrites.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The stall store: the listings of one stall that sells, six to a page. Its owner sees every listing not yet
/// settled, the earnings that wait and the buttons to stop, refresh, collect and recall, and the stall closes once
/// it has run out with nothing left; a visitor sees what is on sale, each with a buy button.
/// </summary>
public class StallStorePopup : Behaviour
{
    public const int itemsPerPage = 6;
    private const int TicketCommissionSeq = 1;
    private const int MerchantCommissionSeq = 0;
    private const int StopText = 40000201;
    private const int RemainText = 1247;
    /// <summary>
    /// 40 is 32 + 8, so a state with either of those bits set counts as settled.
    /// </summary>
    private const uint SettledMask = 40;

    [Bind]
    public GameObject BuyerGroup = null!;

    [Bind]
    public GameObject SellerGroup = null!;

    [Bind]
    public GameObject ProductList = null!;

    [Bind]
    public StallProduct[] Products = [];

    [Bind]
    public Label SlotCount = null!;

    [Bind]
    public Label MirelBalance = null!;

    [Bind]
    public Label BlueMirelBalance = null!;

    [Bind]
    public Label EarningLabel = null!;

    [Bind]
    public GameObject OnSaleGroup = null!;

    [Bind]
    public GameObject OffSaleGroup = null!;

    [Bind]
    public Label StallName = null!;

    [Bind]
    public Label RemainTime = null!;

    [Bind]
    public Label PageLabel = null!;

    /// <summary>
    /// A copy compared with the server's UTC clock. A changed expiry shows only once Init,
    /// ResetCloseDate or an owner's SetEntireList copies it again.
    /// </summary>
    private DateTime closeDate;

    public long stallUID { get; private set; }

    public long merchantCID { get; private set; }

    public bool IsTicketStall { get; private set; }

    public List<TradeItemDataPacket> entireList { get; private set; } = [];

    public List<TradeItemDataPacket> showList { get; private set; } = [];

    public int currentPage { get; private set; }

    /// <summary>
    /// Only as fresh as the last RefreshEarnings; CanCloseStall, collecting and recalling all rely
    /// on it.
    /// </summary>
    public long earningValue { get; private set; }

    private static long Account => VData.Instance.UserData.AccountIndex;

    /// <summary>The stall is the player's own, of either kind.</summary>
    public bool IsMine => stallUID == Account || stallUID == -Account;

    /// <summary>
    /// Rounds up and never falls below one: 13 listings give 18 / 6 = 3 pages, 12 give 17 / 6 = 2,
    /// and an empty list still has one page.
    /// </summary>
    public int maxPage => Math.Max(1, (showList.Count + itemsPerPage - 1) / itemsPerPage);

    /// <summary>Nothing earned waits and every shown listing is settled or no more than on sale.</summary>
    public bool CanCloseStall =>
        earningValue == 0 && showList.All(listing => IsSettled(listing.sellState) || (uint)listing.sellState < 2);

    /// <summary>
    /// Compares the whole value, so any state from 4 up counts, whatever its lower bits are.
    /// </summary>
    public static bool IsSoldOut(eSTALL_SELL_STATE state) => (uint)state > 3;

    public static bool IsSoldOutAndRewarded(eSTALL_SELL_STATE state) => IsSettled(state);

    /// <summary>
    /// State 4 passes, being above 3 with neither settled bit; 12 is 8 + 4, so it is settled and
    /// fails.
    /// </summary>
    public static bool IsSoldOutNotRewarded(eSTALL_SELL_STATE state) => (uint)state > 3 && !IsSettled(state);

    /// <summary>
    /// Reaches lower than IsSoldOutNotRewarded: the unsettled states 2 and 3 count here too.
    /// </summary>
    public static bool NeedCalculate(eSTALL_SELL_STATE state) => (uint)state > 1 && !IsSettled(state);

    /// <summary>
    /// Exact equality rather than a bit test, so a listing that gains a further bit drops out of a
    /// visitor's view.
    /// </summary>
    public static bool CanVisitorShow(eSTALL_SELL_STATE state) => state == eSTALL_SELL_STATE.ON_SALE;

    private static bool IsSettled(eSTALL_SELL_STATE state) => ((uint)state & SettledMask) != 0;

    /// <summary>
    /// Goes back to the first page and requests the list; the places are filled only when
    /// SetEntireList receives it. The uid is stored before IsMine is read, because ownership is
    /// judged from it.
    /// </summary>
    public void Init(long ownerUID, bool isTicketStall, long ownerCID)
    {
        currentPage = 0;
        (stallUID, IsTicketStall, merchantCID) = (ownerUID, isTicketStall, ownerCID);
        var network = NetworkManager.Instance;
        if (IsMine)
        {
            var own = VData.Instance.ExhibitionData;
            StallName.Text = IsTicketStall ? own.myTicketStallName : own.myMerchantStallName;
            closeDate = ExpiryOf(IsTicketStall);
            network.RequestMyTradeList(IsTicketStall).WrapNetworkErrors();
            return;
        }

        // Without a record the name is empty, the room is 0 and the close date is now, so the
        // countdown stands at zero. The owner's hero is sent only for a uid of 1 or more.
        var record = VData.Instance.PartTimerMng.GetStallInfo(stallUID);
        StallName.Text = record?.Name ?? "";
        closeDate = record?.ExpireDate ?? ServerTime.UtcNow;
        network
            .RequestSellerTradeList((int)stallUID, record?.LobbyRoomID ?? 0, stallUID >= 1 ? (int)merchantCID : 0)
            .WrapNetworkErrors();
    }

    public void SetEntireList(List<TradeItemDataPacket> items)
    {
        // Stored before ShowProductList, since an override may count the whole list. The places
        // are filled before the button loop below, because the take-back and add buttons depend on
        // what each place holds or has held.
        entireList = items;
        ShowProductList();
        SetShowList();
        SetCurrentPage();
        SellerGroup.SetActive(IsMine);
        BuyerGroup.SetActive(!IsMine);
        var isOpen = ServerTime.UtcNow < closeDate;
        foreach (var product in Products)
        {
            product.SetActiveBuyButton(!IsMine);
            product.SetActiveCancleButton(IsMine);
            product.SetActiveAddItemBtn(IsMine, isOpen);
        }

        if (IsMine)
        {
            closeDate = ExpiryOf(IsTicketStall);
            isOpen = ServerTime.UtcNow < closeDate;
            RefreshEarnings();
            // RefreshEarnings has to run before this test, as CanCloseStall reads earningValue. An
            // expired stall with earnings or unsettled sales stays open to its owner so they can
            // still be collected.
            if (!isOpen && CanCloseStall)
            {
                NetworkManager.Instance.RequestCloseStall(IsTicketStall).WrapNetworkErrors();
                UIStateManager.SendEventMessage("RemoveThatState");
                return;
            }
        }

        OnSaleGroup.SetActive(isOpen);
        OffSaleGroup.SetActive(!isOpen);
        PageLabel.Text = $"{currentPage + 1} / {maxPage}";
    }

    public void SetShowList()
    {
        ShowBalances();
        // The owner loses only settled listings from view, so a sale whose earnings wait stays
        // visible. entireList keeps them all.
        showList = IsMine
            ? [.. entireList.Where(listing => !IsSettled(listing.sellState))]
            : [.. entireList.Where(listing => CanVisitorShow(listing.sellState))];
        WriteSlotCount();
    }

    /// <summary>Shows the listings, a new list received.</summary>
    protected virtual void ShowProductList() => ProductList.SetActive(true);

    /// <summary>The player's gold and blue mirel.</summary>
    protected virtual void ShowBalances()
    {
        var user = VData.Instance.UserData;
        MirelBalance.Text = user.Gold.ToStringWithComma();
        BlueMirelBalance.Text = user.BlueMirel.ToStringWithComma();
    }

    /// <summary>How many listings are shown of the stall's places.</summary>
    protected virtual void WriteSlotCount() => SlotCount.Text = $"{showList.Count}/{BasisType.StallSlot.GetInt()}";

    public void SetCurrentPage()
    {
        for (var i = 0; i < Products.Length; i++)
        {
            // Place 1 of page 1 is index 1 * 6 + 1 = 7. With eight listings that is the last one,
            // and places 2 to 5 are switched off.
            var index = (currentPage * itemsPerPage) + i;
            if (index >= showList.Count)
            {
                Products[i].SetActiveSlot(false);
                continue;
            }

            // Comes before SetItem, because it clears the dim and sold-out marks that SetItem puts
            // on a sale awaiting its earnings.
            Products[i].SetActiveSlot(true);
            Products[i].SetItem(showList[index]);
            Products[i].SetActiveBuyButton(!IsMine);
            // Needs the listing SetItem has just stored, since the button depends on its state.
            Products[i].SetActiveCancleButton(IsMine);
        }
    }

    /// <summary>What the sold listings earned, by the market's one rule, for the stall's commission.</summary>
    public virtual void RefreshEarnings()
    {
        var commission = BasisType.StallCommision.GetInt(IsTicketStall ? TicketCommissionSeq : MerchantCommissionSeq);
        // Sums over entireList, with settled sales left out so that collected earnings are not
        // counted again. The commission is applied to each listing before adding. The cast keeps
        // the product in 64 bits: 3,000,000 * 1,000 is 3 billion, beyond a 32-bit int.
        earningValue = entireList
            .Where(listing => IsSoldOutNotRewarded(listing.sellState))
            .Sum(listing => MarketFees.Earnings((long)listing.unitPrice * listing.count, commission));
        EarningLabel.Text = earningValue.ToString("N0");
    }

    /// <summary>
    /// Marks one listing and redraws the current page; an unknown uid changes nothing. Earnings are
    /// not recalculated here, so a caller that needs them calls RefreshEarnings afterwards.
    /// </summary>
    public void SetItemState(long targetStallItemUID, eSTALL_SELL_STATE state)
    {
        if (entireList.FirstOrDefault(listing => listing.stallItemUID == targetStallItemUID) is not { } listing)
            return;

        // Adds bits and keeps those already set, so the state can only grow here. The list is
        // filtered again because the new state may hide the listing.
        listing.sellState |= state;
        SetShowList();
        SetCurrentPage();
    }

    /// <summary>
    /// Goes through SetEntireList, so taking back the last listing of an expired stall can also
    /// close it. A uid that matches nothing still redraws.
    /// </summary>
    public void RefreshCancelTradeItem(long stallItemUID) =>
        SetEntireList([.. entireList.Where(listing => listing.stallItemUID != stallItemUID)]);

    public void ResetCloseDate(bool isTicketStall) => closeDate = ExpiryOf(isTicketStall);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // Clamped at zero so an expired stall shows no negative time. Seconds are dropped: 1 day,
        // 2 hours, 5 minutes and 40 seconds shows as 1, 2 and 5.
        var left = closeDate - ServerTime.UtcNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        RemainTime.Text = string.Format(RemainText.ToText(eSTRING_TYPE.UI), left.Days, left.Hours, left.Minutes);
    }

    public void OnClickNextPage()
    {
        // currentPage counts from 0 and maxPage from 1, so with three pages the last is page 2.
        if (currentPage + 1 == maxPage)
            return;

        currentPage++;
        PageLabel.Text = $"{currentPage + 1} / {maxPage}";
        SetCurrentPage();
    }

    public void OnClickPrevPage()
    {
        if (currentPage == 0)
            return;

        currentPage--;
        PageLabel.Text = $"{currentPage + 1} / {maxPage}";
        SetCurrentPage();
    }

    /// <summary>
    /// The request is sent only from the dialog's callback, not by the click itself.
    /// </summary>
    public void OnClickStopStall() =>
        UIManager.Instance.AlertPopupState(
            StopText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => NetworkManager.Instance.RequestStopStall(stallUID < 0).WrapNetworkErrors()
        );

    public void OnClickEditStall() => UIStateManager.SendEventMessage("OpenStallInventory", false, IsTicketStall);

    /// <summary>
    /// Unlike Init, keeps the page, name and close date and only asks for the listings again.
    /// </summary>
    public void OnClickRefresh()
    {
        var network = NetworkManager.Instance;
        if (IsMine)
        {
            network.RequestMyTradeList(stallUID < 0).WrapNetworkErrors();
            return;
        }

        var room = VData.Instance.PartTimerMng.GetStallInfo(stallUID)?.LobbyRoomID ?? 0;
        network.RequestSellerTradeList((int)stallUID, room, stallUID >= 1 ? (int)merchantCID : 0).WrapNetworkErrors();
    }

    public void OnClickGetEarnings()
    {
        if (earningValue > 0)
            NetworkManager.Instance.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.DIAMOND, stallUID < 0).WrapNetworkErrors();
    }

    /// <summary>Takes back what did not sell, and collects what did, recall first.</summary>
    public void OnClickRecall()
    {
        var network = NetworkManager.Instance;
        // Any listing in the list is enough to send the recall, sold or not, while collecting
        // needs earnings that wait. Neither reply is awaited before the method goes on.
        if (entireList.Count > 0)
            network.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.RECALL_UNSOLD, stallUID < 0).WrapNetworkErrors();
        if (earningValue > 0)
            network.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.DIAMOND, stallUID < 0).WrapNetworkErrors();
    }

    private static DateTime ExpiryOf(bool isTicketStall)
    {
        var own = VData.Instance.ExhibitionData;
        return isTicketStall ? own.MyTicketStallExpireDT : own.MyMerchantStallExpireDT;
    }
}
