namespace Aldmere;

// The exchange's searches: which items of a category are on sale, and an item's listings page by page.
public sealed partial class NetworkManager
{
    private const int NoFurtherPageText = 20030068;
    private const int NoListedCategoryText = 4000;
    private const string CursorPriceKey = "1";
    private const string CursorIdKey = "2";
    private const string ListingsKey = "3";
    private const string ListedFlagKey = "1";
    private const string ListedIdsKey = "2";

    private static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    /// <summary>One page of an item's listings after a cursor; a negative next id has no page to fetch.</summary>
    public async Task RequestTradeList(
        int itemId,
        int unit_price,
        int nextId,
        int searchType,
        bool addRequest,
        int start_level,
        int end_level
    )
    {
        if (nextId < 0)
        {
            UIManager.Instance.AlertPopupState(NoFurtherPageText.ToText(eSTRING_TYPE.UI));
            return;
        }

        var request = Protocol.NewInstance();
        request.PutInt("1", itemId);
        request.PutInt("2", unit_price);
        request.PutInt("3", nextId);
        request.PutInt("4", searchType);
        request.PutInt("5", start_level);
        request.PutInt("6", end_level);
        var reply = await Protocol.TRADE_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var hasCursor = reply.ContainsKey(CursorPriceKey);
        Exchange.UnitPrice = hasCursor ? reply.GetInt(CursorPriceKey) : -1;
        Exchange.NextID = hasCursor ? reply.GetInt(CursorIdKey) : -1;
        List<TradeItemDataPacket> page = [.. reply.GetPacketArray<TradeItemDataPacket>(ListingsKey) ?? []];
        Exchange.TradeListCount = page.Count;
        Exchange.TradeList = addRequest ? [.. Exchange.TradeList ?? [], .. page] : page;
        UIStateManager.SendEventMessage("RESTradeList", addRequest);
        UIStateManager.SendEventMessage("UpdateDicID");
        if (Exchange.MainWnd?.BuyWnd is { } buy)
            SearchCoolTimeManager.Instance.SetTimer(
                buy.SprSearchBtn,
                SearchCoolTimeManager.SearchDataType.EXCHANGE_TIME,
                buy.SprSortBtn
            );
    }

    /// <summary>Which items of the chosen category are on sale; the category's items come from the item table.</summary>
    public async Task RequestSellingTradeItemIDList(
        int mainIndex,
        int middleIndex,
        int smallIndex,
        int addIndex,
        int start_level,
        int end_level
    )
    {
        if (!Exchange.GetCategoryItem())
            return;

        var request = Protocol.NewInstance();
        request.PutInt("1", mainIndex);
        request.PutInt("2", middleIndex);
        request.PutInt("3", smallIndex);
        request.PutInt("4", addIndex);
        request.PutInt("5", start_level);
        request.PutInt("6", end_level);
        var reply = await Protocol.SELLING_TRADE_ITEM_ID_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            if (reply.resultCode == ResultCode.NOT_EXISTS)
                UIManager.Instance.AlertPopupState(NoListedCategoryText.ToText(eSTRING_TYPE.UI));
            else
                reply.ShowResultCode();
            return;
        }

        MarkListed(reply.GetBool(ListedFlagKey), reply.GetIntArray(ListedIdsKey) ?? []);
        UIStateManager.SendEventMessage("ReflashCategoryItemList");
        Exchange.curBuyGrowthMinIndex = start_level;
        Exchange.curBuyGrowthMaxIndex = end_level;
        if (Exchange.MainWnd?.BuyWnd is { } buy)
            SearchCoolTimeManager.Instance.SetTimer(
                buy.SprSearchBtn,
                SearchCoolTimeManager.SearchDataType.EXCHANGE_TIME
            );
    }

    /// <summary>
    /// Marks each item of the category by whether it has no listing, and puts the listed ones first, then the rarer:
    /// with the flag set the ids are those with listings, without it those without.
    /// </summary>
    public static void MarkListed(bool namesListed, IReadOnlyCollection<int> ids)
    {
        var items = Exchange.CategoryItemData ?? [];
        var unlisted = new Dictionary<int, bool>();
        foreach (var item in items)
            unlisted[item.index] = namesListed ? !ids.Contains(item.index) : ids.Contains(item.index);

        Exchange.SvrCategoryItemData = unlisted;
        Exchange.CategoryItemData =
        [
            .. items.OrderBy(item => unlisted[item.index]).ThenByDescending(item => item.rarity),
        ];
    }

    /// <summary>The lowest and the average price of an item on the market, for a seller to price by.</summary>
    public async Task RequestTradeItemPrice(int tableID)
    {
        var request = Protocol.NewInstance();
        request.PutInt("1", tableID);
        var reply = await Protocol.TRADE_ITEM_PRICE_PARAM.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        UIStateManager.SendEventMessage("SetTradeStatistics", reply.GetInt("1"), reply.GetInt("3"));
    }

    public async Task RequestTradeHistoryList()
    {
        var reply = await Protocol.TRADE_HISTORY_LIST.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        Exchange.TradeHistoryList = [.. reply.GetPacketArray<TradeHistoryListDataPacket>("1") ?? []];
        UIStateManager.SendEventMessage("RequsetTradeHistoryList");
    }
}
