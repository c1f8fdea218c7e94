namespace Aldmere;

// The listing list: browsing an item from its first page, the next and previous pages, and the purchase popup.
public partial class ExchangeBuyState
{
    private static bool OnListEvent(EventMessage msg, ExchangeBuyWnd view)
    {
        switch (msg.Msg)
        {
            case "SearchCategoryItemList" when msg.Param<ItemInfoData>(0) is { } item:
                Browse(item);
                view.ShowOrder();
                return true;
            case "RESTradeList":
                ShowListings(view, msg.Params is [true, ..]);
                return true;
            case "UpdateDicID":
                RecordNextCursor(view);
                return true;
            case "OnClickSearchNextPage":
                NextPage();
                return true;
            case "OnClickSearchBackPage":
                BackPage(view);
                return true;
            case "OnToggleEquipMountable":
                view.ReflashList(false);
                return true;
            case "BuyWndReflash":
                return true;
        }

        return false;
    }

    /// <summary>Lists an item's listings from the first page, in the order of the highest price.</summary>
    public static void Browse(ItemInfoData item)
    {
        Exchange.BuySortType = ExchangeSortType.HighPrice;
        Exchange.ItemID = item.index;
        StartPaging();
        ExchangeBuyWnd.RequestPage(0, 0, false);
    }

    private static void ShowListings(ExchangeBuyWnd view, bool isAddRequest)
    {
        if (!view.GoSearchItemListPanel.ActiveSelf)
        {
            view.GoCategoryItemScrollOffset.SetActive(false);
            view.GoSearchItemListPanel.SetActive(true);
        }

        view.ReflashList(isAddRequest);
    }

    /// <summary>Shows the page and keeps the cursor that the reply gave for the page after it.</summary>
    public static void RecordNextCursor(ExchangeBuyWnd? view)
    {
        view?.LblPage.Text = $"{Exchange.PageNum}";
        var next = Exchange.PageNum + 1;
        if (Exchange.DicID.ContainsKey(next))
            return;

        Exchange.DicID[next] = Exchange.NextID;
        Exchange.DicUnitPrice[next] = Exchange.UnitPrice;
    }

    /// <summary>The next page, while the last page was full, its cursor goes on and the page is at most 98.</summary>
    public static void NextPage()
    {
        Exchange.PageNum++;
        var isFull = Exchange.TradeListCount >= BasisType.ItemCountsPerStallSearchPage.GetInt();
        if (Exchange.PageNum <= LastPage && isFull && Exchange.NextID >= 0)
        {
            ExchangeBuyWnd.RequestPage(Exchange.UnitPrice, Exchange.NextID, true);
            return;
        }

        Exchange.PageNum--;
        UIManager.Instance.AlertPopupState(NoFurtherPageText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>The page before, fetched again with the cursor recorded for it, in place of the list.</summary>
    public static void BackPage(ExchangeBuyWnd? view)
    {
        if (Exchange.PageNum < 2)
        {
            UIManager.Instance.AlertPopupState(NoEarlierPageText.ToText(eSTRING_TYPE.UI));
            return;
        }

        Exchange.PageNum--;
        var page = Exchange.PageNum;
        ExchangeBuyWnd.RequestPage(
            Exchange.DicUnitPrice.GetValueOrDefault(page),
            Exchange.DicID.GetValueOrDefault(page),
            false
        );
        view?.LblPage.Text = $"{page}";
    }
}
