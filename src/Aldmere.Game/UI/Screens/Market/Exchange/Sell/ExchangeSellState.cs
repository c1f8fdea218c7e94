using AldNet;
using Appear = Aldmere.ItemDescPopupAppear;
using CardAppear = Aldmere.CardDescPopupAppear;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The sell tab of the trade exchange: the player's own listings at the left and the bag at the right, in its
/// exchange mode, where an item or a card that may change hands is chosen and put up for sale through the sale popup. A listing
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

    /// <summary>The card bag's buttons that the exchange has no use for: storage, choosing to sell, selling all.</summary>
    private static readonly string[] HiddenCardBagButtons = ["CardStorage", "CardChoose", "CardSell"];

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
        if (panel.PnListCard is { } cards)
            cards.IsExchangeMode = true;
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
        if (InvenPanel?.PnListCard is { } cards)
            cards.IsExchangeMode = false;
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
                AskToCollect(SellListItemReceive);
                return true;
            case "OnReceiveAllClick":
                AskToCollect(SellListItemAllReceive);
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
                if (IsCardTabShown)
                    RefreshCardInvenList();
                return true;
            case "CloseStallInventory" or "RefreshCancelTradeItem" or "CheckCloseStallCondition" or "ItemSold":
                NetworkManager.Instance.RequestHeroTradeInventoryList().WrapNetworkErrors();
                return true;
            case "OnClickExchangeSellFromItemPopup" when msg.Params is [ItemUnit item, int floor, int ceiling, ..]:
                CloseAddPopup(typeof(ExchangeSellPopupState), item, floor, ceiling);
                return true;
            case "OnClickExchangeSellFromCardPopup" when msg.Params is [ItemCard card, int floor, int ceiling, ..]:
                CloseAddPopup(typeof(ExchangeSellPopupState), card, floor, ceiling);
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

        if (InvenSortEvents.TryGet(InvenSortEvents.Cards, msg.Msg, out var cardTab))
        {
            SortCards(cardTab);
            return;
        }

        switch (msg.Msg)
        {
            case "OnClickInventoryTabCard":
                OpenCardTab();
                break;
            case "OnClickCardOrderAscending" or "OnClickCardOrderDescending":
                TurnCardOrder(msg.Msg.Contains("Descending", StringComparison.Ordinal));
                break;
            case "OpenCardDescPopup" when msg.Params is [CardSlot slot, ..]:
                CloseAddPopup(typeof(CardDescriptionPopupState), CardAppear.ExchangeSell, slot);
                break;
            case "OnClickExtendCardInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_CARD);
                break;
            case "OnClickInventoryItemSortCostume":
                // The exchange's bag has no costume filter of its own: the word stands for no filter.
                InvenPanel?.SortItems(InvenItemListPanel.TapStateItem.None);
                break;
            case "OnClickInventoryTabItem":
                InvenPanel?.Init(Tab.ItemEquip, true);
                break;
            case "DropDownInvenSortTab" when IsCardTabShown:
                InvenPanel?.PnListCard?.OnClickDropSort();
                break;
            case "DropDownInvenSortTab":
                InvenPanel?.PnListItem?.OnClickDropSort();
                break;
            case "RefreshCardInvenList" when IsCardTabShown:
                RefreshCardInvenList();
                break;
            case "InvenRefresh":
                InvenPanel?.RefreshItems(true);
                RefreshCardInvenList();
                break;
            case "OpenItemDescPopup" when msg.Params is [ItemSlot slot, ..]:
                CloseAddPopup(typeof(ItemDescriptionPopupState), Appear.ExchangeSell, slot);
                break;
            case "OnClickExtendItemInven":
                AddPopup(typeof(ExtendInvenPopupState), eINVENTORY.INVEN_ITEM);
                break;
        }
    }

    private bool IsCardTabShown => InvenPanel?.GetMode() is Tab.CardEquip or Tab.CardStorage;

    /// <summary>
    /// The card bag beside the listings: its unlocked cards, the cards of no sale of their own, without its sale
    /// buttons, its storage and its extend button, which the exchange does not offer.
    /// </summary>
    private void OpenCardTab()
    {
        if (InvenPanel is not { } panel)
            return;

        // The tab's bag holds its own card list and no worn cards: there is no panel to make.
        panel.Init(Tab.CardEquip, false);
        panel.PnCardEquip?.Init(false);
        RefreshCardInvenList();
    }

    /// <summary>The list sets its buttons again on each redraw; the exchange's bag keeps them hidden.</summary>
    private static void HideCardBagButtons(InvenCardListPanel cards)
    {
        foreach (var name in HiddenCardBagButtons)
            GameUtility.SetActive(GameUtility.FindChild(cards.Transform, name)?.GameObject, false);
        // The extend button goes with the cover that the list lays over it when the bag cannot grow.
        GameUtility.SetActive(cards.SprExtendBtn, false);
        GameUtility.SetActive(cards.spr_ExtendDim, false);
    }

    /// <summary>A filter chosen again opens the sort drop-down; another filter shows its cards.</summary>
    private void SortCards(InvenCardListPanel.TapState tab)
    {
        if (InvenPanel?.PnListCard is not { } cards)
            return;

        if (cards.GetMode() == tab || cards.GetElementMode() == tab)
            cards.OnClickDropSort();
        else
            cards.InitState(tab, false);
        HideCardBagButtons(cards);
    }

    private void TurnCardOrder(bool isDescending)
    {
        var local = ApplicationManager.Instance.LocalInfo;
        if (local.IsDescendOrderCard == isDescending)
            return;

        local.IsDescendOrderCard = isDescending;
        RefreshCardInvenList();
        InvenPanel?.PnListCard?.SetOrderBtnLabel();
    }

    /// <summary>The card bag's unlocked cards on no page, by the stored order under the list's two filters.</summary>
    public void RefreshCardInvenList()
    {
        var bag = VData.Instance.AvatarInvenMng;
        bag.QuickSlotRefreshCardList();
        if (InvenPanel?.PnListCard is not { } list)
            return;

        var (kind, element) = (list.GetMode(), list.GetElementMode());
        var cards = bag.GetUnLockCardList(eINVENTORY.INVEN_CARD, kind, element, ItemSlot.StateMode.Idle, false);
        var isDescending = ApplicationManager.Instance.LocalInfo.IsDescendOrderCard;
        cards.Sort(ItemCardComparer.Get(new(isDescending, InventorySort.Stall, kind, element)));
        list.RefreshList(cards, CardSlot.StateMode.Idle, true, false);
        HideCardBagButtons(list);
        InvenPanel.InitTabFullIcon();
    }

    /// <summary>Asks before collecting, a question the player may turn down: Yes collects, No leaves all as it is.</summary>
    private static void AskToCollect(Method.FunctionVoid collect) =>
        UIManager.Instance.AlertPopupState(
            CollectText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            collect
        );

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
