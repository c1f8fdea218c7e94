using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The residents buy what players list: once a player's listing, on the exchange or at a stall that sells, has waited
/// long enough on the market and is priced within its item's exchange range, one of them buys it on the server's
/// clock, and its seller is paid as for any sale. Each listing notes when it falls due as it is set out; a round runs
/// when the next one falls due, and once at start for what fell due while the server was down.
/// No account may turn the residents into a source of gold: they buy an item only at the bottom of its exchange range,
/// which they never sell below on any day, so that goods bought from them and sold back some days later, however
/// their prices moved meanwhile, bring back no more than they cost, the market's cut aside; and they never buy an item
/// from an account that bought it from them within the resale window (<see cref="ResaleRules"/>).
/// </summary>
public sealed class ResidentBuyers(ServerSetup setup)
{
    /// <summary>How long a listing waits on the market before a resident buys it.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(10);

    public static string Schema =>
        "CREATE TABLE IF NOT EXISTS market_resident_dues (listing INTEGER PRIMARY KEY, due_at INTEGER NOT NULL)";

    /// <summary>The round asked for soonest and not run yet, so that many listings ask for one round.</summary>
    private DateTimeOffset? nextRound;

    public void Start()
    {
        setup.Database.Run(NoteListingsOfBefore);
        RoundAt(setup.Clock.GetUtcNow());
    }

    /// <summary>Comes back for a listing set out now once it has waited.</summary>
    public void Expect() => RoundAt(setup.Clock.GetUtcNow() + Wait);

    /// <summary>Notes when a player's listing set out now falls due to the residents.</summary>
    public static void Await(SqliteTransaction data, long listing, DateTimeOffset now) =>
        data.Execute(
            "INSERT OR REPLACE INTO market_resident_dues (listing, due_at) VALUES ($listing, $due)",
            ("$listing", listing),
            ("$due", (now + Wait).ToUnixTimeMilliseconds())
        );

    private void RoundAt(DateTimeOffset when)
    {
        if (nextRound is { } asked && asked <= when)
            return;

        nextRound = when;
        setup.Timers.At(when, () => BuyRound(when));
    }

    /// <summary>Buys what is due, tells the sellers who are in the game, and comes back for the next listing due.</summary>
    private void BuyRound(DateTimeOffset asked)
    {
        if (nextRound != asked)
            return;

        nextRound = null;

        // A round that meets the database held by another program says so in one line and runs once the file is free.
        setup.HeldWrites.Run("The residents' market round", BuyDue);
    }

    /// <summary>The round's work, done whole again should it have waited for the file: what is sold once stays sold.</summary>
    private void BuyDue()
    {
        var now = setup.Clock.GetUtcNow();
        var resale = ResaleRules.Read(setup.Options.ContentFolder);
        var (sales, nextDue) = setup.Database.Run(data =>
        {
            WaitNoLongerThanTheWait(data, now);
            return (Buy(data, now, now - resale.Window), NextDue(data, now));
        });
        foreach (var (sold, seller) in sales)
        {
            if (setup.Lobby.FindHero(seller) is { } member)
                member.Session.Peer.Send(Protocol.NOTI_TRADE_ITEM_SOLD.Key, SellerPayment.SoldNotice(sold));
        }

        if (nextDue is { } due)
            RoundAt(DateTimeOffset.FromUnixTimeMilliseconds(due));
    }

    /// <summary>
    /// Listings set out before their due times were noted fall due as the exchange's did then: the wait after they
    /// were set out, a full sale's time before they end.
    /// </summary>
    private static void NoteListingsOfBefore(SqliteTransaction data) =>
        data.Execute(
            $"""
            INSERT INTO market_resident_dues (listing, due_at)
            SELECT id, sell_end - $lead FROM market_listings
            WHERE state = $onSale AND seller_account NOT IN ({ResidentAccounts})
              AND id NOT IN (SELECT listing FROM market_resident_dues)
            """,
            ("$lead", (long)(ExchangeSelling.SaleTime - Wait).TotalMilliseconds),
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE)
        );

    /// <summary>
    /// A listing that falls due further off than the wait was set out under a clock that ran ahead or has since been
    /// set back: it falls due one wait from now, so that no listing waits longer for the residents than one set out now.
    /// </summary>
    private static void WaitNoLongerThanTheWait(SqliteTransaction data, DateTimeOffset now) =>
        data.Execute(
            "UPDATE market_resident_dues SET due_at = $latest WHERE due_at > $latest",
            ("$latest", (now + Wait).ToUnixTimeMilliseconds())
        );

    /// <summary>When the next player's listing on sale falls due after now, in Unix milliseconds.</summary>
    private static long? NextDue(SqliteTransaction data, DateTimeOffset now) =>
        data.Scalar(
            """
            SELECT MIN(due_at) FROM market_resident_dues JOIN market_listings ON market_listings.id = listing
            WHERE state = $onSale AND due_at > $now AND sell_end > due_at
            """,
            ("$onSale", (int)eSTALL_SELL_STATE.ON_SALE),
            ("$now", now.ToUnixTimeMilliseconds())
        )
            is long due
            ? due
            : null;

    /// <param name="resoldSince">The start of the resale window: goods bought from a resident since are not bought back.</param>
    private static List<(Listing Sold, int Seller)> Buy(
        SqliteTransaction data,
        DateTimeOffset now,
        DateTimeOffset resoldSince
    )
    {
        var residents = Residents.HeroIds(data).Select(id => Heroes.Find(data, id)).OfType<Hero>().ToList();
        if (residents.Count == 0)
            return [];

        var due = MarketListings.PlayersDue(
            data,
            residents.Select(hero => hero.AccountId),
            now.ToUnixTimeMilliseconds()
        );
        var sales = new List<(Listing, int)>();
        foreach (var listing in due.Where(listing => WouldBuy(data, listing, resoldSince)))
        {
            if (!MarketListings.MarkSold(data, listing.Id))
                continue;

            if (ListedPieces.PieceOf(data, listing.Id) is { } piece)
                ListedPieces.Drop(data, listing.Id, piece);
            var buyer = residents[(int)(listing.Id % residents.Count)];
            if (SellerPayment.Settle(data, listing, buyer.AccountId, now) is { } seller)
                sales.Add((listing, seller));
        }

        return sales;
    }

    /// <summary>
    /// Whether a resident buys the listing: priced at the bottom of its item's exchange range, the most that a
    /// resident pays, and not of goods that its seller bought from the residents within the resale window.
    /// </summary>
    private static bool WouldBuy(SqliteTransaction data, Listing listing, DateTimeOffset resoldSince) =>
        listing.Row is { exchange_Price_Min: > 0 } row
        && listing.UnitPrice == row.exchange_Price_Min
        && !IsBoughtFromResidents(data, listing, resoldSince);

    /// <summary>Whether the seller's account bought the same item from a resident within the resale window.</summary>
    private static bool IsBoughtFromResidents(SqliteTransaction data, Listing listing, DateTimeOffset since) =>
        data.Scalar(
            $"""
            SELECT 1 FROM market_trades
            WHERE buyer_account = $account AND item_id = $item AND at >= $since
              AND seller_account IN ({ResidentAccounts})
            """,
            ("$account", listing.SellerAccount),
            ("$item", listing.ItemId),
            ("$since", since.ToUnixTimeMilliseconds())
        )
            is not null;

    private const string ResidentAccounts =
        "SELECT heroes.account FROM resident_heroes JOIN heroes ON heroes.id = resident_heroes.hero";
}
