using System.Collections;

namespace Aldmere;

/// <summary>
/// The buy tab's view: the category tree, the growth filter, the search and sort buttons, the name search, and two
/// lists, the category's items and the chosen item's listings, of which one shows at a time.
/// </summary>
public sealed partial class ExchangeBuyWnd : Behaviour
{
    public const int REFRESH_COOLTIME = 10;

    /// <summary>How far past its end the listing list must be pulled to load the next page.</summary>
    private const float PullForNextPage = 1f;

    /// <summary>The most rows made for the listings while no category is chosen and no name is typed.</summary>
    private const int UnchosenRowLimit = 25;

    public enum eGrowthType
    {
        None = 0,
        Item = 1,
        Card = 2,
    }

    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject GoCategoryItemScrollOffset = null!;

    /// <summary>The category list's row, which the list copies.</summary>
    [Bind]
    public GameObject GOExchangeBuyListItem = null!;

    [Bind]
    public Label LblEmptyLabel = null!;

    [Bind]
    public ScrollView SearchScrollView = null!;

    [Bind]
    public WrapList SearchWrapContent = null!;

    [Bind]
    public GameObject GoSearchItemListPanel = null!;

    [Bind]
    public Label LblSearchEmptyLabel = null!;

    [Bind]
    public Label LblPage = null!;

    [Bind]
    public Sprite SprSearchBtn = null!;

    [Bind]
    public GameObject goSearchBtnDim = null!;

    [Bind]
    public Sprite SprSortBtn = null!;

    [Bind]
    public UICommonTabNew btnOrderName = null!;

    [Bind]
    public InputField InputSearch = null!;

    [Bind]
    public ExchangeSearchManager SearchManager = null!;

    [Bind]
    public GameObject GoExchange = null!;

    [Bind]
    public GameObject ExchangeStallMoveDim = null!;

    private eGrowthType growthType = eGrowthType.None;

    /// <summary>How many rows the listings asked for when rows were last made.</summary>
    private int tradeListCount;

    public bool IsRefresh { get; private set; }

    private static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    /// <summary>The rows of the listing list that show a listing now, for the journeys.</summary>
    public IEnumerable<ExchangeBuyListItem> ShownListings => ShownRows(SearchWrapContent);

    /// <summary>The rows of the category list that show an item now, for the journeys.</summary>
    public IEnumerable<ExchangeBuyListItem> ShownItems => ShownRows(WrapContent);

    protected override void Awake()
    {
        base.Awake();
        foreach (
            var tab in mainCategoryList.Concat(middleCategoryList).Concat(smallCategoryList).Concat(addCategoryList)
        )
            SameClickWhenOn(tab.OffButton, tab.OnButton);

        SameClickWhenOn(
            btnOrderName.InactiveObject.OrNull()?.GetComponent<VButton>(),
            btnOrderName.ActiveObject.OrNull()?.GetComponent<VButton>()
        );
        btnOrderName.InactiveText?.Text = ((int)ExchangeSortType.HighPrice).ToText(eSTRING_TYPE.UI);
        btnOrderName.ActiveText?.Text = ((int)ExchangeSortType.LowPrice).ToText(eSTRING_TYPE.UI);
        ShowOrder();
    }

    /// <summary>The order tab names the order the listings are asked in.</summary>
    public void ShowOrder() => btnOrderName.SetEnable(Exchange.BuySortType == ExchangeSortType.LowPrice);

    /// <summary>
    /// A chosen tab raises its event again when tapped, as the tree clears a level chosen twice and the order tab
    /// turns the order over.
    /// </summary>
    private static void SameClickWhenOn(VButton? off, VButton? on)
    {
        if (off is null || on is null)
            return;

        on.msg = off.msg;
        on.ClickHandlers = [.. off.ClickHandlers];
    }

    public void OnEnter()
    {
        SearchScrollViewSpringPanel.OnDragFinished = SearchScrollViewSpringPanelFinished;
        goGrowthBox.SetActive(false);
        lblSearchPath.Text = "";
        Exchange.CategoryItemData?.Clear();
        UIStateManager.SendEventMessage("ReflashCategoryItemList");
    }

