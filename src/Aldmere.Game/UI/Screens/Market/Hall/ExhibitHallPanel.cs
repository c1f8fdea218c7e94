/*
 * Shows one stall's hall and keeps its closing time and like button current. Init works out from
 * the stall id whether the viewer owns it and requests the items; ExhibitHallState hands the
 * answer to SetEntireList, which draws the lines and the total score. The sign of stallUID carries
 * the kind, negative for a ticket stall, and several requests rely on it. Init has to run before
 * the other calls, since they read stallUID and IsTicketStall. LateUpdate renews the countdown and
 * the like cooldown.
 */
namespace Aldmere;

/// <summary>
/// The hall of a stall: its items in lines of six with their scores, the total score and the likes; the buyer's group
/// for a visitor and the seller's for the owner, with the time left of an open stall.
/// </summary>
public sealed partial class ExhibitHallPanel : UIBase
{
    private const int SlotsPerLine = 6;
    private const int LeastSlots = 36;
    private const int LikeCountText = 120030018;
    private const int TimeLeftText = 1247;
    private const int StopQuestionText = 40000201;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public GameObject? buyerGroup;

    [Bind]
    public GameObject? sellerGroup;

    [Bind]
    public GameObject? productList;

    [Bind]
    public GameObject? onSaleGroup;

    [Bind]
    public GameObject? offSaleGroup;

    [Bind]
    public Label? remainTime;

    [Bind]
    public GameObject? likeDim;

    [Bind]
    public Label? likeCooltime;

    [Bind]
    public Label? likeCount;

    [Bind]
    public Label? totalScore;

    public long stallUID { get; private set; }

    public long merchantCID { get; private set; }

    public bool IsTicketStall { get; private set; }

    public DateTime closeDate { get; private set; }

    public int currentPage { get; private set; }

    public int earningValue { get; private set; }

    public List<CharacterItemPacket> entireList { get; private set; } = [];

    public List<CharacterItemPacket> showList { get; private set; } = [];

    public InvenItemListInfo? listInfo { get; private set; }

    public ExhibitionData? exhibitionData { get; private set; }

    /// <summary>The stall is the viewer's own, of either kind.</summary>
    public bool IsMine => Math.Abs(stallUID) == VData.Instance.UserData.AccountIndex;

    /// <summary>The hall closes once nothing waits to be collected; an exhibition keeps no earnings.</summary>
    public bool CanCloseStall => earningValue == 0;

    /// <summary>
    /// Sets the ids before reading IsMine, which is computed from stallUID. For account 25, both 25
    /// (merchant stall) and -25 (ticket stall) count as the viewer's own. The items are not drawn
    /// here but when the answer reaches SetEntireList.
    /// </summary>
    public void Init(long ownerUID, bool isTicketStall, long merchantCID)
    {
        exhibitionData = VData.Instance.ExhibitionData;
        currentPage = 0;
        stallUID = ownerUID;
        IsTicketStall = isTicketStall;
        this.merchantCID = merchantCID;
        GameUtility.SetActive(sellerGroup, IsMine);
        GameUtility.SetActive(buyerGroup, !IsMine);
        if (IsMine)
        {
            closeDate = OwnExpiry();
            NetworkManager.Instance.RequestMyExhibitionList(isTicketStall).WrapNetworkErrors();
            return;
        }

        var record = VData.Instance.PartTimerMng.GetStallInfo(ownerUID);
        // Without a record of the stall the closing time is now, so the countdown shows zero.
        closeDate = record?.ExpireDate ?? ServerTime.UtcNow;
        RequestOthers(record);
    }

