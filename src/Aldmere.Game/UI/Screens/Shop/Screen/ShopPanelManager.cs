namespace Aldmere;

/// <summary>
/// The shop screen's view: a column of main tabs, a row of up to six sub tabs, and the entries of the chosen sub tab
/// in lines of cards that scroll sideways (one tall card a line on the package tab). It reads the shop's list and
/// remembers the sub tab of each main tab while it lives; it never asks the server anything itself.
/// </summary>
public sealed partial class ShopPanelManager : UIBase
{
    private const int FirstSubTab = 1;
    private const int LastSubTab = 6;

    [Bind]
    public ScrollView? ScrollViewMainTab;

    [Bind]
    public ScrollView? ScrollViewShopItem;

    [Bind]
    public WrapList? WrapContentMainTab;

    [Bind]
    public WrapList? WrapContentShopItem;

    [Bind]
    public WrapList? WrapContentShopPackageItem;

    [Bind]
    public ShopFirstPayPrdFrame? FirstPayPrdFrame;

    /// <summary>The chosen sub tab's page.</summary>
    public eSHOP_PAGE CurrentPage { get; private set; }

    [Bind]
    public GameObject? MainTabArea;

    [Bind]
    public Grid? GridSubTab;

    [Bind]
    public ShopTabSub[] SubTabList = [];

    [Bind]
    public GameObject? GoTabArrowUp;

    [Bind]
    public GameObject? GoTabArrowDown;

    [Bind]
    public GameObject? go_WindowMode;

    [Bind]
    public VButton? firstPayBonus;

    [Bind]
    public Grid? grid_FirstAndPass;

    [Bind]
    public GameObject? go_PassShortCut;

    [Bind]
    public VButton? btn_PassShortCutDim;

    private bool hasCashGoods;

    public List<eDISPLAY_TAB> MainTabList { get; } = [];

    /// <summary>The valid entries of the current main tab, in the shop list's order.</summary>
    public List<CShopInfo> ShopList { get; } = [];

    /// <summary>
    /// The entries shown: those of the chosen sub tab, buyable ones first, then by their display number, as the sub tab
    /// is chosen; a rebuild while it stays chosen keeps the cards where they stood.
    /// </summary>
    public List<CShopInfo> SubShopList { get; } = [];

    /// <summary>The chosen sub tab of each main tab, from 1.</summary>
    public Dictionary<eDISPLAY_TAB, int> SubTabSelectDict { get; } = [];

