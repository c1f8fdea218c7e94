using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One item that a player means to put on sale: which stack, how many of it, and for how much each.</summary>
public sealed record SaleOffer(long UniqueId, int Count, int UnitPrice);

/// <summary>
/// A player's own listings on the exchange: the check of what is to be listed, the listing itself, and taking a
/// listing back. Only the hero's own tradeable items in the bag are listed, each priced within the item's exchange
/// range, and no more listings at once than the stall's slots; the listed goods leave the bag until sold or taken back.
/// </summary>
public sealed class ExchangeSelling(Lobby lobby, TimeProvider clock, ResidentBuyers buyers)
{
    private const string OffersKey = "1";
    private const string TicketKey = "2";
    private const string ItemKey = "1";
    private const string CountKey = "2";
    private const string PriceKey = "3";
    private const string ListingKey = "1";

    /// <summary>How long a listing stays on sale.</summary>
    public static readonly TimeSpan SaleTime = TimeSpan.FromHours(24);

    /// <summary>What each account's connection has had checked, until it lists it.</summary>
    private readonly Dictionary<long, (List<SaleOffer> Offers, bool IsTicket)> checkedOffers = [];

    public void Check(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var offers = (context.Parameters.GetSFSArray(OffersKey)?.Objects() ?? [])
            .Select(offer => new SaleOffer(offer.GetLong(ItemKey), offer.GetInt(CountKey), offer.GetInt(PriceKey)))
            .ToList();
        checkedOffers.Remove(hero.AccountId);
        if (RefusalOf(context.Data, hero, offers) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        checkedOffers[hero.AccountId] = (offers, context.Parameters.GetBool(TicketKey));
        context.Reply(new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key });
    }