    /// <summary>
    /// Draws the items for owner and visitor alike; the rest concerns the owner, whose stall is
    /// either closed for good or shown as on sale or off sale.
    /// </summary>
    public void SetEntireList(List<CharacterItemPacket> items)
    {
        GameUtility.SetActive(productList, true);
        entireList = items;
        SetShowList();
        SetCurrentPage();
        SetTotalScore();
        if (!IsMine)
            return;

        // Read again with each list, because the expiry may have changed since Init.
        closeDate = OwnExpiry();
        earningValue = 0;
        var isOpen = ServerTime.UtcNow < closeDate;
        // An expired stall that may be closed is closed without asking, and the hall is told to go
        // away; returning here leaves the sale groups untouched. An expired one that may not be
        // closed yet stays and shows offSaleGroup.
        if (!isOpen && exhibitionData?.CanClose == true)
        {
            NetworkManager.Instance.RequestCloseStall(IsTicketStall).WrapNetworkErrors();
            UIStateManager.SendEventMessage("RemoveThatState");
            return;
        }

        GameUtility.SetActive(onSaleGroup, isOpen);
        GameUtility.SetActive(offSaleGroup, !isOpen);
    }

    /// <summary>
    /// A copy, so changing showList leaves entireList as received.
    /// </summary>
    public void SetShowList() => showList = [.. entireList];

    /// <summary>Fills the lines: at least six, else one more than the full lines of the hall's slots.</summary>
    public void SetCurrentPage()
    {
        if (ScrollView == null || WrapContent == null)
            return;

        var slots = VData.Instance.ExhibitionData.AvailableSlotCount;
        var items = showList.Select(packet => new ItemUnit(new CItemInfo(packet), eINVENTORY.DISPLAY_ITEM)).ToList();
        // The callback, the list and the index range are in place before ResetToStart, so rows
        // laid out by it use the new items.
        listInfo = new InvenItemListInfo(items, ItemSlot.StateMode.EXHIBIT_REGIST, slots);
        WrapContent.OnInitializeItem = OnInitializeItem;
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = LinesFor(slots) - 1;
        ScrollView.DisableMovement();
        WrapContent.ResetToStart();
    }

    /// <summary>The lines of a hall of that many slots.</summary>
    public static int LinesFor(int slots)
    {
        // The division drops the remainder, then one line is added: 40 slots give 36 + 6 = 42, or
        // 7 lines; 36 also give 7; 30 give 36, or 6 lines; 0 is raised to the least of 36, again
        // 6.
        var shown = Math.Max((slots / SlotsPerLine * SlotsPerLine) + SlotsPerLine, LeastSlots);
        return (shown + SlotsPerLine - 1) / SlotsPerLine;
    }

    public void SetTotalScore() => totalScore?.Text = $"{showList.Sum(item => item.display_score)}";

    public void UpdateCurrLikeCount(int currLikeCount) =>
        likeCount?.Text = LikeCountText.ToText().Replace("{0}", $"{currLikeCount}", StringComparison.Ordinal);

    /// <summary>
    /// The viewer's own stall is named from ExhibitionData by its kind, another's from its stall
    /// record; with no record the title is empty.
    /// </summary>
    public void UpdateTitleText()
    {
        var exhibition = VData.Instance.ExhibitionData;
        var title = IsMine
            ? IsTicketStall
                ? exhibition.myTicketStallName
                : exhibition.myMerchantStallName
            : VData.Instance.PartTimerMng.GetStallInfo(stallUID)?.Name ?? "";
        UIStateManager.SendEventMessage("SetTownModeTitleText", title);
    }

    public void UpdateLikeSetting()
    {
        var exhibition = VData.Instance.ExhibitionData;
        var canLike = exhibition.CanLike;
        GameUtility.SetActive(likeDim, !canLike);
        GameUtility.SetActive(likeCooltime?.GameObject, !canLike);
        if (!canLike)
            likeCooltime?.Text = exhibition.LikeCooltimeRemainText;
    }

    public void RefreshEarnings() => earningValue = 0;

