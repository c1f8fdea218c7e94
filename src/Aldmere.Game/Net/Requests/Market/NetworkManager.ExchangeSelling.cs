/*
 * Puts items on sale, takes a listing back and collects from a stall. Putting on sale takes two
 * requests in a fixed order: the check carries the offers, and its success starts the
 * registration, which sends no data of its own. The other two are single requests. Character
 * updates are applied before the UI events go out, so listeners see the new state. No method
 * returns a result; a failure ends in an alert or the reply's own message.
 */
using AldNet;

namespace Aldmere;

// Selling on the exchange: checking and registering listings, taking one back, and collecting from a stall.
public sealed partial class NetworkManager
{
    private const string RegistrationOffersKey = "1";
    private const string RegistrationStallKey = "2";
    private const int BagFullText = 120030077;
    private const int NotCancellableText = 100003101;

    /// <summary>The first half of putting items on sale; the registration follows once the server accepts them.</summary>
    public async Task RequestTradeRegistrationCheck(List<TradeItemParamPacket> items, bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        var offers = new WireArray();
        // Each offer becomes an object with the item's uid, count and unit price under "1", "2"
        // and "3". An empty list is not refused here and goes out as an empty array.
        foreach (var item in items)
            offers.AddSFSObject(
                new WireObject
                {
                    ["1"] = item.itemUID,
                    ["2"] = item.count,
                    ["3"] = item.unitPrice,
                }
            );
        request.PutSFSArray(RegistrationOffersKey, offers);
        request.PutBool(RegistrationStallKey, isTicketStall);
        var reply = await Protocol.TRADE_REGISTRATION_CHECK.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A success without this key leaves the character data as it is.
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        // Not awaited, so this method's task can complete while the registration is still under
        // way; its errors go to WrapNetworkErrors and not to this method's caller. Code that needs
        // the listing finished cannot rely on awaiting the check.
        RequestTradeRegistration().WrapNetworkErrors();
    }

    /// <summary>The second half: the server lists what the check accepted.</summary>
    public async Task RequestTradeRegistration()
    {
        var reply = await Protocol.TRADE_REGISTRATION.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        UIStateManager.SendEventMessage("CloseStallInventory");
    }

    /// <summary>Takes one listing back; its goods return to the bag.</summary>
    public async Task RequestTradeCancel(long ItemIndex, bool isAlba)
    {
        var request = Protocol.NewInstance();
        request.PutLong("1", ItemIndex);
        request.PutBool("2", isAlba);
        var reply = await Protocol.TRADE_CANCEL.SendAsync(request);
        if (reply.isSuccess)
        {
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
            UIStateManager.SendEventMessage("RefreshCancelTradeItem", ItemIndex);
            return;
        }

        // Either inventory being full gives the same bag text, since a listing may hold an item or
        // a card.
        if (reply.resultCode == ResultCode.FULL_ITEM_INVENTORY || reply.resultCode == ResultCode.FULL_CARD_INVENTORY)
            UIManager.Instance.AlertPopupState(BagFullText.ToText(eSTRING_TYPE.UI));
        else if (reply.resultCode == ResultCode.INVALID_SOURCE_INDEX)
            UIManager.Instance.AlertPopupState(NotCancellableText.ToText(eSTRING_TYPE.UI));
        else
            reply.ShowResultCode();
    }

    /// <summary>Collects a stall's earnings or its unsold listings, or everything bought, at once.</summary>
    public async Task RequestMyTradeItemGetAll(eSTALL_GET_TYPE type, bool isTicket)
    {
        var request = Protocol.NewInstance();
        request.PutInt("1", (int)type);
        request.PutBool("2", isTicket);
        var reply = await Protocol.MY_TRADE_ITEM_GET_ALL.SendAsync(request);
        if (reply.resultCode == ResultCode.FULL_ITEM_INVENTORY)
        {
            UIManager.Instance.AlertPopupState(BagFullText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        // Bought goods lie in the trade mail, so that list is fetched again, without waiting for
        // it. The other types concern the stall itself, whose window is told to check whether it
        // can close.
        if (type == eSTALL_GET_TYPE.PURCHASE)
            RequestMailList(0, MailTabType.StreetStallBuy).WrapNetworkErrors();
        else
            UIStateManager.SendEventMessage("CheckCloseStallCondition");
        // Reached for purchases too, possibly while the mail list is still loading; the stall kind
        // alone picks the dot to clear.
        RedDotManager.UpdateRedDotByServerRedDotType(RefreshDotOf(isTicket), false);
    }
}
