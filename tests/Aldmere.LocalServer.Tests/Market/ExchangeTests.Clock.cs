namespace Aldmere.LocalServer.Tests.Market;

public sealed partial class ExchangeTests
{
    private const string Search = "the exchange's search";
    private const string Purchase = "a purchase at the stall";

    /// <summary>How long the stall of the clock tests was opened for.</summary>
    private static readonly TimeSpan StallLength = TimeSpan.FromHours(2);

    public static TheoryData<string> ClockMoveNames() => ClockMoves.Names();

    /// <summary>
    /// A listing set out on the exchange under a clock that stood that far ahead of the server's now, as one set back,
    /// or ahead and back, leaves it: its sale ends no later than a sale's time from now, and it leaves the market then.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockMoveNames))]
    public void AListingOnTheExchangeEndsNoLaterThanASalesTimeFromNow(string move)
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var seller = new TownPlayer(server.Address, "device-clock-listing");
        var hero = seller.EnterTown("Edda");
        var setOutAt = stepped.GetUtcNow() + ClockMoves.Named[move].Duration();
        var listing = AddListing(hero, setOutAt + ExchangeSelling.SaleTime);

        var saleTime = (long)ExchangeSelling.SaleTime.TotalMilliseconds;
        Assert.Equal(saleTime, RemainingOf(seller, listing));
        Assert.Equal(saleTime, OwnListingRemaining(seller, listing));
        server.Jump(ExchangeSelling.SaleTime - TimeSpan.FromSeconds(1));
        Assert.Equal(1000, RemainingOf(seller, listing));
        server.Jump(TimeSpan.FromSeconds(1));
        Assert.Null(RemainingOf(seller, listing));
    }

    public static TheoryData<string, string> StallReads()
    {
        var reads = new TheoryData<string, string>();
        foreach (var move in ClockMoves.Named.Keys)
        {
            reads.Add(move, Search);
            reads.Add(move, Purchase);
        }

        return reads;
    }

    /// <summary>
    /// A merchant's stall opened under a clock that stood that far ahead, looked at first by the exchange rather than
    /// by its owner or the stalls: that look counts it as opened then, so what it still sells leaves the market once
    /// the stall's time from that look has gone.
    /// </summary>
    [Theory]
    [MemberData(nameof(StallReads))]
    public void AStretchedStallEndsWithinItsTimeWhereverTheExchangeReadsIt(string move, string read)
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var merchant = new TownPlayer(server.Address, "device-clock-merchant");
        using var buyer = new TownPlayer(server.Address, "device-clock-buyer");
        var merchantHero = merchant.EnterTown("Edda");
        SetMoney(buyer.EnterTown("Brand"), Rich, Rubies);
        var openedAt = stepped.GetUtcNow() + ClockMoves.Named[move].Duration();
        var bought = OpenStallSelling(merchantHero, openedAt);
        var kept = AddListing(merchantHero, DateTimeOffset.FromUnixTimeMilliseconds(SellEndOf(bought)));

        if (read == Search)
            Assert.Equal((long)StallLength.TotalMilliseconds, RemainingOf(buyer, kept));
        else
            Assert.Equal(ResultCode.SUCCESS.Key, buyer.CodeOf(Protocol.TRADE_ITEM_BUY, new() { ["1"] = bought }));

        server.Jump(StallLength - TimeSpan.FromSeconds(1));
        Assert.Equal(1000, RemainingOf(buyer, kept));
        server.Jump(TimeSpan.FromSeconds(1));
        Assert.Null(RemainingOf(buyer, kept));
    }

    private long SellEndOf(long listing) => Sql("SELECT sell_end FROM market_listings WHERE id = $a", listing);

    /// <summary>Opens the hero's merchant stall at that moment for the stall's time, and sets out a weapon at it.</summary>
    private long OpenStallSelling(int hero, DateTimeOffset openedAt)
    {
        var account = AccountOf(hero);
        var expiresAt = (openedAt + StallLength).ToUnixTimeMilliseconds();
        Sql(
            """
            INSERT INTO stalls (account, ticket, hero, room, x, z, phase, name, expires_at, opened_at)
            VALUES ($a, 0, $b, 0, 0, 0, $c, 'Edda''s wares', $d, $e)
            """,
            account,
            hero,
            (int)StallPhase.Open,
            expiresAt,
            openedAt.ToUnixTimeMilliseconds()
        );
        Sql("INSERT INTO stall_sales (account, ticket) VALUES ($a, 0)", account);
        return AddListing(hero, DateTimeOffset.FromUnixTimeMilliseconds(expiresAt));
    }

    /// <summary>The milliseconds left of a listing as the exchange's search shows it, or none when it is not shown.</summary>
    private long? RemainingOf(TownPlayer player, long listing) =>
        AllListingsShown(player).SingleOrDefault(shown => shown.stallItemUID == listing)?.remainTime;

    private static long OwnListingRemaining(TownPlayer seller, long listing) =>
        (new Response(seller.Ask(Protocol.HERO_TRADE_INVENTORY_LIST)).GetPacketArray<TradeItemDataPacket>("1") ?? [])
            .Single(shown => shown.stallItemUID == listing)
            .remainTime;
}
