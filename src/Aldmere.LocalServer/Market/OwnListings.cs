using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// A seller's own listings as the exchange's sell tab shows them: those on sale, those whose sale ran out unsold and
/// wait to be taken back, and those sold whose earnings wait to be collected; with the number that may be on sale at
/// once.
/// </summary>
public sealed class OwnListings(Lobby lobby, TimeProvider clock)
{
    private const string ListingsKey = "1";
    private const string CapacityKey = "2";

    public void List(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        MarketNow.KeepWithinSales(context.Data, now);
        var listings = MarketListings.UnsettledOf(context.Data, hero.AccountId);
        context.Reply(
            new()
            {
                [Response.ResultCodeKey] = ResultCode.SUCCESS.Key,
                [ListingsKey] = listings.Select(listing => AsSeen(listing, now)).ToWire(),
                [CapacityKey] = ExchangeSelling.ListingLimit,
            }
        );
    }

    /// <summary>A listing as its seller sees it: one on sale whose time ran out is kept for its seller.</summary>
    public static TradeItemDataPacket AsSeen(Listing listing, long now)
    {
        var packet = ExchangePackets.Of(listing, now);
        if (listing.State == eSTALL_SELL_STATE.ON_SALE && listing.SellEnd <= now)
            packet.sellState = eSTALL_SELL_STATE.KEEPING;
        return packet;
    }

    /// <summary>
    /// Marks the sold listings whose earnings the hero's mail held as paid, so that they leave the seller's list: those
    /// that the hero kept, and a hired keeper's, whose earnings go to the account's first hero.
    /// </summary>
    public static void SettlePaid(SqliteTransaction data, Hero hero)
    {
        var isFirstHero = Heroes.Of(data, hero.AccountId).FirstOrDefault()?.Id == hero.Id;
        MarketListings.MarkSellerPaid(data, hero.AccountId, hero.Id, isFirstHero);
    }
}