    /// <summary>Lists what the check accepted, checked again, for the bag may have changed since.</summary>
    public void Register(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        if (!checkedOffers.Remove(hero.AccountId, out var checkedOffer))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (RefusalOf(context.Data, hero, checkedOffer.Offers) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        foreach (var offer in checkedOffer.Offers)
            List(context.Data, hero, offer, checkedOffer.IsTicket, update);
        buyers.Expect();
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>Takes an unsold listing back: its goods return to the bag, once.</summary>
    public void Cancel(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var listing = MarketListings.Find(context.Data, context.Parameters.GetLong(ListingKey));
        if (listing is not { State: eSTALL_SELL_STATE.ON_SALE } || listing.SellerAccount != hero.AccountId)
        {
            context.Fail(ResultCode.INVALID_SOURCE_INDEX);
            return;
        }

        var piece = ListedPieces.PieceOf(context.Data, listing.Id);
        var isRoomNeeded = piece is null || listing.Row is { main_Type: eITEM_MAIN_TYPE.CARD };
        if (isRoomNeeded && MailGoods.RoomRefusal(context.Data, hero, QuickDelivery.Goods(listing)) is { } full)
        {
            context.Fail(full);
            return;
        }

        if (!MarketListings.Withdraw(context.Data, listing.Id))
        {
            // Taken back or sold meanwhile: its goods are gone already.
            context.Fail(ResultCode.INVALID_SOURCE_INDEX);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        Return(context.Data, hero, listing, piece, update);
        context.Reply(
            new() { [Response.ResultCodeKey] = ResultCode.SUCCESS.Key, [Response.CharacterUpdateKey] = update }
        );
    }

    /// <summary>Takes an unsold listing off the market and returns its goods to the seller's bag.</summary>
    public static void Return(SqliteTransaction data, Hero hero, Listing listing, CharacterUpdateDataPacket update)
    {
        var piece = ListedPieces.PieceOf(data, listing.Id);
        if (MarketListings.Withdraw(data, listing.Id))
            Return(data, hero, listing, piece, update);
    }

    private static void Return(
        SqliteTransaction data,
        Hero hero,
        Listing listing,
        long? piece,
        CharacterUpdateDataPacket update
    )
    {
        if (piece is { } uniqueId)
            ListedPieces.Hand(data, listing.Id, uniqueId, hero, update);
        else
            HeroPurse.AddItem(data, hero, listing.ItemId, listing.Count, update);
    }

    /// <summary>The number of listings that an account may have on sale at once.</summary>
    public static int ListingLimit => BasisType.StallSlot.GetInt();

    /// <summary>
    /// Why these offers may not be listed, checked whole: each the hero's own stack in the bag or card in the card bag,
    /// named once, unlocked, tradeable, shown at no stall and on sale in no listing yet, priced within its exchange
    /// range, and no more than held; a card also on no page and never grown; all within the limit.
    /// </summary>
    public static ResultCode? RefusalOf(SqliteTransaction data, Hero hero, IReadOnlyList<SaleOffer> offers)
    {
        if (offers.Count == 0 || offers.Select(offer => offer.UniqueId).Distinct().Count() != offers.Count)
            return ResultCode.BAD_REQUEST;

        if (MarketListings.OnSaleCountOf(data, hero.AccountId) + offers.Count > ListingLimit)
            return ResultCode.OVER_MAX_COUNT;

        foreach (var offer in offers)
        {
            if (RefusalOf(data, hero, offer) is { } refusal)
                return refusal;
        }

        return null;
    }

    private static ResultCode? RefusalOf(SqliteTransaction data, Hero hero, SaleOffer offer)
    {
        if (HeroBag.Find(data, hero, offer.UniqueId) is not { Row: { } row } item)
            return ResultCode.INVALID_SOURCE_ITEM;

        var isCard = row.main_Type == eITEM_MAIN_TYPE.CARD;
        if (item.Inventory != (isCard ? eINVENTORY.INVEN_CARD : eINVENTORY.INVEN_ITEM))
            return ResultCode.INVALID_INVENTORY_TYPE;

        // A card that a page of the quick slots sets into gear stays where it serves, and one that has grown is kept.
        if (isCard && (HeroCards.IsPlaced(data, item.UniqueId) || HasGrown(data, item)))
            return ResultCode.INVALID_SOURCE_ITEM;

        if (HeroBag.IsLocked(data, item.UniqueId))
            return ResultCode.ITEM_LOCK;

        var isTradeable =
            row.item_State_Type == eITEM_STATE_TYPE.UNBIND_ITEM || ItemUnbinding.IsTradeable(data, item.UniqueId);
        if (!isTradeable || StallStore.IsDisplayed(data, item.UniqueId))
            return ResultCode.INVALID_SOURCE_ITEM;

        if (ListedPieces.IsListed(data, item.UniqueId))
            return ResultCode.ALREADY_EXISTS;

        var largest = AskedCounts.Largest(row.stack_Bool ? item.Count : 1);
        if (!AskedCounts.IsAllowed(offer.Count, largest))
            return ResultCode.NOT_ENOUGH_COUNT;

        var isPriced = row.exchange_Price_Max > 0;
        var isWithinRange = offer.UnitPrice >= row.exchange_Price_Min && offer.UnitPrice <= row.exchange_Price_Max;
        // The screen keeps the price within the range, so only a forged request is refused here.
        return isPriced && isWithinRange ? null : ResultCode.BAD_REQUEST;
    }

    private static bool HasGrown(SqliteTransaction data, OwnedItem card) =>
        CardGrowthRecords.Of(data, card.UniqueId, card.ItemId) is var growth
        && (growth.Exp > 0 || growth.Level > CardGrowthRecords.FirstLevel);

    private void List(
        SqliteTransaction data,
        Hero hero,
        SaleOffer offer,
        bool isTicket,
        CharacterUpdateDataPacket update
    )
    {
        var account = hero.AccountId;
        var place = new SalePlace(
            isTicket ? -(int)account : (int)account,
            isTicket ? 0 : hero.Id,
            lobby.Find(account)?.Room ?? 0,
            (clock.GetUtcNow() + SaleTime).ToUnixTimeMilliseconds(),
            clock.GetUtcNow()
        );
        ListAt(data, hero, offer, place, update);
    }

    /// <summary>
    /// Sets an offer out for sale where and until when the place says: a stack leaves the bag by its count, a piece
    /// of gear is set aside whole.
    /// </summary>
    public static void ListAt(
        SqliteTransaction data,
        Hero hero,
        SaleOffer offer,
        SalePlace place,
        CharacterUpdateDataPacket update
    )
    {
        var item = HeroBag.Find(data, hero, offer.UniqueId)!;
        var isPiece = item.Row is { stack_Bool: false };
        var level = item.Row switch
        {
            { main_Type: eITEM_MAIN_TYPE.CARD } => CardGrowthRecords.Of(data, item.UniqueId, item.ItemId).Level,
            _ when isPiece => GearRecords.Of(data, item.UniqueId, item.ItemId).Level,
            _ => 0,
        };
        var listing = new Listing(
            0,
            place.StallUid,
            hero.AccountId,
            place.SellerHero,
            item.ItemId,
            offer.Count,
            offer.UnitPrice,
            level,
            place.Room,
            place.SellEnd,
            eSTALL_SELL_STATE.ON_SALE
        );
        var id = MarketListings.Add(data, listing);
        ResidentBuyers.Await(data, id, place.SetOutAt);
        if (!isPiece)
        {
            ListedPieces.NoteStack(data, id, item.UniqueId);
            ItemGifts.Take(data, hero, item, offer.Count, update);
            return;
        }

        ListedPieces.SetAside(data, id, item);
        HeroBag.Removed(item, update);
    }
}

/// <summary>
/// Where a listing is on sale, since and until when: its stall, the hero who keeps it (0 for none), its room.
/// </summary>
public sealed record SalePlace(int StallUid, int SellerHero, int Room, long SellEnd, DateTimeOffset SetOutAt);