    /// <summary>
    /// Reads the viewer's own expiry times, so it suits only an own stall; ExhibitHallState calls
    /// it under that condition.
    /// </summary>
    public void ResetCloseDate(bool isTicketStall) =>
        closeDate = isTicketStall
            ? VData.Instance.ExhibitionData.MyTicketStallExpireDT
            : VData.Instance.ExhibitionData.MyMerchantStallExpireDT;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var left = closeDate - ServerTime.UtcNow;
        // Once the closing time has passed the countdown stays at zero instead of turning
        // negative.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;

        // Total days are cut to whole ones and the rest is split: 26 hours 30 minutes give 1, 2
        // and 30.
        remainTime?.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            TimeLeftText.ToText(eSTRING_TYPE.UI),
            (int)left.TotalDays,
            left.Hours,
            left.Minutes
        );
        // Polled here so that the button comes back by itself when the cooldown ends.
        UpdateLikeSetting();
    }

    /// <summary>
    /// Dims the button at once, without waiting for the server; the next LateUpdate sets it again
    /// from CanLike.
    /// </summary>
    public void OnClickLike()
    {
        UIStateManager.SendEventMessage("OnClickLike");
        GameUtility.SetActive(likeDim, true);
        likeCooltime?.Text = "";
        GameUtility.SetActive(likeCooltime?.GameObject, false);
    }

    public void OnClickFriendRequest() => UIStateManager.SendEventMessage("OnClickFriendRequest");

    /// <summary>
    /// The request is sent from the popup's callback, not by the click itself.
    /// </summary>
    public void OnClickStopStall() =>
        UIManager.Instance.AlertPopupState(
            StopQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            () => NetworkManager.Instance.RequestStopStall(stallUID < 0).WrapNetworkErrors()
        );

    /// <summary>
    /// ExhibitHallState answers this message by removing the hall, as the edit takes its place.
    /// </summary>
    public void OnClickEditStall() => UIStateManager.SendEventMessage("OpenStallInventory", false, IsTicketStall);

    /// <summary>
    /// The fresh list comes back the same way as the first one, through SetEntireList.
    /// </summary>
    public void OnClickRefresh()
    {
        if (IsMine)
            NetworkManager.Instance.RequestMyExhibitionList(stallUID < 0).WrapNetworkErrors();
        else
            RequestOthers(VData.Instance.PartTimerMng.GetStallInfo(stallUID));
    }

    public void OnClickGetEarnings()
    {
        if (earningValue > 0)
            NetworkManager.Instance.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.DIAMOND, stallUID < 0).WrapNetworkErrors();
    }

    public void OnClickRecall()
    {
        if (entireList.Count > 0)
        {
            NetworkManager
                .Instance.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.RECALL_UNSOLD, stallUID < 0)
                .WrapNetworkErrors();
        }

        OnClickGetEarnings();
    }

    private DateTime OwnExpiry()
    {
        var exhibition = VData.Instance.ExhibitionData;
        return IsTicketStall ? exhibition.MyTicketStallExpireDT : exhibition.MyMerchantStallExpireDT;
    }

    /// <summary>A visitor asks for the stall's items in the stall's room, naming the merchant's hero if any.</summary>
    private void RequestOthers(PartTimerData? record)
    {
        // The stall's own room comes first, then the battle room the player is in, then 0.
        var room = record?.LobbyRoomID ?? VData.Instance.UserData.BattleRoomInfo?.m_roomID ?? 0;
        // Only a positive id names a hero, from the record or else the id given to Init; a ticket
        // stall sends 0.
        var owner = stallUID >= 1 ? (int)(record?.CID ?? merchantCID) : 0;
        NetworkManager.Instance.RequestOtherExhibitionList((int)stallUID, room, owner).WrapNetworkErrors();
    }

    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<ExhibitLine>() is not { } line || listInfo is not { } info)
            return;

        var count = line.GetSlots.Length;
        for (var i = 0; i < count; i++)
        {
            var index = (realIndex * count) + i;
            line.Init(i, index < showList.Count ? info.ItemList[index] : null);
        }
    }
}
