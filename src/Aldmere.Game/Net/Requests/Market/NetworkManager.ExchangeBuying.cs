/*
 * Sends the two kinds of purchase to the server and turns each reply into character updates, UI
 * events or an alert. Quick delivery applies its update first and then reads the bought item back
 * out of the bag to show it. A stall purchase applies its update and lights the trade mail's red
 * dot, since the goods come by mail. On failure, the result codes known here get their own
 * handling and the others go to ShowResultCode.
 */
using AldNet;

namespace Aldmere;

// Buying a listing: by quick delivery from the exchange, or at the seller's stall into the trade mail.
public sealed partial class NetworkManager
{
    private const int SoldOutText = 30000185;
    private const int NotEnoughBlueMirelText = 30000186;
    private const int StallClosedText = 30000187;
    private const int NotEnoughRubyText = 30000190;

    public async Task RequestQuickDelivery(long streetId, ItemInfoData iteminfo)
    {
        var request = Protocol.NewInstance();
        request.PutLong("1", streetId);
        var reply = await Protocol.QUICK_DELIVERY.SendAsync(request);
        if (reply.isSuccess)
        {
            var update = reply.GetCUD();
            // Must come before BoughtOf, which looks the item up in the bag that this update
            // changes.
            CharacterUpdateDataManager.SetCUD(update, false, false);
            UIStateManager.SendEventMessage("UpdateGoodsText");
            UIStateManager.SendEventMessage("SearchCategoryItemList", iteminfo);
            // When the update names no item, or the bag does not hold it, no completion event is
            // sent; the purchase still ends as a success.
            if (BoughtOf(update) is { } bought)
                UIStateManager.SendEventMessage("OpenExchangeBuyComplete", bought);
            return;
        }

        if (reply.resultCode == ResultCode.NOT_EXISTS)
        {
            UIManager.Instance.AlertPopupState(SoldOutText.ToText(eSTRING_TYPE.UI));
            return;
        }

        // Ends silently, with neither a message nor the search event sent at the bottom.
        if (reply.resultCode == ResultCode.INVALID_UID)
            return;

        if (reply.resultCode == ResultCode.NOT_ENOUGH_FREE_CASH)
            UIManager.Instance.AlertPopupState(NotEnoughRubyText.ToText(eSTRING_TYPE.UI));
        else
            reply.ShowResultCode();

        UIStateManager.SendEventMessage("SearchCategoryItemList", iteminfo);
    }

    /// <summary>What a purchase put in the bag, as the bag holds it now: the first item that its update names.</summary>
    private static CTradeBuyInfo? BoughtOf(CharacterUpdateDataPacket? update)
    {
        // Deleted entries are passed over because they name what left the bag: with a deleted
        // entry first and a changed one second, the second is taken.
        if (update?.items?.FirstOrDefault(entry => entry.dirty_type != eDIRTY_TYPE.DELETE) is not { } entry)
            return null;

        var bag = VData.Instance.AvatarInvenMng;
        var uniqueId = entry.char_item.unique_id;
        return bag.GetInvenItem(uniqueId)?.ItemInfo is { } item ? new CTradeBuyInfo { m_itemInfo = item } : null;
    }

    /// <summary>Buys a listing at its stall; the goods come by trade mail.</summary>
    public async Task RequestTradeItemBuy(long stallItemUID)
    {
        var request = Protocol.NewInstance();
        request.PutLong("1", stallItemUID);
        var reply = await Protocol.TRADE_ITEM_BUY.SendAsync(request);
        if (reply.isSuccess)
        {
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
            MailDataManager.SetTradeMailExpiration(long.MaxValue);
            RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.TRADE_MAIL, true);
            UIStateManager.SendEventMessage("ItemSold", stallItemUID);
            UIStateManager.SendEventMessage("ClosePopup");
            return;
        }

        // Sent before an alert is raised; in the other order the close event could reach the alert
        // as well.
        UIStateManager.SendEventMessage("ClosePopup");
        if (reply.resultCode == ResultCode.NOT_EXISTS)
        {
            UIManager.Instance.AlertPopupState(SoldOutText.ToText(eSTRING_TYPE.UI));
            UIStateManager.SendEventMessage("SetSoldoutInStall", stallItemUID);
        }
        else if (reply.resultCode == ResultCode.NOT_ENOUGH_PAY_CASH)
            UIManager.Instance.AlertPopupState(NotEnoughBlueMirelText.ToText(eSTRING_TYPE.UI));
        else if (reply.resultCode == ResultCode.EXPIRED_DATA)
            UIManager.Instance.AlertPopupState(StallClosedText.ToText(eSTRING_TYPE.UI));
        else
            reply.ShowResultCode();
    }
}
