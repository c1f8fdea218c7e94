namespace Aldmere;

// The page, the lists and the tabs of the view.
public sealed partial class ShopPanelManager
{
    private const int CardsPerItemLine = ShopItemLine.SlotCntPerLine;

    /// <summary>The main and sub tab whose entries the lines show, and the ids of those entries in their order.</summary>
    private (eDISPLAY_TAB Tab, int SubTab)? shownSubTab;

    private readonly List<int> shownOrder = [];

    /// <summary>The chosen sub tab's page: the entry list, or a frame that the tab itself draws.</summary>
    private void InitPage()
    {
        var shop = ShopStateManager.Instance;
        if (DataManagerHelper.GetShopTabData(shop.CurrentTabType) is not { } row)
            return;

        var subTab = GetSubTabIndex(shop.CurrentTabType);
        CurrentPage = subTab is >= FirstSubTab and <= LastSubTab ? PageOf(row, subTab) : eSHOP_PAGE.SCROLL_VIEW;
        GameUtility.SetActive(ScrollViewShopItem, CurrentPage == eSHOP_PAGE.SCROLL_VIEW);
        InitShopList();
        InitFirstPayPage();
    }

    /// <summary>The sub tab's first-purchase page shows its first entry; any other page hides it.</summary>
    private void InitFirstPayPage()
    {
        var isShown = CurrentPage == eSHOP_PAGE.FIRST_CHARGE && SubShopList.Count > 0;
        GameUtility.SetActive(FirstPayPrdFrame?.GameObject, isShown);
        if (isShown)
            FirstPayPrdFrame?.Init(SubShopList[0]);
    }

    private static eSHOP_PAGE PageOf(ShopTabInfoData row, int subTab) =>
        (eSHOP_PAGE)(
            subTab switch
            {
                1 => row.shop_page_1,
                2 => row.shop_page_2,
                3 => row.shop_page_3,
                4 => row.shop_page_4,
                5 => row.shop_page_5,
                _ => row.shop_page_6,
            }
        );

    private void InitShopList()
    {
        var shop = ShopStateManager.Instance;
        ShopList.Clear();
        ShopList.AddRange(shop.GetShopListByTab(shop.CurrentTabType).Where(IsValidProduct));
        var subTab = GetSubTabIndex(shop.CurrentTabType);
        var sorted = ShopList
            .Where(entry => entry.m_displaySubTab == subTab)
            .OrderBy(entry => entry.IsDim())
            .ThenByDescending(entry => entry.m_displayNumber)
            .ToList();
        var isShownAgain = shownSubTab == (shop.CurrentTabType, subTab);
        SubShopList.Clear();
        SubShopList.AddRange(isShownAgain ? sorted.OrderBy(PlaceShown) : sorted);
        shownSubTab = (shop.CurrentTabType, subTab);
        shownOrder.Clear();
        shownOrder.AddRange(SubShopList.Select(entry => entry.m_templateID));
        bHasCashGoods = SubShopList.Exists(entry => entry.m_priceType == (int)ePRICE_TYPE.MONEY);
    }

    /// <summary>
    /// Where an entry stood on the sub tab shown before this rebuild; one new to it comes after those. While the player
    /// looks at a sub tab its cards keep their places, so that one which dims as it is bought, as the free draw into
    /// its countdown, does not go to the end and leave another entry under the pointer that pressed it.
    /// </summary>
    private int PlaceShown(CShopInfo entry)
    {
        var place = shownOrder.IndexOf(entry.m_templateID);
        return place < 0 ? int.MaxValue : place;
    }

    private void InitMainTab()
    {
        if (WrapContentMainTab == null)
            return;

        WrapContentMainTab.MinIndex = 0;
        WrapContentMainTab.MaxIndex = MainTabList.Count - 1;
        WrapContentMainTab.OnInitializeItem = OnInitializeMainTab;
        WrapContentMainTab.Refresh();
    }

    private void OnInitializeMainTab(GameObject row, int wrapIndex, int realIndex)
    {
        if (realIndex < 0 || realIndex >= MainTabList.Count || row.GetComponent<ShopTabMain>() is not { } tab)
        {
            row.SetActive(false);
            return;
        }

        row.SetActive(true);
        row.Name = $"ShopTab{MainTabList[realIndex]}";
        tab.Init(MainTabList[realIndex], this);
    }

    private void InitSubTab()
    {
        var shop = ShopStateManager.Instance;
        var chosen = GetSubTabIndex(shop.CurrentTabType);
        for (var place = 0; place < SubTabList.Length; place++)
        {
            var tab = SubTabList[place];
            tab.Init(shop.CurrentTabType, place + 1, this);
            tab.SetSelect(place + 1 == chosen);
            tab.GameObject.SetActive(IsSubTab(place + 1));
        }

        GridSubTab?.Reposition();
    }

    /// <summary>Fills the lines: cards two to a line, or on the package tab one tall card to a line.</summary>
    private void InitShopItemList()
    {
        if (WrapContentShopItem == null || WrapContentShopPackageItem == null)
            return;

        var isPackage = ShopStateManager.Instance.CurrentTabType == eDISPLAY_TAB.Package;
        var isList = CurrentPage == eSHOP_PAGE.SCROLL_VIEW;
        WrapContentShopPackageItem.GameObject.SetActive(isPackage && isList);
        WrapContentShopItem.GameObject.SetActive(!isPackage && isList);
        var list = isPackage ? WrapContentShopPackageItem : WrapContentShopItem;
        var count = SubShopList.Count;
        list.MinIndex = 0;
        list.MaxIndex = isPackage ? count : ((count + CardsPerItemLine - 1) / CardsPerItemLine);
        list.OnInitializeItem = isPackage ? OnInitializePackageLine : OnInitializeItemLine;
        list.ResetToStart();
        ScrollViewShopItem?.ResetPosition();
        list.Refresh();
    }

    private void OnInitializeItemLine(GameObject row, int wrapIndex, int realIndex) =>
        FillLine(row, realIndex, (line, slot, entry) => line.Init(slot, entry, false));

    private void OnInitializePackageLine(GameObject row, int wrapIndex, int realIndex) =>
        FillLine(row, realIndex, (line, slot, entry) => line.InitPackageItem(slot, entry, false));

    private void FillLine(GameObject row, int realIndex, Action<ShopItemLine, int, CShopInfo?> fill)
    {
        if (row.GetComponent<ShopItemLine>() is not { } line)
            return;

        row.SetActive(true);
        var slots = Math.Max(line.GetItems.Length, 1);
        for (var slot = 0; slot < slots; slot++)
        {
            var at = (realIndex * slots) + slot;
            fill(line, slot, realIndex >= 0 && at < SubShopList.Count ? SubShopList[at] : null);
        }
    }

    /// <summary>The pass shortcut, shown while a partner pass season is set, and dimmed until the hero may use it.</summary>
    private void SetBtnPass()
    {
        const int NotYetText = 100200026;
        if (go_PassShortCut == null)
            return;

        go_PassShortCut.SetActive(false);
        if (AdventureEventData.CurrScheduleNFT is null)
            return;

        go_PassShortCut.SetActive(true);
        var isOpen = VData.Instance.UserData.isUpgradeSkill;
        GameUtility.SetActive(btn_PassShortCutDim, !isOpen);
        if (isOpen || btn_PassShortCutDim == null)
            return;

        btn_PassShortCutDim.ClickHandlers.Clear();
        btn_PassShortCutDim.ClickHandlers.Add(
            new EventDelegate(() => UIManager.Instance.AlertPopupState(NotYetText.ToText(eSTRING_TYPE.NONE)))
        );
    }
}
