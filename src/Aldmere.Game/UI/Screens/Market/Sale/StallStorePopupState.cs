/*
 * Connects the stall store view to the state system. OnEnter builds the view, reads the stall's
 * uid and the owner's hero from the parameters and starts the view with Init, which requests the
 * listings. Replies and clicks come back as messages to OnEvent, which hands them to the view or
 * opens a popup over it. OnInactive only hides the view and OnActive starts it afresh when it was
 * hidden, while OnExit lets go of it so that the next entry builds a new one.
 */
namespace Aldmere;

/// <summary>
/// The stall store over the town, opened for a stall by its uid and its owner's hero: the owner's earnings and
/// buttons, or a visitor's purchases at the stall through the purchase popup, whose goods come by trade mail.
/// </summary>
public sealed class StallStorePopupState : UISubState_Base
{
    public const string Template = "/Town/StreetStall/StreetStallPopupPanel";
    private const int OwnMerchantTitle = 30000212;
    private const int OwnTicketTitle = 20030001;
    private const int OtherTitle = 20030026;

    public GameObject? StateObj { get; private set; }

    public StallStorePopup? StorePopup { get; private set; }

    public string titleString { get; private set; } = "";

    public long stallUID { get; private set; }

    public long merchantCID { get; private set; }

    public bool isTicketStall { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StorePopup = CreateUI<StallStorePopup>(
                MarketLayouts.TemplateOf(Template),
                UIManager.Instance.PanelVell1,
                addChild: false
            );
            StateObj = StorePopup?.GameObject;
        }

        // A parameter that is missing or not a long leaves the value from before in place.
        if (GetParam<object>(0) is long uid)
            stallUID = uid;
        if (GetParam<object>(1) is long cid)
            merchantCID = cid;
        // The uid's sign decides the kind: for account 512, uid 512 is the player's merchant stall
        // and -512 the ticket stall, while any other uid takes the title for someone else's.
        isTicketStall = stallUID < 0;
        var account = VData.Instance.UserData.AccountIndex;
        var title =
            stallUID == account ? OwnMerchantTitle
            : stallUID == -account ? OwnTicketTitle
            : OtherTitle;
        titleString = title.ToText(eSTRING_TYPE.UI);
        UIStateManager.SendEventMessage("SetTownModeTitleText", titleString);
        StorePopup?.Init(stallUID, isTicketStall, merchantCID);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.EXCHANGE);
    }

    public override void OnActive()
    {
        base.OnActive();
        // Only a hidden view is started again, which returns it to the first page with a new
        // request. A view that is already showing is left alone, so entering does not request the
        // list twice.
        if (StateObj is { ActiveSelf: false } view)
        {
            view.SetActive(true);
            StorePopup?.Init(stallUID, isTicketStall, merchantCID);
        }

        var title = titleString.Length > 0 ? titleString : OtherTitle.ToText(eSTRING_TYPE.UI);
        UIStateManager.SendEventMessage("SetTownModeTitleText", title);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.EXCHANGE);
    }

    public override void OnInactive()
    {
        // Popups opened over the store are removed with it, so none stays behind while the view is
        // hidden.
        RemoveAllPopup();
        base.OnInactive();
        StateObj?.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        // OnEnter creates a view only when this is null, and OnEvent ignores the view's messages
        // once StorePopup is gone.
        StateObj = null;
        StorePopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (StorePopup is not { } view)
            return;

        // The patterns check parameter types along with the name, so a message whose first
        // parameter has the wrong type matches no case and is dropped, unless the case supplies
        // its own fallback.
        switch (msg.Msg)
        {
            case "SetStallItemList" when msg.Params is [List<TradeItemDataPacket> items, ..]:
                view.SetEntireList(items);
                break;
            // The earnings follow the state change, because only a listing already marked as sold
            // is counted in them.
            case "ItemSold" when msg.Params is [long sold, ..]:
                view.SetItemState(sold, eSTALL_SELL_STATE.SOLD_OUT);
                view.RefreshEarnings();
                break;
            case "SetSoldoutInStall" when msg.Params is [long gone, ..]:
                view.SetItemState(gone, eSTALL_SELL_STATE.SOLD_OUT);
                break;
            // Without a bool parameter the merchant stall's expiry is used.
            case "ResetStallTimer" when view.IsMine:
                view.ResetCloseDate(msg.Params is [bool ticket, ..] && ticket);
                break;
            // A missing uid becomes 0, and the view then redraws with whatever does not match it.
            case "RefreshCancelTradeItem" when view.IsMine:
                view.RefreshCancelTradeItem(msg.Params is [long taken, ..] ? taken : 0);
                break;
            // Decides nothing itself: the fresh list arrives as SetStallItemList, and
            // SetEntireList then tests whether the stall can close.
            case "CheckCloseStallCondition" when view.IsMine:
                NetworkManager.Instance.RequestMyTradeList(isTicketStall).WrapNetworkErrors();
                break;
            // Guarded by ownership, so an owner cannot open the purchase popup on their own stall.
            case "OnClickBuyStallItem" when !view.IsMine && msg.Params is [TradeItemDataPacket listing, ..]:
                SetPopup(typeof(ExchangeBuyPopupState), listing, eSTALL_ITEM_BUY_POPUP_SOURCE.STALL_BUY, stallUID);
                break;
            case "OpenItemDescPopup":
                AddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.StallStore, msg.Params?[0] as ItemSlot);
                break;
            case "OpenCardDescPopup":
                AddPopup(typeof(CardDescriptionPopupState), CardDescPopupAppear.StallStore, msg.Params?[0] as CardSlot);
                break;
        }
    }
}
