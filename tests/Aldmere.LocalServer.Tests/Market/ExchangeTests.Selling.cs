/*
 * Plays the seller's side of the exchange against a running server: offering a piece, taking it
 * back, waiting for a resident to buy it, and collecting the gold. A test puts a hero in town,
 * writes goods straight into the database with GivePiece or Sql, and sells through List, which
 * sends the check and then the registration. Results are read back both as a client sees them,
 * through Bag.Of, OwnList and AllListingsShown, and from the tables. Tests that wait for a
 * resident pass a stepped clock and move it with Jump; restarted servers share that clock and the
 * data folder, so listings outlive the server that took them.
 */
using static Aldmere.LocalServer.Tests.ClockMoves;

namespace Aldmere.LocalServer.Tests.Market;

// A player's own listings: listing a piece from the bag, taking it back, and the residents buying it.
public sealed partial class ExchangeTests
{
    /// <summary>
    /// Loaded by the constructor as the StallSlot constant, so the server enforces this same
    /// number: two listings stand and a third is refused.
    /// </summary>
    private const int ListingLimit = 2;
    /// <summary>
    /// Inside the range of 60 to 300 but above its bottom, the one price residents pay, so a
    /// listing at 250 is left for the test itself to cancel or sell.
    /// </summary>
    private const int AskedPrice = 250;

    /// <summary>
    /// Follows one piece by its unique id through listing, return, relisting and sale, so a copy
    /// made along the way would show as a changed bag or a second success.
    /// </summary>
    [Fact]
    public void AListedPieceLeavesTheBagAndComesBackOnceWhenTakenBackOrGoesWholeToABuyer()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-seller");
        using var buyer = new TownPlayer(server.Address, "device-buyer");
        var hero = seller.EnterTown("Edda");
        var buyerHero = buyer.EnterTown("Brand");
        SetMoney(buyerHero, Rich, Rubies);
        var piece = GivePiece(hero);
        // Taken after the piece is given, so equality with it later means that the piece is back
        // as well as that nothing else changed.
        var before = Bag.Of(seller);

        var listing = List(seller, piece, AskedPrice);
        Assert.DoesNotContain(Bag.Of(seller).Items, item => item.Id == piece);
        var shown = Assert.Single(AllListingsShown(buyer), row => row.stallItemUID == listing);
        Assert.Equal((AskedPrice, 1), (shown.unitPrice, shown.count));

        Assert.True(new Response(seller.Ask(Protocol.TRADE_CANCEL, Cancel(listing))).isSuccess);
        Assert.Equal(before, Bag.Of(seller));
        // A repeated cancel must be refused and must leave the bag alone, or the seller could draw
        // the same piece twice.
        Assert.Equal(ResultCode.INVALID_SOURCE_INDEX.Key, seller.CodeOf(Protocol.TRADE_CANCEL, Cancel(listing)));
        Assert.Equal(before, Bag.Of(seller));

