using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Buying a listing from the exchange by quick delivery: the buyer pays the ruby fee, the listing's gold and the
/// item's buyer fee, and the goods come straight into the bag. The seller is paid the price less the stall's
/// commission by trade mail, in the same transaction, and told of the sale when in the game.
/// </summary>
public sealed class QuickDelivery(Lobby lobby, TimeProvider clock, ServerCalendar calendar)
{
    public void Buy(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = MarketNow.Of(context.Data, clock, calendar);
        var listing = MarketListings.Find(context.Data, context.Parameters.GetLong("1"));
        if (RefusalOf(context.Data, hero, listing, now.ToUnixTimeMilliseconds()) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var sold = listing!;
        MarketListings.MarkSold(context.Data, sold.Id);
        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, -BasisType.StallDeliveryFee.GetInt(), update);
        HeroPurse.AddGold(context.Data, hero, -sold.Total, update);
        Deliver(context.Data, hero, sold, update);
        PaySeller(context, sold, hero, now);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>
    /// Why the listing may not be bought, checked whole before anything is paid: gone or sold, its stall closed, the
    /// buyer's own, or more than the buyer holds or has room for.
    /// </summary>
    private static ResultCode? RefusalOf(SqliteTransaction data, Hero hero, Listing? listing, long now)
    {
        if (listing is not { State: eSTALL_SELL_STATE.ON_SALE, Row: { } row })
            return ResultCode.NOT_EXISTS;

        if (listing.SellEnd <= now)
            return ResultCode.EXPIRED_DATA;

        if (listing.SellerAccount == hero.AccountId)
            return ResultCode.INVALID_UID;

        var buyer = Heroes.Find(data, hero.Id)!;
        if (buyer.Ruby < BasisType.StallDeliveryFee.GetInt())
            return ResultCode.NOT_ENOUGH_FREE_CASH;

        if (buyer.Gold < listing.Total)
            return ResultCode.NOT_ENOUGH_GOLD;

        // A hero holds no blue mirel yet, so only an item without a buyer's fee can be bought.
        if (row.buyer_stall_fee > 0)
            return ResultCode.NOT_ENOUGH_PAY_CASH;

        return MailGoods.RoomRefusal(data, hero, Goods(listing));
    }

    public static RewardData Goods(Listing listing) => new(eREWARD_TYPE.ITEM, listing.ItemId, listing.Count, 0);

    /// <summary>Puts a listing's goods in the bag; gear keeps the growth level that it was listed at.</summary>
    public static void Deliver(SqliteTransaction data, Hero hero, Listing sold, CharacterUpdateDataPacket update)
    {
        if (ListedPieces.PieceOf(data, sold.Id) is { } piece)
        {
            ListedPieces.Hand(data, sold.Id, piece, hero, update);
            return;
        }

        HeroPurse.AddItem(data, hero, sold.ItemId, sold.Count, update);
        if (
            sold.Level < 1
            || sold.Row is not { main_Type: eITEM_MAIN_TYPE.EQUIP }
            || update.items is not [.., var added]
        )
            return;

        var uniqueId = added.char_item.unique_id;
        GearRecords.Write(data, uniqueId, GearRecords.Of(data, uniqueId, sold.ItemId) with { Level = sold.Level });
        update.items = update.items[..^1];
        HeroBag.Changed(data, hero, uniqueId, update, eDIRTY_TYPE.INSERT);
    }

    private void PaySeller(CommandContext context, Listing sold, Hero buyer, DateTimeOffset now)
    {
        if (SellerPayment.Settle(context.Data, sold, buyer.AccountId, now) is { } seller)
            context.PushToHero(lobby, seller, Protocol.NOTI_TRADE_ITEM_SOLD, SellerPayment.SoldNotice(sold));
    }
}
