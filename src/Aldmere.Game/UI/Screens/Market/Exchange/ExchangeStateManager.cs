using AldNet;

namespace Aldmere;

/// <summary>
/// What the trade exchange keeps beyond a single view: the category path, growth range and order chosen on the buy
/// tab, the browsed item's listings with the cursors of their pages, the category's items and which are on sale, the
/// trade history, the stall that the hero walks to, and when the own listings' countdowns began.
/// </summary>
public sealed partial class ExchangeStateManager : MonoSingletonWithCreate<ExchangeStateManager>
{
    public const string PanelTemplate = "Town/Exchange/StreetStallSearchPanel";
    private const string NoneCaption = "NONE";
    private const string NoGrowthCaption = "0";
    private const string DescendingCaption = "Descending";

    private int buyGrowthMinIndex;
    private int buyGrowthMaxIndex;

    /// <summary>The exchange screen's view while the screen is open; the town opens the screen only while it is none.</summary>
    public ExchangeMainWnd? MainWnd { get; private set; }

    public List<TradeHistoryListDataPacket>? TradeHistoryList { get; set; }

    public List<TradeItemDataPacket>? TradeList { get; set; }

    public int TradeListCount { get; set; }

    /// <summary>The stall that the hero walks to, while the walk lasts.</summary>
    public PartTimerData? StallMoveItemInfo { get; set; }

    /// <summary>The listing whose stall the hero walks to.</summary>
    public TradeItemDataPacket? StallMoveItemDataPacket { get; set; }

    public List<ItemInfoData>? CategoryItemData { get; set; }

    /// <summary>For each item of the category: true when the market holds no listing of it.</summary>
    public Dictionary<int, bool>? SvrCategoryItemData { get; set; }

    public int ItemID { get; set; }

    public int UnitPrice { get; set; }

    public Dictionary<int, int> DicUnitPrice { get; } = [];

    public int NextID { get; set; }

    public Dictionary<int, int> DicID { get; } = [];

    public int PageNum { get; set; }

    public string BuyMainCategoryName { get; set; } = NoneCaption;

    public string BuyMiddleCategoryName { get; set; } = NoneCaption;

    public string BuySmallCategoryName { get; set; } = NoneCaption;

    public string BuyAddCategoryName { get; set; } = NoneCaption;

    public string BuyGrowthMinName { get; set; } = NoGrowthCaption;

    public string BuyGrowthMaxName { get; set; } = NoGrowthCaption;

    public string BuySortCategoryName { get; set; } = DescendingCaption;

    public ExchangeSortType BuySortType { get; set; } = ExchangeSortType.HighPrice;

    public int BuyMainCategoryIndex { get; set; }

    public int BuyMiddleCategoryIndex { get; set; }

    public int BuySmallCategoryIndex { get; set; }

    public int BuyAddCategoryIndex { get; set; }

    /// <summary>The lowest growth chosen; choosing above the highest raises the highest with it.</summary>
    public int BuyGrowthMinIndex
    {
        get => buyGrowthMinIndex;
        set
        {
            buyGrowthMinIndex = value;
            if (buyGrowthMaxIndex < value)
                buyGrowthMaxIndex = value;
        }
    }

    /// <summary>The highest growth chosen, never below the lowest.</summary>
    public int BuyGrowthMaxIndex
    {
        get => buyGrowthMaxIndex;
        set => buyGrowthMaxIndex = Math.Max(value, buyGrowthMinIndex);
    }

    /// <summary>The growth range of the last category search, which every page request sends.</summary>
    public int curBuyGrowthMinIndex { get; set; }

    public int curBuyGrowthMaxIndex { get; set; }

    /// <summary>The capacity that the sell tab shows.</summary>
    public int TradeInventoryMaxCount { get; set; }

    /// <summary>The player's own listings as the last own-listings reply gave them.</summary>
    public List<CTradeInventory> TradeInventoryList { get; set; } = [];

    /// <summary>The last text typed into the name search.</summary>
    public string CurrentInputValue { get; set; } = "";

    /// <summary>While the exchange is open, card lists sort in their stall order and mark cards that cannot be traded.</summary>
    public bool IsExchangeActive { get; set; }

    /// <summary>For each own listing, by its inventory index, the real time at which its countdown began.</summary>
    public Dictionary<long, float> SellItemInitTimeDict { get; } = [];

    /// <summary>Whether the exchange is open now, without making the holder.</summary>
    public static bool IsOpen => IsValid() && Instance.IsExchangeActive;

    /// <summary>Makes the exchange's view under the panel of whole screens, unless it is there already.</summary>
    public void CreateObject()
    {
        if (MainWnd != null)
            return;

        var panel = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.UI,
            MarketLayouts.TemplateOf(PanelTemplate)
        );
        if (panel is null)
            return;

        GameUtility.SetInstancingObject(panel, UIManager.Instance.PanelVell1);
        MainWnd = panel.GetComponent<ExchangeMainWnd>();
    }

    public void DestroyObject()
    {
        if (MainWnd == null)
            return;

        ResManager.Destroy(MainWnd.GameObject);
        MainWnd = null;
    }

    /// <summary>Forgets the chosen category and growth; the browsed item, its pages and the order stay.</summary>
    public void ResetInfo()
    {
        BuyMainCategoryName = NoneCaption;
        BuyMiddleCategoryName = NoneCaption;
        BuySmallCategoryName = NoneCaption;
        BuyAddCategoryName = NoneCaption;
        BuyGrowthMinName = NoGrowthCaption;
        BuyGrowthMaxName = NoGrowthCaption;
        BuySortCategoryName = DescendingCaption;
        IsExchangeActive = false;
        BuyMainCategoryIndex = 0;
        BuyMiddleCategoryIndex = 0;
        BuySmallCategoryIndex = 0;
        BuyAddCategoryIndex = 0;
        buyGrowthMinIndex = 0;
        buyGrowthMaxIndex = 0;
        curBuyGrowthMinIndex = 0;
        curBuyGrowthMaxIndex = 0;
    }

    /// <summary>
    /// Reads the category's items from the item table; false, with the list emptied, when the table gives none, which
    /// it tells the player.
    /// </summary>
    public bool GetCategoryItem()
    {
        var items = ItemInfoDataManager.Instance.GetCategoryItemInfo(
            BuyMainCategoryIndex,
            BuyMiddleCategoryIndex,
            BuySmallCategoryIndex,
            BuyAddCategoryIndex
        );
        if (items is null)
        {
            CategoryItemData?.Clear();
            return false;
        }

        CategoryItemData = [.. items];
        return true;
    }

    /// <summary>The number that a page request sends for an order; an unknown order asks for the highest price.</summary>
    public static int getBuySortType(ExchangeSortType sortType) =>
        sortType switch
        {
            ExchangeSortType.LowPrice => 2,
            ExchangeSortType.HighLevel => 3,
            ExchangeSortType.LowLevel => 4,
            _ => 1,
        };

    public void AddSellItemInitTime(int tradeInvenIdx) =>
        SellItemInitTimeDict.TryAdd(tradeInvenIdx, Time.RealtimeSinceStartup);

    public void ResetItemInitTime() => SellItemInitTimeDict.Clear();
}