        // The piece keeps its unique id but gets a new listing id, so from here on the calls must
        // use relisted and not listing.
        var relisted = List(seller, piece, AskedPrice);
        Assert.True(new Response(buyer.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = relisted })).isSuccess);
        Assert.Contains(Bag.Of(buyer).Items, item => item.Id == piece);
        Assert.Equal(ResultCode.INVALID_SOURCE_INDEX.Key, seller.CodeOf(Protocol.TRADE_CANCEL, Cancel(relisted)));
        Assert.DoesNotContain(Bag.Of(seller).Items, item => item.Id == piece);
    }

    [Fact]
    public void AnOfferThatTheRulesRefuseListsNothing()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-refused-seller");
        using var other = new TownPlayer(server.Address, "device-other-owner");
        var hero = seller.EnterTown("Edda");
        // Owned by another hero, so offering it from the seller's session tests ownership; the
        // piece itself would be acceptable from its owner.
        var othersPiece = GivePiece(other.EnterTown("Brand"));
        var piece = GivePiece(hero);
        var locked = GivePiece(hero);
        Sql("INSERT INTO hero_item_locks (unique_id) VALUES ($a)", locked);
        // Each case breaks one rule alone. The prices are 59 and 301, one step outside the range
        // on either side, while the locked and foreign pieces carry a valid price.
        var cases = new (long Piece, int Price, ResultCode Code)[]
        {
            (piece, LowestPrice - 1, ResultCode.BAD_REQUEST),
            (piece, HighestPrice + 1, ResultCode.BAD_REQUEST),
            (locked, AskedPrice, ResultCode.ITEM_LOCK),
            (othersPiece, AskedPrice, ResultCode.INVALID_SOURCE_ITEM),
        };
        var before = Bag.Of(seller);
        foreach (var (offered, price, code) in cases)
        {
            Assert.Equal(code.Key, seller.CodeOf(Protocol.TRADE_REGISTRATION_CHECK, Offer(offered, price)));
            // Registration sends no offer of its own and rests on the check before it. After a
            // refused check it must fail too, or the refused offer could still be listed.
            Assert.Equal(ResultCode.BAD_REQUEST.Key, seller.CodeOf(Protocol.TRADE_REGISTRATION));
        }

        Assert.Equal(before, Bag.Of(seller));
        // Fills both slots with fresh pieces. The piece offered next was refused earlier only for
        // its price and now has a valid one, so the slot limit is the one rule left to refuse it.
        for (var listed = 0; listed < ListingLimit; listed++)
            List(seller, GivePiece(hero), AskedPrice);
        Assert.Equal(
            ResultCode.OVER_MAX_COUNT.Key,
            seller.CodeOf(Protocol.TRADE_REGISTRATION_CHECK, Offer(piece, AskedPrice))
        );
    }

    [Fact]
    public void AResidentBuysAListingOnceItHasWaitedAndTheSellerIsPaidOnce()
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var seller = new TownPlayer(server.Address, "device-resident-sale");
        var hero = seller.EnterTown("Edda");
        // The bottom of the range, which no resident undersells.
        var listing = List(seller, GivePiece(hero), LowestPrice);
        var earningsBefore = EarningsMailsOf(hero);

        // Stops a minute short of the wait; the two-minute jump below then lands a minute past it,
        // so the sale is pinned to that span.
        server.Jump(ResidentBuyers.Wait - TimeSpan.FromMinutes(1));
        Assert.Equal(earningsBefore, EarningsMailsOf(hero));

        server.Jump(TimeSpan.FromMinutes(2));
        var paid = EarningsMailsOf(hero).Except(earningsBefore).ToList();
        // The market keeps 3 percent and the division drops the fraction: 60 * 97 / 100 is 5820 /
        // 100, which gives 58.
        Assert.Equal([(long)LowestPrice * (100 - MerchantCommission) / 100], paid);
        Assert.Equal(ResultCode.INVALID_SOURCE_INDEX.Key, seller.CodeOf(Protocol.TRADE_CANCEL, Cancel(listing)));

        server.Jump(TimeSpan.FromMinutes(2));
        Assert.Equal(paid.Count, EarningsMailsOf(hero).Except(earningsBefore).Count());

        // The earnings are owed: they wait past their mail's life until they are collected.
        server.Jump(TimeSpan.FromMilliseconds(MailBox.LifeTime(eMAIL_ROUTE_TYPE.BUY_AUCTION)) + TimeSpan.FromDays(1));
        // Read after the long jump and just before collecting, so the difference that follows is
        // the collected earnings alone.
        var gold = Bag.Of(seller).Gold;
        var collected = new Response(seller.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND)));
        Assert.True(collected.isSuccess);
        Assert.Equal(gold + earningsBefore.Sum() + paid.Sum(), Bag.Of(seller).Gold);
        // Collecting again succeeds with nothing left to pay, and the gold must stay at the same
        // sum.
        Assert.True(
            new Response(seller.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess
        );
        Assert.Equal(gold + earningsBefore.Sum() + paid.Sum(), Bag.Of(seller).Gold);
    }

    /// <summary>A restart within a listing's wait: the residents buy it when its wait is over, once.</summary>
    [Fact]
    public void AResidentBuysAListingWhoseWaitARestartCut_OnceItsWaitIsOver()
    {
        var stepped = new ManualClock();
        // Not a using declaration, because this server has to stop in the middle of the test,
        // before the next one opens the same data folder.
        var server = new ServerFixture(data.Path, stepped: stepped);
        var hero = ListAndLeave(server, "device-restart-sale");

        server.Jump(ResidentBuyers.Wait - TimeSpan.FromMinutes(1));
        server.Dispose();
        using var restarted = new ServerFixture(data.Path, stepped: stepped);
        // The restart itself must not trigger the purchase: a minute of the wait is still to run.
        Assert.Empty(EarningsMailsOf(hero));

        restarted.Jump(TimeSpan.FromMinutes(2));
        Assert.Equal([(long)LowestPrice * (100 - MerchantCommission) / 100], EarningsMailsOf(hero));
        // Another full wait gives the residents a second chance at the listing; a single mail
        // afterwards shows that they did not take it again.
        restarted.Jump(ResidentBuyers.Wait);
        Assert.Single(EarningsMailsOf(hero));
    }

    /// <summary>
    /// Limited to the moves that set the clock back, as an old due time then lies a day or a year
    /// beyond the wait.
    /// </summary>
    public static TheoryData<string> MovesBack() => [DayBack, YearBack];

    /// <summary>
    /// A listing set out before the machine's clock was set back falls due to the residents one wait after the server
    /// starts again, not when its old due time comes round, and is bought once.
    /// </summary>
    [Theory]
    [MemberData(nameof(MovesBack))]
    public void AListingWaitsNoLongerThanItsWaitForTheResidentsUnderAClockSetBack(string move)
    {
        var stepped = new ManualClock();
        var server = new ServerFixture(data.Path, stepped: stepped);
        var hero = ListAndLeave(server, "device-clock-sale");

        // Holds the seller's total of earnings mails at each look, not the new ones since the last
        // look. A single purchase therefore reads as 1 and 1, and a second one as 1 and 2.
        var sales = new List<int>();
        // Stops the server before the clock moves, so that no running server sees the step, then
        // starts another on the same data. It assigns the outer variable, which WaitAndCount and
        // the finally block read as well.
        void Restart(DateTimeOffset clockAt)
        {
            server.Dispose();
            // Advance takes a span, so the target moment is turned into a difference, which is
            // negative when the clock goes back.
            stepped.Advance(clockAt - stepped.GetUtcNow());
            server = new ServerFixture(data.Path, stepped: stepped);
        }

        void WaitAndCount()
        {
            server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
            sales.Add(EarningsMailsOf(hero).Count);
        }

        try
        {
            // Jump is passed as a lambda so that the variable is read at each call. A plain method
            // reference would stay bound to the first server, which Restart disposes.
            Make(move, stepped.GetUtcNow(), Restart, by => server.Jump(by), WaitAndCount);
        }
        finally
        {
            // The variable is reassigned, which a using declaration forbids, so the server running
            // last is disposed here even when a check fails.
            server.Dispose();
        }

        Assert.Equal([1, 1], sales);
    }

    /// <summary>A seller lists a piece at the bottom of its range, which the residents buy, and leaves; its hero.</summary>
    private int ListAndLeave(ServerFixture server, string device)
    {
        // Disposed on return, so the seller is no longer connected while the caller waits or
        // restarts the server.
        using var seller = new TownPlayer(server.Address, device);
        var hero = seller.EnterTown("Edda");
        List(seller, GivePiece(hero), LowestPrice);
        return hero;
    }

    [Fact]
    public void ARecallTakesBackEveryUnsoldListingOnlyWhenTheBagHoldsThemAll()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-recall");
        var hero = seller.EnterTown("Edda");
        // Measured before the pieces are given. Once both are listed the bag is back to this
        // count, which is what the sum for the fillers relies on.
        var before = Bag.Of(seller);
        var pieces = new[] { GivePiece(hero), GivePiece(hero) };
        foreach (var piece in pieces)
            List(seller, piece, AskedPrice);
        // Leaves one slot free where the recall needs two. With 20 slots and 3 taken, 16 fillers
        // bring the bag to 19.
        var free = before.Capacity - before.ItemsInBag - 1;
        var filler = Enumerable.Range(0, free).Select(_ => GivePiece(hero)).ToList();
        var full = Bag.Of(seller);

        var recall = Collect(eSTALL_GET_TYPE.RECALL_UNSOLD);
        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, seller.CodeOf(Protocol.MY_TRADE_ITEM_GET_ALL, recall));
        // The recall is all or nothing: one piece would have fitted, yet neither may come back.
        Assert.Equal(full, Bag.Of(seller));

        // Frees the second slot directly in the table, so the same request now has just enough
        // room.
        Sql("DELETE FROM hero_items WHERE unique_id = $a", filler[0]);
        Assert.True(new Response(seller.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, recall)).isSuccess);
        Assert.All(pieces, piece => Assert.Contains(Bag.Of(seller).Items, item => item.Id == piece));
        Assert.Equal(
            0,
            Sql(
                "SELECT COUNT(*) FROM market_listings WHERE seller_account = $a AND state = $b",
                AccountOf(hero),
                (int)eSTALL_SELL_STATE.ON_SALE
            )
        );
    }

    [Fact]
    public void TheSellersOwnListShowsEachListingOnSaleKeptOrSoldUntilItsGoldIsCollected()
    {
        var stepped = new ManualClock();
        using var server = new ServerFixture(data.Path, stepped: stepped);
        using var seller = new TownPlayer(server.Address, "device-own-list");
        var hero = seller.EnterTown("Edda");
        // Priced at the bottom of the range so that a resident will buy it after the wait.
        var sold = List(seller, GivePiece(hero), LowestPrice);
        Assert.Equal([(sold, eSTALL_SELL_STATE.ON_SALE)], OwnList(seller));

        server.Jump(ResidentBuyers.Wait + TimeSpan.FromMinutes(1));
        Assert.Equal([(sold, eSTALL_SELL_STATE.SOLD_OUT)], OwnList(seller));
        // Sets the sold row back to on sale with an end long past, to show that the list reports
        // KEEPING for an unsold listing whose time is over. The sold state is put back afterwards,
        // since the collection below has to settle a sale.
        Sql("UPDATE market_listings SET state = $a WHERE id = $b", (int)eSTALL_SELL_STATE.ON_SALE, sold);
        Sql("UPDATE market_listings SET sell_end = 0 WHERE id = $a", sold);
        Assert.Equal([(sold, eSTALL_SELL_STATE.KEEPING)], OwnList(seller));
        Sql("UPDATE market_listings SET state = $a WHERE id = $b", (int)eSTALL_SELL_STATE.SOLD_OUT, sold);

        Assert.True(
            new Response(seller.Ask(Protocol.MY_TRADE_ITEM_GET_ALL, Collect(eSTALL_GET_TYPE.DIAMOND))).isSuccess
        );
        Assert.Empty(OwnList(seller));
        // Asked even though the list is empty: the reply still carries the number of slots under
        // key 2.
        var reply = seller.Ask(Protocol.HERO_TRADE_INVENTORY_LIST);
        Assert.Equal(ListingLimit, reply.GetInt("2"));
    }

    [Fact]
    public void AStackOnSaleAlreadyIsNotListedAgainUntilItIsTakenBack()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var seller = new TownPlayer(server.Address, "device-stack-again");
        var hero = seller.EnterTown("Edda");
        // A single row of five potions with one unique id, unlike the weapons, which GivePiece
        // makes one to a row.
        var stack = Sql(
            "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($a, $b, 5, -1) RETURNING unique_id",
            hero,
            Potion
        );
        var listing = List(seller, stack, AskedPrice);
        var before = Bag.Of(seller);

        Assert.Equal(
            ResultCode.ALREADY_EXISTS.Key,
            seller.CodeOf(Protocol.TRADE_REGISTRATION_CHECK, Offer(stack, AskedPrice))
        );
        Assert.Equal(before, Bag.Of(seller));

        Assert.True(new Response(seller.Ask(Protocol.TRADE_CANCEL, Cancel(listing))).isSuccess);
        // List asserts success itself, so this call is the check that cancelling made the stack's
        // id free to offer again.
        List(seller, stack, AskedPrice);
    }

    /// <summary>
    /// Returns pairs in the order of the reply, for comparison with a literal list. A reply without
    /// the array counts as an empty list.
    /// </summary>
    private static List<(long Listing, eSTALL_SELL_STATE State)> OwnList(TownPlayer seller) =>
        [
            .. (
                new Response(seller.Ask(Protocol.HERO_TRADE_INVENTORY_LIST)).GetPacketArray<TradeItemDataPacket>("1")
                ?? []
            ).Select(listing => (listing.stallItemUID, listing.sellState)),
        ];

    private static WireObject Collect(eSTALL_GET_TYPE kind) => new() { ["1"] = (int)kind, ["2"] = false };

    /// <summary>
    /// Gives 0 for an unknown hero, as Sql does when no row is found.
    /// </summary>
    private long AccountOf(int hero) => Sql("SELECT account FROM heroes WHERE id = $a", hero);

    /// <summary>
    /// Sends the check and the registration in the order the server needs and fails the test if
    /// either is refused. The id is read as the highest in the table, so this listing must be the
    /// newest one when the query runs.
    /// </summary>
    private long List(TownPlayer seller, long piece, int price)
    {
        Assert.True(new Response(seller.Ask(Protocol.TRADE_REGISTRATION_CHECK, Offer(piece, price))).isSuccess);
        Assert.True(new Response(seller.Ask(Protocol.TRADE_REGISTRATION)).isSuccess);
        return Sql("SELECT MAX(id) FROM market_listings");
    }

    /// <summary>
    /// Wraps a single piece in the array that the request expects, with an amount of 1 even when
    /// the id belongs to a stack.
    /// </summary>
    private static WireObject Offer(long piece, int price)
    {
        var offers = new WireArray();
        offers.AddSFSObject(
            new WireObject
            {
                ["1"] = piece,
                ["2"] = 1,
                ["3"] = price,
            }
        );
        var offer = new WireObject { ["2"] = false };
        offer.PutSFSArray("1", offers);
        return offer;
    }

    private static WireObject Cancel(long listing) => new() { ["1"] = listing, ["2"] = false };

    /// <summary>
    /// Follows the cursor once, so it sees at most two pages, or 20 listings at the loaded page
    /// size, and of Weapon alone, since that is what Page asks for.
    /// </summary>
    private List<TradeItemDataPacket> AllListingsShown(TownPlayer player)
    {
        var first = Page(player, LowPrice, 0, 0);
        var rest = first.Cursor is { } cursor ? Page(player, LowPrice, cursor.Key, cursor.Id).Listings : [];
        return [.. first.Listings, .. rest];
    }

    /// <summary>
    /// Writes the row past the server, so no reply announces it; tests see the piece by asking for
    /// the bag afterwards.
    /// </summary>
    private long GivePiece(int hero) =>
        Sql(
            "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($a, $b, 1, -1) RETURNING unique_id",
            hero,
            Weapon
        );

    /// <summary>
    /// Runs any statement and returns the first column of its first row. The result is 0 when there
    /// is no row, a null or a value that is not an integer, so plain updates and inserts give 0 as
    /// well.
    /// </summary>
    private long Sql(string text, params object[] values)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        // Values bind by position to $a, $b, $c and so on; the third, at index 2, becomes $c. The
        // letters in the text must follow the order of the arguments.
        for (var index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"${(char)('a' + index)}", values[index]);
        return command.ExecuteScalar() is long value ? value : 0;
    }
}
