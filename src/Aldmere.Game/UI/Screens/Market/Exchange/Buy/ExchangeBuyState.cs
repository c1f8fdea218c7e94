/*
 * Opens the buy tab at its first main category and passes each message through three handlers in
 * turn: category tree, listing list, then popups and the walk. The choices, the page number and
 * the page cursors live in the shared ExchangeStateManager, not in this state. A search sends the
 * chosen categories and growth range; browsing one of the items calls StartPaging before the first
 * page is requested. Each reply's cursor is then recorded under the following page's number, which
 * lets BackPage fetch an earlier page again.
 */
namespace Aldmere;

/// <summary>
/// The buy tab of the trade exchange: it narrows the market down the category tree, lists the category's items with
/// those on sale first, lists an item's listings page by page, and leads to quick delivery or to the seller's stall.
/// </summary>
public partial class ExchangeBuyState : ExchangeBaseState
{
    private const int GrowthRangeText = 10010137;
    private const int NoFurtherPageText = 20030068;
    private const int NoEarlierPageText = 20030069;
    /// <summary>
    /// NextPage raises the page number before comparing, so page 98 can still be opened, while
    /// asking for more from there makes 99 and is refused.
    /// </summary>
    private const int LastPage = 98;
    private const int FirstPage = 1;

    /// <summary>
    /// The place in this array is the level that NumberedTab returns, so the order must match the
    /// cases in OnTreeEvent.
    /// </summary>
    private static readonly string[] NumberedTabs =
    [
        "OnClickMainTab",
        "OnClickMiddleTab",
        "OnClickSmallTab",
        "OnClickAddTab",
    ];

    protected static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    private ExchangeBuyWnd? BuyWnd => MainWnd?.BuyWnd;

    public override void OnEnter()
    {
        base.OnEnter();
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetTab(ExchangeTabType.Buy);
        MainWnd.BuyWnd.GameObject.SetActive(true);
        MainWnd.BuyWnd.SetMainCategory(0, true);
        MainWnd.BuyWnd.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        BuyWnd?.GameObject.SetActive(false);
    }

