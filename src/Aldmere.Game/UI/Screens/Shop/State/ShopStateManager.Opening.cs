namespace Aldmere;

// Opening the shop on a tab, on a sub tab or on the entry that sells an item.
public sealed partial class ShopStateManager
{
    /// <summary>Opening the shop again within this many seconds uses the list just fetched.</summary>
    public const float ListCoolDownSeconds = 60;

    public void OpenShop(eDISPLAY_TAB tabType, int subTab)
    {
        CurrentTabType = tabType;
        CurrentSubTab = subTab;
        OpenShop();
    }

    public void OpenShopPackage() => OpenShop(eDISPLAY_TAB.Package, -1);

    public void OpenShopCard() => OpenShop(eDISPLAY_TAB.Card, -1);

    public void OpenShopCurrency() => OpenShop(eDISPLAY_TAB.Currency, -1);

    public void OpenShopDiamond()
    {
        OpenShop(eDISPLAY_TAB.Currency, -1);
        OnClickSubTab(1);
    }

    public void OpenShopRuby()
    {
        OpenShop(eDISPLAY_TAB.Currency, -1);
        OnClickSubTab(2);
    }

    public void OpenShopConsumable() => OpenShop(eDISPLAY_TAB.Consumable, -1);

    public void OpenShopActionPoint()
    {
        OpenShop(eDISPLAY_TAB.Consumable, -1);
        OnClickSubTab(2);
    }

    public void OpenShopCostume() => OpenShop(eDISPLAY_TAB.Costume, -1);

    public void OpenShopEquipItem() => OpenShop(eDISPLAY_TAB.Equip, -1);

    public void OpenShopEvent() => OpenShop(eDISPLAY_TAB.Event, -1);

    /// <summary>The first tab that holds an entry, or the packages when none does.</summary>
    public void OpenShopTopTab()
    {
        var tabs = GetValidMainTabList();
        OpenShop(tabs.Count > 0 ? tabs[0] : eDISPLAY_TAB.Package, -1);
    }

    /// <summary>Opens on the entry that sells the item, or on a time-limited package that holds it; else the top tab.</summary>
    public void OpenShopByItemId(int itemId)
    {
        var rows = ShopInfoDataManager.Instance.GetActiveList();
        var selling =
            itemId <= 0
                ? null
                : rows.Find(row => row.product_Type == ePRODUCT_TYPE.EQUIP_ITEM && row.product_id == itemId)
                    ?? rows.Find(row => IsTimeLimitedPackageOf(row, itemId));
        if (selling is null)
        {
            OpenShopTopTab();
            return;
        }

        OpenShop(selling.display_tab, selling.displaysubtab);
    }

    /// <summary>Opens the shop screen on the current tab; the list is fetched first unless it was fetched lately.</summary>
    public void OpenShop()
    {
        if (ShopPanel != null)
        {
            UIStateManager.SendEventMessage("OnCompleteBuyItemEffectAction");
            UIStateManager.SendEventMessage("OpenShop");
            return;
        }

        if (IsReqCoolTime)
        {
            UIStateManager.SendEventMessage("OpenShop");
            return;
        }

        NetworkManager.Instance.RequestShopInfoList(false).WrapNetworkErrors();
        SetReCallTimer(ListCoolDownSeconds);
    }

    /// <summary>Clicks a sub tab of the open shop, counted from 1; nothing while the shop is closed.</summary>
    public void OnClickSubTab(int subTabIndex)
    {
        if (ShopPanel?.SubTabList is not { } tabs || subTabIndex < 1 || subTabIndex > tabs.Length)
            return;

        tabs[subTabIndex - 1].OnClickShopSubTab();
    }

    /// <summary>Keeps the shop screen's view while the screen is open.</summary>
    public void CreateObject(ShopPanelManager? view) => ShopPanel = view;

    public void DestroyObject() => ShopPanel = null;

    private static bool IsTimeLimitedPackageOf(ShopInfoData row, int itemId) =>
        row.product_Type == ePRODUCT_TYPE.PACKAGE_ITEM
        && row.display_tab == eDISPLAY_TAB.TimeLimited
        && ItemPackageDataManager.Instance.Get(row.product_id) is { } package
        && package.package_group.Any(entry =>
            entry.packageType == ePACKAGE_TYPE.EQUIP_ITEM && entry.packageIndex == itemId
        );
}
