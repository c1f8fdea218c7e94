/*
 * Joins a listing with its item's table row into the packet that search pages and the trade mail's
 * list send.
 */
namespace Aldmere.LocalServer;

/// <summary>How a listing shows to a buyer.</summary>
public static class ExchangePackets
{
    public static TradeItemDataPacket Of(Listing listing, long now)
    {
        var row = listing.Row;
        // Both times are Unix milliseconds: a SellEnd of 5000 leaves 2000 at 3000, and 0 at 6000.
        // A ticket sale stores its stall id negated, so -7 goes out as 7.
        return new TradeItemDataPacket
        {
            stallItemUID = listing.Id,
            stallUID = Math.Abs(listing.StallUid),
            itemUID = listing.Id,
            itemTableID = listing.ItemId,
            count = listing.Count,
            cardSlotCount = row?.card_Slot ?? 0,
            abilities = row is { main_Type: eITEM_MAIN_TYPE.EQUIP }
                ? GearRecords.AbilitiesOf(row, listing.Level, [])
                : null,
            level = listing.Level,
            unitPrice = listing.UnitPrice,
            albaRoomIndex = listing.Room,
            sellState = listing.State,
            remainTime = Math.Max(0, listing.SellEnd - now),
            ownerCID = listing.IsMerchantStall ? listing.SellerHero : 0,
            exchange_bool = row?.exchange_Bool ?? false,
        };
    }
}