    /// <summary>
    /// WalkToStall calls this directly or hands it to the alert as its confirm action. In the
    /// second case it runs later, so the view is looked up afresh and may be gone.
    /// </summary>
    public void ActiveExchangeStallMoveDim()
    {
        if (BuyWnd is not { } view)
            return;

        view.GoExchange.SetActive(false);
        view.ExchangeStallMoveDim.SetActive(true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (BuyWnd is not { } view)
            return;

        // The first handler to return true ends the search, so a message claimed by the tree never
        // reaches the list or the popups.
        if (OnTreeEvent(msg, view) || OnListEvent(msg, view))
            return;

        OnOtherEvent(msg, view);
    }

    /// <summary>Starts an item's pages afresh: page 1, fetched with the empty cursor.</summary>
    public static void StartPaging()
    {
        Exchange.PageNum = FirstPage;
        // RecordNextCursor leaves an existing page entry alone, so cursors left from the previous
        // item would otherwise be used for this one.
        Exchange.DicUnitPrice.Clear();
        Exchange.DicID.Clear();
        Exchange.DicUnitPrice[FirstPage] = 0;
        Exchange.DicID[FirstPage] = 0;
    }

    private static bool OnTreeEvent(EventMessage msg, ExchangeBuyWnd view)
    {
        // The pattern also fails on null, so names that are not numbered tabs go on to the checks
        // below.
        if (NumberedTab(msg.Msg) is var (level, position))
        {
            switch (level)
            {
                case 0:
                    view.SetMainCategory(position, true);
                    break;
                case 1:
                    view.SetMiddleCategory(position, true);
                    break;
                case 2:
                    view.SetSmallCategory(position, true);
                    break;
                default:
                    view.SetAddCategory(position, true);
                    break;
            }

            return true;
        }

        // Whatever follows the prefix is ignored: every cancel tab leads back to main category 0.
        if (msg.Msg.StartsWith("OnClickCancelTab", StringComparison.Ordinal))
        {
            view.SetMainCategory(0, true);
            return true;
        }

        switch (msg.Msg)
        {
            case "OnComboBoxGrowthMinClcik":
                ChooseGrowth(msg, view, isLowest: true);
                return true;
            case "OnComboBoxGrowthMaxClcik":
                ChooseGrowth(msg, view, isLowest: false);
                return true;
            case "CategoryItemList":
                SearchCategory(view);
                return true;
            case "ReflashCategoryItemList":
                view.ReflashCategoryItemList();
                return true;
        }

        return false;
    }

    /// <summary>The level and the tab of a tab's event, "OnClickMiddleTab3" being the middle level's third tab.</summary>
    public static (int Level, int Position)? NumberedTab(string name)
    {
        // "OnClickSmallTab2" fails the first two prefixes, matches at level 2 and leaves "2",
        // giving (2, 2). A bare "OnClickSmallTab" leaves nothing to parse and gives null. The
        // number is taken as written, with no shift.
        for (var level = 0; level < NumberedTabs.Length; level++)
        {
            var prefix = NumberedTabs[level];
            if (
                name.StartsWith(prefix, StringComparison.Ordinal)
                && int.TryParse(name[prefix.Length..], out var position)
            )
                return (level, position);
        }

        return null;
    }

    private static void ChooseGrowth(EventMessage msg, ExchangeBuyWnd view, bool isLowest)
    {
        // The clicked entry's widget name is the growth itself, so an entry named "5" sets 5.
        // Other widgets and names that are not numbers change nothing, though the message still
        // counts as handled.
        var chosen = msg.Params is [Widget entry, ..] ? entry : null;
        if (chosen is not (Label or Sprite) || !int.TryParse(chosen.Name, out var growth))
            return;

        if (isLowest)
        {
            Exchange.BuyGrowthMinName = chosen.Name;
            Exchange.BuyGrowthMinIndex = growth;
        }
        else
        {
            Exchange.BuyGrowthMaxName = chosen.Name;
            Exchange.BuyGrowthMaxIndex = growth;
        }

        // The widget's type tells which combo box was used: a label belongs to the item list, a
        // sprite to the card list.
        if (chosen is Label)
            view.SetComboBoxListItem();
        else
            view.SetComboBoxListCard();
    }

    private static void SearchCategory(ExchangeBuyWnd view)
    {
        // The two ends are chosen independently, so the range is checked only here: 5 to 3 is
        // refused before any request, while 4 to 4 passes.
        if (Exchange.BuyGrowthMaxIndex < Exchange.BuyGrowthMinIndex)
        {
            UIManager.Instance.AlertPopupState(GrowthRangeText.ToText(eSTRING_TYPE.UI));
            return;
        }

        NetworkManager
            .Instance.RequestSellingTradeItemIDList(
                Exchange.BuyMainCategoryIndex,
                Exchange.BuyMiddleCategoryIndex,
                Exchange.BuySmallCategoryIndex,
                Exchange.BuyAddCategoryIndex,
                Exchange.BuyGrowthMinIndex,
                Exchange.BuyGrowthMaxIndex
            )
            .WrapNetworkErrors();
        // These steps do not wait for the reply; the view switches back to the category list at
        // once.
        ShowCategoryItems(view);
        view.SetSearchPath();
        view.SetEnhancedComboBox();
    }

    private static void ShowCategoryItems(ExchangeBuyWnd view)
    {
        // The reverse of ShowListings; with the listing panel already hidden there is nothing to
        // swap.
        if (!view.GoSearchItemListPanel.ActiveSelf)
            return;

        view.GoSearchItemListPanel.SetActive(false);
        view.GoCategoryItemScrollOffset.SetActive(true);
    }
}