    /// <summary>Whether a real-money entry is shown, which the first-purchase button depends on.</summary>
    public bool bHasCashGoods
    {
        get => hasCashGoods;
        set
        {
            hasCashGoods = value;
            UpdateHasCashGoods();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(GoTabArrowUp, false);
        GameUtility.SetActive(GoTabArrowDown, false);
    }

    /// <summary>Rebuilds on the shop's current tab, on its remembered sub tab or the one an opener asked for.</summary>
    public void Init(bool refreshList, bool customSubTab)
    {
        if (SubTabSelectDict.Count == 0)
            InitSubTabSelectDict();

        var shop = ShopStateManager.Instance;
        var subTab = customSubTab && shop.CurrentSubTab >= 0 ? shop.CurrentSubTab : GetSubTabIndex(shop.CurrentTabType);
        Init(shop.CurrentTabType, subTab, refreshList);
    }

    public void Init(eDISPLAY_TAB mainTabType) => Init(mainTabType, GetSubTabIndex(mainTabType), true);

    public void Init(eDISPLAY_TAB mainTabType, int subTabIdx, bool refreshList)
    {
        var shop = ShopStateManager.Instance;
        GameUtility.SetActive(go_WindowMode, !TownMainManager.IsValid());
        if (mainTabType != shop.CurrentTabType)
        {
            shop.CurrentTabType = mainTabType;
            ShopList.Clear();
        }

        if (SubTabSelectDict.ContainsKey(mainTabType))
            SubTabSelectDict[mainTabType] = subTabIdx;

        InitPage();
        InitMainTab();
        InitSubTab();
        SetBtnPass();
        if (refreshList)
            InitShopItemList();
    }

    /// <summary>The remembered sub tab of a main tab; one never seen starts on the first.</summary>
    public int GetSubTabIndex(eDISPLAY_TAB mainTab)
    {
        if (SubTabSelectDict.TryGetValue(mainTab, out var subTab) && subTab >= FirstSubTab)
            return subTab;

        SubTabSelectDict[mainTab] = FirstSubTab;
        return FirstSubTab;
    }

    public List<CShopInfo> GetShopListFromSubTab(int subTab) =>
        ShopList.FindAll(entry => entry.m_displaySubTab == subTab);

    public bool IsSubTab(int subTabIdx) => ShopList.Exists(entry => entry.m_displaySubTab == subTabIdx);

    public static bool IsValidProduct(CShopInfo? entry) => ShopStateManager.IsValidProduct(entry);

    public static int CompareMainTab(eDISPLAY_TAB a, eDISPLAY_TAB b) => ShopStateManager.CompareMainTab(a, b);

    /// <summary>The first card of the item lines that shows the entry; the package lines are not searched.</summary>
    public ShopItem? GetShopButtonByTemplateID(int templateId) =>
        WrapContentShopItem == null
            ? null
            : WrapContentShopItem
                .GetComponentsInChildren<ShopItem>(true)
                .FirstOrDefault(card => card.ShopInfo?.m_templateID == templateId);

    /// <summary>The pass shortcut's press: closes the town's popups and opens the partner pass.</summary>
    public void OnClickGoPass()
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenGrowEventPopup", eGROW_EVENT_TYPE.NFT);
    }

    /// <summary>Shows the scroll hints of the main tab column while it holds more than it shows.</summary>
    public void UpdateMainTabArrow()
    {
        if (GoTabArrowUp == null || GoTabArrowDown == null || ScrollViewMainTab == null || WrapContentMainTab == null)
            return;

        var item = WrapContentMainTab.ItemSize;
        var content = item * (WrapContentMainTab.MaxIndex + 1);
        var panel = ScrollViewMainTab.Panel;
        if (panel == null || panel.Height >= content)
            return;

        var y = panel.Transform.LocalPosition.Y;
        GoTabArrowUp.SetActive(y > 0.2f * item);
        GoTabArrowDown.SetActive(y + panel.Height + (0.2f * item) < content);
    }

    public void SetActiveFirstPayBonusButton(bool bCanReceive)
    {
        GameUtility.SetActive(firstPayBonus, bCanReceive);
        grid_FirstAndPass?.Reposition();
    }

    public void UpdateFirstPayCanReceive() =>
        SetActiveFirstPayBonusButton(FirstPayBonusData.bCanReceive && bHasCashGoods);

    public void UpdateHasCashGoods() => UpdateFirstPayCanReceive();

    /// <summary>The first-purchase button's press.</summary>
    public void OnClickFirstPayBonus() =>
        UIStateManager.SendEventMessage("PopFirstPayBonus", new FirstPayBonusPopupState.Param { bIsFromShop = true });

    /// <summary>Every main tab with a valid entry, and the smallest sub tab of each that has one.</summary>
    private void InitSubTabSelectDict()
    {
        MainTabList.Clear();
        SubTabSelectDict.Clear();
        foreach (var entry in ShopStateManager.ShopInfoList.Where(IsValidProduct))
        {
            var tab = (eDISPLAY_TAB)entry.m_displayTab;
            if (tab is eDISPLAY_TAB.None or eDISPLAY_TAB.Hidden)
                continue;

            if (!MainTabList.Contains(tab))
                MainTabList.Add(tab);

            var stored = SubTabSelectDict.GetValueOrDefault(tab, -1);
            if (stored == -1 || stored > entry.m_displaySubTab)
                SubTabSelectDict[tab] = entry.m_displaySubTab;
        }

        MainTabList.Sort(CompareMainTab);
    }
}
