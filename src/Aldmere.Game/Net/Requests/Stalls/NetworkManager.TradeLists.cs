namespace Aldmere;

// The listings of a stall that sells: the player's own, and another seller's, for the stall store.
public sealed partial class NetworkManager
{
    private const string OpenTypeKey = "4";
    private const string ListingsAskedKey = "4";

    /// <summary>The open type of a stall that sells its items for a price, as the stall lists tell it.</summary>
    public const int SaleOpenType = 2;

    /// <summary>
    /// The player's own listings on one stall: a stall that sells answers with its listings, an exhibition with its
    /// items as the hall reads them. Either is raised with "SetStallItemList"; each screen takes the shape it shows.
    /// </summary>
    public async Task RequestMyTradeList(bool isTicketStall)
    {
        var request = Protocol.NewInstance();
        request.PutBool(ListTicketKey, isTicketStall);
        var reply = await Protocol.MY_TRADE_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var exhibition = VData.Instance.ExhibitionData;
        if (!IsSaleList(reply))
        {
            var items = reply.GetPacketArray<CharacterItemPacket>(ListItemsKey) ?? [];
            SetEmpty(isTicketStall, items.Length == 0);
            exhibition.SetCurrExhibition(isTicketStall, items, reply.GetBool(ListOpenKey));
            UIStateManager.SendEventMessage("SetStallItemList", items.ToList());
            return;
        }

        var listings = reply.GetPacketArray<TradeItemDataPacket>(ListItemsKey) ?? [];
        SetEmpty(isTicketStall, listings.Length == 0);
        UIStateManager.SendEventMessage("SetStallItemList", listings.ToList());
    }

    /// <summary>What is on sale at another seller's stall, a resident's included.</summary>
    public async Task RequestSellerTradeList(int stallUID, int lobbyRoomID, int merchantCID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(SellerUidKey, Math.Abs(stallUID));
        request.PutInt(SellerRoomKey, lobbyRoomID);
        request.PutInt(SellerCidKey, merchantCID);
        request.PutBool(ListingsAskedKey, true);
        var reply = await Protocol.SELLER_TRADE_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var listings = reply.GetPacketArray<TradeItemDataPacket>(ListItemsKey) ?? [];
        if (stallUID == (int)VData.Instance.UserData.AccountIndex)
            SetEmpty(merchantCID == 0, listings.Length == 0);
        UIStateManager.SendEventMessage("SetStallItemList", listings.ToList());
    }

    /// <summary>Whether a stall list came in the shape of a stall that sells.</summary>
    private static bool IsSaleList(Response reply) =>
        reply.ContainsKey(OpenTypeKey) && reply.GetInt(OpenTypeKey) == SaleOpenType;

    private static void SetEmpty(bool isTicketStall, bool isEmpty)
    {
        var exhibition = VData.Instance.ExhibitionData;
        if (isTicketStall)
            exhibition.IsTicketStallItemListEmpty = isEmpty;
        else
            exhibition.IsMerchantStallItemListEmpty = isEmpty;
    }
}
