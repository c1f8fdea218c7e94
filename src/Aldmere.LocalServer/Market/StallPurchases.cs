using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// Buying a listing at its seller's stall: checked as quick delivery is, without its ruby fee, and paid at once; the
/// goods wait in the buyer's trade mail until received, into the bag when it has room, while the seller is paid as
/// for any sale.
/// </summary>
public sealed class StallPurchases(Lobby lobby, TimeProvider clock, ServerCalendar calendar)
{
    private const string ListingKey = "1";
    private const string MailKey = "1";

    public static IEnumerable<string> Schema =>
        [
            """
                CREATE TABLE IF NOT EXISTS market_trade_mail (
                    listing INTEGER PRIMARY KEY,
                    buyer_hero INTEGER NOT NULL,
                    at INTEGER NOT NULL)
                """,
        ];

    public void Buy(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = MarketNow.Of(context.Data, clock, calendar);
        var listing = MarketListings.Find(context.Data, context.Parameters.GetLong(ListingKey));
        if (RefusalOf(context.Data, hero, listing, now.ToUnixTimeMilliseconds()) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var sold = listing!;
        if (!MarketListings.MarkSold(context.Data, sold.Id))
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddGold(context.Data, hero, -sold.Total, update);
        context.Data.Execute(
            "INSERT OR REPLACE INTO market_trade_mail (listing, buyer_hero, at) VALUES ($listing, $hero, $at)",
            ("$listing", sold.Id),
            ("$hero", hero.Id),
            ("$at", now.ToUnixTimeMilliseconds())
        );
        if (SellerPayment.Settle(context.Data, sold, hero.AccountId, now) is { } seller)
            context.PushToHero(lobby, seller, Protocol.NOTI_TRADE_ITEM_SOLD, SellerPayment.SoldNotice(sold));
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>Receives one trade mail: its goods into the bag, refused with the mail kept when they find no room.</summary>
    public void ReceiveMail(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var mail = MailOf(context.Data, hero)
            .FirstOrDefault(bought => bought.Id == context.Parameters.GetLong(MailKey));
        if (mail is null)
        {
            context.Fail(ResultCode.NOT_FOUND_MAIL);
            return;
        }

        if (RoomRefusal(context.Data, hero, [mail]) is { } full)
        {
            context.Fail(full);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        Deliver(context.Data, hero, mail, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>Receives every trade mail at once when the bag holds them all; else the refusal, with nothing taken.</summary>
    public static ResultCode? ReceiveAll(SqliteTransaction data, Hero hero, CharacterUpdateDataPacket update)
    {
        var mails = MailOf(data, hero);
        if (RoomRefusal(data, hero, mails) is { } full)
            return full;

        foreach (var mail in mails)
            Deliver(data, hero, mail, update);
        return null;
    }

    /// <summary>The listings that the hero bought at stalls and has not received yet, oldest first.</summary>
    public static List<Listing> MailOf(SqliteTransaction data, Hero hero) =>
        [
            .. data.Rows(
                    "SELECT listing FROM market_trade_mail WHERE buyer_hero = $hero ORDER BY at, listing",
                    row => row.GetInt64(0),
                    ("$hero", hero.Id)
                )
                .Select(id => MarketListings.Find(data, id))
                .OfType<Listing>(),
        ];

    /// <summary>
    /// Why the listing may not be bought at its stall: gone or sold, its sale or its stall ended, the buyer's own, or
    /// more gold or buyer's fee than the buyer holds.
    /// </summary>
    private static ResultCode? RefusalOf(SqliteTransaction data, Hero hero, Listing? listing, long now)
    {
        if (listing is not { State: eSTALL_SELL_STATE.ON_SALE, Row: { } row })
            return ResultCode.NOT_EXISTS;

        var stall = StallStore.Find(data, Math.Abs((long)listing.StallUid), listing.StallUid < 0);
        if (listing.SellEnd <= now || stall is { } standing && !standing.IsOpenAt(now))
            return ResultCode.EXPIRED_DATA;

        if (listing.SellerAccount == hero.AccountId)
            return ResultCode.INVALID_UID;

        if (Heroes.Find(data, hero.Id)!.Gold < listing.Total)
            return ResultCode.NOT_ENOUGH_GOLD;

        // A hero holds no blue mirel yet, so only an item without a buyer's fee can be bought.
        return row.buyer_stall_fee > 0 ? ResultCode.NOT_ENOUGH_PAY_CASH : null;
    }

    private static ResultCode? RoomRefusal(SqliteTransaction data, Hero hero, IEnumerable<Listing> mails) =>
        ItemGifts.HasRoomFor(data, hero, mails.Select(QuickDelivery.Goods)) ? null : ResultCode.FULL_ITEM_INVENTORY;

    private static void Deliver(SqliteTransaction data, Hero hero, Listing mail, CharacterUpdateDataPacket update)
    {
        data.Execute("DELETE FROM market_trade_mail WHERE listing = $listing", ("$listing", mail.Id));
        data.Execute(
            "UPDATE market_listings SET state = state | $received WHERE id = $id",
            ("$received", (int)eSTALL_SELL_STATE.BUYER_REWARDED),
            ("$id", mail.Id)
        );
        QuickDelivery.Deliver(data, hero, mail, update);
    }
}