    public void ReflashCategoryItemList()
    {
        if (Exchange.CategoryItemData is not { } items)
        {
            LblEmptyLabel.GameObject.SetActive(true);
            return;
        }

        LblEmptyLabel.GameObject.SetActive(items.Count == 0);
        Bind(WrapContent, items.Count, OnInitializeCategoryItem);
        WrapContent.ResetToStart();
        ScrollView.ResetPosition();
        WrapContent.Refresh();
    }

    public void OnInitializeCategoryItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ExchangeBuyListItem>() is not { } row)
            return;

        if (Exchange.CategoryItemData is not { } items || realIndex < 0 || realIndex >= items.Count)
        {
            go.SetActive(false);
            return;
        }

        var item = items[realIndex];
        go.SetActive(true);
        row.OnEnter(item, Exchange.SvrCategoryItemData?.GetValueOrDefault(item.index, true) ?? true);
    }

    public void ReflashList(bool isAddRequest)
    {
        var listings = Exchange.TradeList ?? [];
        LblSearchEmptyLabel.GameObject.SetActive(listings.Count == 0);
        LblPage.Text = $"{Exchange.PageNum}";
        Bind(SearchWrapContent, listings.Count, OnInitializeItem);
        if (!isAddRequest)
        {
            SearchWrapContent.ResetToStart();
            SearchScrollView.ResetPosition();
        }

        SearchWrapContent.Refresh();
        if (isAddRequest && Exchange.TradeListCount > 0)
            SearchWrapContent.ScrollTo(FirstOfLastPage(listings.Count));
    }

    /// <summary>
    /// Where the page just added begins, so that the next page is what the view shows under its number: after a
    /// first page of 10, a second of 4 begins at 10.
    /// </summary>
    private static int FirstOfLastPage(int count) => Math.Max(0, count - Exchange.TradeListCount);

    public void OnInitializeItem(GameObject go, int wrapIndex, int realIndex)
    {
        if (go.GetComponent<ExchangeBuyListItem>() is not { } row)
            return;

        if (Exchange.TradeList is not { } listings || realIndex < 0 || realIndex >= listings.Count)
        {
            go.SetActive(false);
            return;
        }

        var listing = listings[realIndex];
        go.SetActive(true);
        row.OnEnter(listing, IsOwn(listing));
    }

    /// <summary>A listing is the player's own when its stall is the player's account, of either kind.</summary>
    public static bool IsOwn(TradeItemDataPacket listing) =>
        Math.Abs((long)listing.stallUID) == (int)VData.Instance.UserData.AccountIndex;

    /// <summary>The listing list springs back by its own scroll view, whose end of a pull is heard.</summary>
    private ScrollView SearchScrollViewSpringPanel => SearchScrollView;

    /// <summary>
    /// Makes a row of the category list for each listing, copies of its row at its origin named by their number, at
    /// most 25 while nothing is chosen or typed, and puts the rows in the order of their names.
    /// </summary>
    public void BuyListItemLineInstance()
    {
        tradeListCount = Exchange.TradeList?.Count ?? 0;
        if (Exchange.BuyMainCategoryIndex == 0 && string.IsNullOrEmpty(InputSearch.Value))
            tradeListCount = Math.Clamp(tradeListCount, 0, UnchosenRowLimit);

        var rows = WrapContent.Transform;
        while (rows.ChildCount < tradeListCount)
        {
            var number = rows.ChildCount;
            if (GameUtility.Instantiate(GOExchangeBuyListItem, rows) is not { } row)
                return;

            row.Transform.LocalPosition = Vector3.Zero;
            row.Name = GOExchangeBuyListItem.Name + number;
            row.SetActive(true);
        }

        var byName = rows.Children.OrderBy(row => row.Name, StringComparer.Ordinal).ToList();
        for (var place = 0; place < byName.Count; place++)
            byName[place].SetSiblingIndex(place);
        WrapContent.Refresh();
    }

    /// <summary>Pulling the listing list past its end asks for the next page.</summary>
    public void SearchScrollViewSpringPanelFinished()
    {
        if (SearchScrollView.DragAmount.Y >= PullForNextPage)
            UIStateManager.SendEventMessage("OnClickSearchNextPage");
    }

    public void OnSearchCategoryItem() => UIStateManager.SendEventMessage("CategoryItemList");

    public void OnClickNextPage() => UIStateManager.SendEventMessage("OnClickSearchNextPage");

    public void OnClickBackPage() => UIStateManager.SendEventMessage("OnClickSearchBackPage");

    public void OnClickAscending()
    {
        Exchange.BuySortType = ExchangeSortType.LowPrice;
        btnOrderName.SetEnable(true);
        OnClickOrderList(Exchange.BuySortType);
    }

    public void OnClickDescending()
    {
        Exchange.BuySortType = ExchangeSortType.HighPrice;
        btnOrderName.SetEnable(false);
        OnClickOrderList(Exchange.BuySortType);
    }

    /// <summary>The sort tab turns the order over between the highest and the lowest price first.</summary>
    public void OnClickToggleOrder()
    {
        if (Exchange.BuySortType == ExchangeSortType.LowPrice)
            OnClickDescending();
        else
            OnClickAscending();
    }

    /// <summary>A new order reloads the item's listings from the first page.</summary>
    public void OnClickOrderList(ExchangeSortType orderName)
    {
        if (orderName is not (ExchangeSortType.HighPrice or ExchangeSortType.LowPrice))
            return;

        ExchangeBuyState.StartPaging();
        RequestPage(0, 0, false);
    }

    /// <summary>Sorts the shown listings by price in place, without redrawing them.</summary>
    public void SetOrderList(string name)
    {
        if (Exchange.TradeList is not { } listings)
            return;

        switch (name)
        {
            case "Descending":
                listings.Sort((a, b) => b.unitPrice.CompareTo(a.unitPrice));
                break;
            case "Ascending":
                listings.Sort((a, b) => a.unitPrice.CompareTo(b.unitPrice));
                break;
        }
    }

    public void OnClickSearchItemListCancel()
    {
        if (GoSearchItemListPanel.ActiveSelf)
        {
            GoSearchItemListPanel.SetActive(false);
            GoCategoryItemScrollOffset.SetActive(true);
        }

        if (LblSearchEmptyLabel.GameObject.ActiveSelf)
        {
            if (Exchange.SvrCategoryItemData is not { } unlisted || !unlisted.ContainsKey(Exchange.ItemID))
                return;

            unlisted[Exchange.ItemID] = true;
        }

        ReflashCategoryItemList();
    }

    /// <summary>Offers the names of the category's items that hold the typed text, from two letters on.</summary>
    public void OnSearchComboBox()
    {
        var typed = InputSearch.Value;
        Exchange.CurrentInputValue = typed;
        if (typed.Length < 2)
        {
            SearchManager.Clear();
            return;
        }

        var names = DataManagerHelper.GetItemNamesWithExchangeSearchValue(
            typed,
            Exchange.BuyMainCategoryIndex,
            Exchange.BuyMiddleCategoryIndex
        );
        SearchManager.SetSearchItemList(names, typed);
    }

    public void ItemBuyConfirm() { }

    public void ItemBuyCancel() { }

    public void RenewalToggle() { }

    /// <summary>Marks the search as cooling for the exchange's search time.</summary>
    public IEnumerator RefreshCoolTime()
    {
        IsRefresh = true;
        yield return new WaitForSeconds(BasisType.ExchangeSearchCooltime.GetFloat());
        IsRefresh = false;
    }

    /// <summary>Asks for a page of the browsed item with the order and the growth range of the last search.</summary>
    public static void RequestPage(int unitPrice, int nextId, bool isAddRequest) =>
        NetworkManager
            .Instance.RequestTradeList(
                Exchange.ItemID,
                unitPrice,
                nextId,
                ExchangeStateManager.getBuySortType(Exchange.BuySortType),
                isAddRequest,
                Exchange.curBuyGrowthMinIndex,
                Exchange.curBuyGrowthMaxIndex
            )
            .WrapNetworkErrors();

    private static void Bind(WrapList list, int count, Action<GameObject, int, int> fill)
    {
        list.MinIndex = 0;
        list.MaxIndex = count - 1;
        list.OnInitializeItem = fill;
    }

    private static IEnumerable<ExchangeBuyListItem> ShownRows(WrapList list) =>
        list.GameObject.GetComponentsInChildren<ExchangeBuyListItem>().Where(row => row.GameObject.ActiveInHierarchy);
}
