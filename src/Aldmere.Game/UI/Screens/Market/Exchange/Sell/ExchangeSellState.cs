using AldNet;
using Appear = Aldmere.ItemDescPopupAppear;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The sell tab of the trade exchange: the player's own listings at the left and the bag at the right, in its
/// exchange mode, where an item that may change hands is chosen and put up for sale through the sale popup. A listing
/// on sale or run out is taken back into the bag, and the gold of what sold is collected.
/// </summary>
public sealed class ExchangeSellState : ExchangeBaseState
{
    private const int TakeBackText = 3049;
    private const int CollectText = 3048;
    private const int NoRoomText = 785201;
    private const int InvalidPriceType = 785202;
    private const int ExpandCountMax = 785203;
    private const int AlreadyMax = 785204;
    private const int RankPointsText = 50088;
    private const float SlideTime = 0.3f;
    private const float NoRootHalfWidth = 640;

    public InvenPanelManager? InvenPanel { get; private set; }

    public bool isFirstOpen { get; private set; }

    private ExchangeSellWnd? SellWnd => MainWnd?.SellWnd;

    public override void OnEnter()
    {
        base.OnEnter();
        if (MainWnd is null)
            return;

        MainWnd.Tabs.SetTab(ExchangeTabType.Sell);
        MainWnd.SellWnd.GameObject.SetActive(true);
        MainWnd.SellWnd.OnEnter();
        OpenInventory();
    }

    /// <summary>The bag beside the listings, showing its items as the exchange sees them.</summary>
    public void OpenInventory()
    {
        InvenPanel ??= SellWnd?.GetComponentInChildren<InvenPanelManager>(true);
        if (InvenPanel is not { } panel)
            return;

        panel.GameObject.SetActive(true);
        if (panel.PnListItem is { } items)
            items.IsExchangeMode = true;
        panel.Init(Tab.ItemEquip, true);
        InvenPanel?.RefreshItems(true);
        if (isFirstOpen)
            return;

        isFirstOpen = true;
        SlideIn(panel);
    }

    public override void OnActive()
    {
        base.OnActive();
        InvenPanel?.GameObject.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        InvenPanel?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        SellWnd?.GameObject.SetActive(false);
        if (InvenPanel?.PnListItem is { } items)
            items.IsExchangeMode = false;
        InvenPanel = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (!OnEventSell(msg))
            OnEventInventory(msg);
    }

    private bool OnEventSell(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "SetTradeInventoryCount" when msg.Params is [int max, ..]:
                SellWnd?.SetTradeInventoryCount(max);
                return true;
            case "OnSellCancelClick" when msg.Params is [CTradeInventory listing, string name, ..]:
                AskToTakeBack(listing, name);
                return true;
            case "OnReceiveClick":
                UIManager.Instance.AlertPopupState(
                    CollectText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.OK,
                    SellListItemReceive
                );
                return true;
            case "OnReceiveAllClick":
                UIManager.Instance.AlertPopupState(
                    CollectText.ToText(eSTRING_TYPE.UI),
                    AlertPopupScript.BUTTONTYPE.OK,
                    SellListItemAllReceive
                );
                return true;
            case "OnReturnClick" when msg.Params is [CTradeInventory listing, ..]:
                TakeBack(listing);
                SellWnd?.SellListItemReturn();
                return true;
            case "OnClickExtendExchangeSellInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.EXCHANGE);
                return true;
            case "SetHeroTradeInventoryList":
                SellWnd?.OnEnter();
                InvenPanel?.RefreshItems(false);
                return true;
            case "CloseStallInventory" or "RefreshCancelTradeItem" or "CheckCloseStallCondition" or "ItemSold":
                NetworkManager.Instance.RequestHeroTradeInventoryList().WrapNetworkErrors();
                return true;
            case "OnClickExchangeSellFromItemPopup" when msg.Params is [ItemUnit item, int floor, int ceiling, ..]:
                CloseAddPopup(typeof(ExchangeSellPopupState), item, floor, ceiling);
                return true;
            case "TradeCancleMyInventoryfull":
                Alert(NoRoomText);
                return true;
            case "ExchangeSellInvelidPriceType":
                Alert(InvalidPriceType);
                return true;
            case "ExchangeSellExpandCountMax":
                Alert(ExpandCountMax);
                return true;
            case "ExchangeSellAlreadyMax":
                Alert(AlreadyMax);
                return true;
            case "NotEnoughPvpPoint":
                Alert(RankPointsText);
                return true;
        }

        return false;
    }

    private void OnEventInventory(EventMessage msg)
    {
        if (InvenSortEvents.TryGet(InvenSortEvents.Items, msg.Msg, out var itemTab))
        {
            InvenPanel?.SortItems(itemTab);
            return;
        }

        switch (msg.Msg)
        {
            case "OnClickInventoryItemSortCostume":
                // The exchange's bag has no costume filter of its own: the word stands for no filter.
                InvenPanel?.SortItems(InvenItemListPanel.TapStateItem.None);
                break;
            case "OnClickInventoryTabItem":
                InvenPanel?.Init(Tab.ItemEquip, true);
                break;
            case "DropDownInvenSortTab":
                InvenPanel?.PnListItem?.OnClickDropSort();
                break;
            case "InvenRefresh":
                InvenPanel?.RefreshItems(true);
                break;
            case "OpenItemDescPopup" when msg.Params is [ItemSlot slot, ..]:
                CloseAddPopup(typeof(ItemDescriptionPopupState), Appear.ExchangeSell, slot);
                break;
            case "OnClickExtendItemInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_ITEM);
                break;
        }
    }

    private void AskToTakeBack(CTradeInventory listing, string name)
    {
        if (SellWnd is not { } view)
            return;

        view.CurrentSellListItem = listing;
        var count = listing.m_itemInfo.m_count > 0 ? listing.m_itemInfo.m_count : 1;
        UIManager.Instance.AlertPopupState(
            string.Format(TakeBackText.ToText(eSTRING_TYPE.UI), name, count),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            SellListItemCancle
        );
    }

    /// <summary>Takes back the listing that the player agreed to: its goods return to the bag.</summary>
    private void SellListItemCancle()
    {
        if (SellWnd?.CurrentSellListItem is { } listing)
            TakeBack(listing);
        SellWnd?.SellListItemCancle();
    }

    private static void TakeBack(CTradeInventory listing) =>
        NetworkManager.Instance.RequestTradeCancel(listing.m_heroIndex, false).WrapNetworkErrors();

    /// <summary>Collects what a row's listing earned: the exchange hands out all that waits at once.</summary>
    private void SellListItemReceive()
    {
        SellWnd?.SellListItemReceive();
        SellListItemAllReceive();
    }

    /// <summary>Collects the gold that every sold listing earned, in one request.</summary>
    private static void SellListItemAllReceive() =>
        NetworkManager.Instance.RequestMyTradeItemGetAll(eSTALL_GET_TYPE.DIAMOND, false).WrapNetworkErrors();

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));

    /// <summary>The bag comes in from the right, easing out, once in the tab's life.</summary>
    private static void SlideIn(InvenPanelManager panel)
    {
        var root = panel.GetComponentInParent<UIRoot>();
        var halfWidth = root is null ? NoRootHalfWidth : root.ManualWidth / 2f;
        var place = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = place + new Vector3(halfWidth, 0, 0);
        var slide = TweenPosition.Begin(panel.GameObject, SlideTime, place);
        slide.Method = TweenMethod.EaseOut;
    }
}
