/*
 * Handles the buy tab's messages that neither the category tree nor the listing list has claimed.
 * Most open a popup with the object carried in the message, or show a fixed alert. The walk to a
 * stall takes more steps: the row stores its listing in the shared ExchangeStateManager before
 * "StreetStallMoveClick" is sent, and WalkToStall reads it from there, finds the stall and puts
 * the exchange view into its walking state.
 */
using AldNet;

namespace Aldmere;

// The purchase popup, the walk to a seller's stall, the item descriptions that the slots open, and the alerts.
public partial class ExchangeBuyState
{
    private const int ShortTimeQuestionText = 30000199;
    private const int OkText = 20030031;
    private const int CancelText = 20030032;
    private const int StallGoneText = 30000187;
    private const int NotEnoughPvpPointText = 50088;
    private const int InvalidItemText = 785031;
    private const int NotEnoughInventoryText = 785032;
    private const int AlreadySoldText = 785033;
    private const int NotExistText = 785034;

    /// <summary>A listing with less time than this left asks before the walk.</summary>
    private static readonly TimeSpan ShortTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The cases with a condition need a first parameter of the right type; a message without one
    /// matches no case and is dropped silently.
    /// </summary>
    private void OnOtherEvent(EventMessage msg, ExchangeBuyWnd view)
    {
        switch (msg.Msg)
        {
            case "OpenExchangeBuyComplete" when msg.Param<CTradeBuyInfo>(0) is { } bought:
                CloseAddPopup(typeof(ExchangeBuyCompletePopupState), bought);
                break;
            // No stall id is passed, so the popup state takes it as 0. The source selects the
            // quick-delivery template.
            case "OnBuyClick" when msg.Param<TradeItemDataPacket>(0) is { } listing:
                AddPopup(typeof(ExchangeBuyPopupState), listing, eSTALL_ITEM_BUY_POPUP_SOURCE.STALL_QUICK_BUY);
                break;
            case "StreetStallMoveClick":
                WalkToStall();
                break;
            case "OpenItemDescPopup" when msg.Param<ItemSlot>(0) is { } slot:
                CloseAddPopup(typeof(ItemDescriptionPopupState), ItemDescPopupAppear.StallStoreSearchIteminfo, slot);
                break;
            case "OpenCardDescPopup" when msg.Param<CardSlot>(0) is { } slot:
                CloseAddPopup(typeof(CardDescriptionPopupState), CardDescPopupAppear.StallStoreSearchIteminfo, slot);
                break;
            // Item and card descriptions are popup types of their own, so both are removed by type
            // before the food description opens.
            case "OpenFoodDescPopup" when msg.Param<ItemUnit>(0) is { } food:
                RecursiveRemovePopup(typeof(ItemDescriptionPopupState));
                RecursiveRemovePopup(typeof(CardDescriptionPopupState));
                CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.RIGHT,
                    eFoodDescPopupAppear.CENTER,
                    food
                );
                break;
            case "NotEnoughPvpPoint":
                Alert(NotEnoughPvpPointText);
                break;
            case "InvalidItem":
                Alert(InvalidItemText);
                break;
            case "NotEnoughInven":
                Alert(NotEnoughInventoryText);
                break;
            case "AlreadySold":
                Alert(AlreadySoldText);
                break;
            case "NotExist":
                Alert(NotExistText);
                break;
        }
    }

    /// <summary>
    /// Walks the hero to the stall of the chosen listing, asking first when the listing has under a minute left; a
    /// stall that has gone is told and the item's listings are loaded again.
    /// </summary>
    private void WalkToStall()
    {
        // The message carries no listing, so without one stored beforehand there is nowhere to
        // walk to.
        if (Exchange.StallMoveItemDataPacket is not { } listing)
            return;

        var item = ItemInfoDataManager.Instance.Get(listing.itemTableID);
        if (VData.Instance.PartTimerMng.GetStallInfo(listing.stallUID) is not { } stall)
        {
            // The message comes back to this tab's OnEvent and reaches Browse, which restarts the
            // item at page 1 with the highest price first. If the item's row is unknown, only the
            // alert is shown.
            Alert(StallGoneText);
            if (item is not null)
                UIStateManager.SendEventMessage("SearchCategoryItemList", item);
            return;
        }

        // Stored before the question is asked, because the confirm callback takes no arguments;
        // the stall therefore stays recorded even when the player cancels.
        Exchange.StallMoveItemInfo = stall;
        // The remaining time is compared in milliseconds: 60000 goes straight on, while 59999 asks
        // first.
        if (listing.remainTime >= (long)ShortTime.TotalMilliseconds)
        {
            ActiveExchangeStallMoveDim();
            return;
        }

        UIManager.Instance.AlertPopupState(
            ShortTimeQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            ActiveExchangeStallMoveDim,
            OkText.ToText(eSTRING_TYPE.UI),
            CancelText.ToText(eSTRING_TYPE.UI)
        );
    }

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
}
