using AldNet;

namespace Aldmere;

/// <summary>
/// The client's copy of the server's shop: one entry a shown shop row with the bought counts and times, the guild
/// and knights shops, the tab to show, the entry being bought, the free card-draw countdowns and the request guards.
/// </summary>
public sealed partial class ShopStateManager : MonoSingletonWithCreateDontDestroy<ShopStateManager>
{
    /// <summary>The shop screen's view while it is open.</summary>
    public ShopPanelManager? ShopPanel { get; set; }

    /// <summary>One entry a shown shop row, in the table's order; each shop-list reply replaces it whole.</summary>
    public static List<CShopInfo> ShopInfoList { get; } = [];

    /// <summary>Per shop row, the real time since start at which its buy-term countdown last started.</summary>
    public Dictionary<int, float> ShopInfoInitTimeDict { get; } = [];

    public eDISPLAY_TAB CurrentTabType { get; set; } = eDISPLAY_TAB.None;

    /// <summary>The sub tab, from 1, that an opener asks for; -1 for none.</summary>
    public int CurrentSubTab { get; set; }

    public ShopBuyItemInfo ShopBuyItemInfo { get; set; }

    /// <summary>The shop widget whose buy button started the current buy.</summary>
    public ShopItem? CurrentBuyItem { get; set; }

    /// <summary>The row whose buy button was pressed last.</summary>
    public int TempShopID { get; set; }

    public GuildShopItem? CurrentBuyGuildItem { get; set; }

    public KnightShopItem? CurrentBuyKnightItem { get; set; }

    /// <summary>Where the goods of the last buy went.</summary>
    public CommonRewardPopupDescType CurrentBuyItemRecvType { get; set; }

    public List<CGuildShopInfo> GuildShopInfos { get; } = [];

    public List<CKnightShopInfo> KnightShopInfos { get; } = [];

    /// <summary>Whether a shop list was fetched so lately that opening the shop uses the cached one.</summary>
    public bool IsReqCoolTime { get; private set; }

    /// <summary>Whether a buy is on its way; at most one is.</summary>
    public bool IsReqBuying { get; private set; }

    public List<FreeCardGachaTimeData> FreeCardGachaTimerList { get; } = [];

    /// <summary>The entries of the tab to show.</summary>
    public List<CShopInfo> CurrentShopList => GetShopListByTab(CurrentTabType);

    public CShopInfo? GetShopInfo(int templateId) => ShopInfoList.Find(entry => entry.m_templateID == templateId);

    public bool ContainShopInfoByTemplateIdx(int templateId) => GetShopInfo(templateId) is not null;

    public List<CShopInfo> GetShopListByTab(eDISPLAY_TAB tab) =>
        ShopInfoList.FindAll(entry => entry.m_displayTab == (int)tab);

    public List<CShopInfo> GetShopListByTab(eDISPLAY_TAB tab, int subTab) =>
        ShopInfoList.FindAll(entry => entry.m_displayTab == (int)tab && entry.m_displaySubTab == subTab);

    public List<CShopInfo> GetShopInfoListByProductType(ePRODUCT_TYPE type) =>
        ShopInfoList.FindAll(entry => entry.m_productType == (int)type);

    /// <summary>A real-money entry without a store product cannot be shown.</summary>
    public static bool IsValidProduct(CShopInfo? entry) =>
        entry is not null
        && (
            entry.m_priceType != (int)ePRICE_TYPE.MONEY
            || !string.IsNullOrEmpty(InAppBillingManager.Instance.GetProductID(entry.m_templateID))
        );

    /// <summary>The layer of the shop's view, which popups over the shop take; the screen panel's without one.</summary>
    public int GetCurrentLayer() => ShopPanel?.GameObject.Layer ?? UIManager.Instance.PanelVell1.GameObject.Layer;

    public static bool IsLimitBuyCount(CShopInfo? entry) =>
        entry is not null && IsLimitBuyCount((eBUY_TYPE)entry.m_buyType);

    public static bool IsLimitBuyCount(eBUY_TYPE buyType) => buyType != eBUY_TYPE.NONE;

    /// <summary>Whether the entry is sold out.</summary>
    public bool IsImpossiblePurchase(int templateId) =>
        GetShopInfo(templateId) is { } entry
        && IsLimitBuyCount(entry)
        && entry.m_buyCountBonusCount >= entry.m_buyMaxCount;

    /// <summary>Whether the entry's buy term still runs, counted from when its countdown started.</summary>
    public bool IsAvailableRemainTime(int templateId, double remainTime)
    {
        if (!ShopInfoInitTimeDict.TryGetValue(templateId, out var started))
            return false;

        var elapsed = (int)(Time.RealtimeSinceStartup - started);
        return (int)(remainTime - elapsed) > 0;
    }

    public static string GetMoneyPriceSign(CShopInfo? entry) => entry?.m_androidMoneySign ?? "";

    /// <summary>The main tabs that hold a shown entry, in their order.</summary>
    public List<eDISPLAY_TAB> GetValidMainTabList()
    {
        var tabs = new List<eDISPLAY_TAB>();
        foreach (var entry in ShopInfoList.Where(IsValidProduct))
        {
            var tab = (eDISPLAY_TAB)entry.m_displayTab;
            if (tab is not eDISPLAY_TAB.None and not eDISPLAY_TAB.Hidden && !tabs.Contains(tab))
                tabs.Add(tab);
        }

        tabs.Sort(CompareMainTab);
        return tabs;
    }

    public static int CompareMainTab(eDISPLAY_TAB a, eDISPLAY_TAB b)
    {
        if (
            DataManagerHelper.GetShopTabData(a) is not { } first
            || DataManagerHelper.GetShopTabData(b) is not { } second
        )
            return 0;

        var byPriority = first.main_tab_priority.CompareTo(second.main_tab_priority);
        return byPriority != 0 ? byPriority : a.CompareTo(b);
    }

    /// <summary>Seconds since the entry's countdowns started; 0 for an entry that has none.</summary>
    public double ElapsedOf(int templateId) =>
        ShopInfoInitTimeDict.TryGetValue(templateId, out var started) ? Time.RealtimeSinceStartup - started : 0;

    public void SetShopInfoInitTime(int templateId) => ShopInfoInitTimeDict[templateId] = Time.RealtimeSinceStartup;

    /// <summary>Opening the shop within these seconds uses the list just fetched.</summary>
    public void SetReCallTimer(float seconds) => StartRoutine(CoolDown(seconds));

    private IEnumerator CoolDown(float seconds)
    {
        IsReqCoolTime = true;
        yield return new WaitForSeconds(seconds);
        IsReqCoolTime = false;
    }
}
