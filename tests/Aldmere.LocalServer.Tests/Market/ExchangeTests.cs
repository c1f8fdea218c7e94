/*
 * Tests browsing and quick delivery on the exchange, and holds the set-up and helpers that the
 * class's other tests share. The constructor fills process-wide item and constant tables with a
 * small known market, and Dispose empties them, so a server has to be started after the one and
 * stopped before the other. Each test opens a server on the temporary data folder, acts through a
 * player's requests, and checks both the replies and the database, which Open reaches directly.
 * Page reads one page of listings, and its cursor leads to the next.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests.Market;

/// <summary>
/// The trade exchange against a real local server: the residents' stock, its pages in either order, and quick
/// delivery, which pays the buyer's goods and the seller's share once, or refuses and changes nothing.
/// </summary>
public sealed partial class ExchangeTests : IDisposable
{
    /// <summary>
    /// The item that Page asks for and that AddListing and GivePiece create, so most market checks
    /// concern this one.
    /// </summary>
    private const int Weapon = 9101;
    private const int Potion = 9201;
    private const int Card = 9301;
    /// <summary>
    /// Both bounds are accepted prices. The lower one is also what residents pay when they buy from
    /// players.
    /// </summary>
    private const int LowestPrice = 60;
    private const int HighestPrice = 300;
    private const int PageSize = 10;
    /// <summary>
    /// Charged in rubies on top of the price, which is paid in gold.
    /// </summary>
    private const int DeliveryFee = 5;
    /// <summary>
    /// A percentage taken from the seller's earnings, here when a resident buys a player's listing:
    /// a sale at 60 pays 58.
    /// </summary>
    private const int MerchantCommission = 3;
    /// <summary>
    /// The percentage taken when a resident's own listing is sold by quick delivery: a sale at 60
    /// pays 57.
    /// </summary>
    private const int TicketCommission = 5;
    private const int Rich = 100_000;
    private const int Rubies = 300;
    /// <summary>
    /// The order values sent to Page: 2 lists the lowest price first and 1 the highest first.
    /// </summary>
    private const int LowPrice = 2;
    private const int HighPrice = 1;

    /// <summary>
    /// Holds the database file. A server started again on this folder finds the heroes, listings
    /// and mails of the one before.
    /// </summary>
    private readonly TempFolder data = new();
    /// <summary>
    /// Moves only when a test advances it. Tests that use Jump make a clock of their own and pass
    /// it as stepped.
    /// </summary>
    private readonly ManualClock clock = new();

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance for each, and so before any server in
    /// the test reads these tables.
    /// </summary>
    public ExchangeTests()
    {
        // One row for each kind of commission, 0 for the merchant's and 1 for the ticket's, with
        // the percentage written as text.
        MailRows.LoadLife(
            [BasisType.StallCommision.Key, 0, (int)DataUnit.Integer, $"{MerchantCommission}"],
            [BasisType.StallCommision.Key, 1, (int)DataUnit.Integer, $"{TicketCommission}"]
        );
        // Built from the same constants that the checks use, so changing one moves the server's
        // rule and the expectation together.
        object[][] constants =
        [
            [BasisType.ItemCountsPerStallSearchPage.Key, (int)DataUnit.Integer, $"{PageSize}"],
            [BasisType.StallDeliveryFee.Key, (int)DataUnit.Integer, $"{DeliveryFee}"],
            [BasisType.StallSlot.Key, (int)DataUnit.Integer, $"{ListingLimit}"],
        ];
        // The manager is a singleton, so rows left by other tests are cleared before loading, and
        // Initialize follows once the new rows are in.
        BasisDataManager.Instance.ClearData();
        BasisDataManager.Instance.LoadData(TableFile.Write(constants));
        BasisDataManager.Instance.Initialize();
        // A level 1 weapon with an exchange type, which places it in the category the browsing
        // test asks for.
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Weapon,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.WEAPON,
                equip_Slot = eEQUIP_SLOT.WEAPON,
                exchange_type = eEXCHANGE_TYPE.WEAPON,
                rarity = eRARITY.NORMAL,
                requirement_Class = eREQUIREMENT_CLASS.SWORDMAN,
                requirement_Level = 1,
                exchange_Price_Min = LowestPrice,
                exchange_Price_Max = HighestPrice,
            }
        );
        // Has a price range but no exchange type. It stacks to 99, which the test of listing a
        // stack twice needs.
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Potion,
                main_Type = eITEM_MAIN_TYPE.USE,
                stack_Bool = true,
                stack_Count = 99,
                exchange_Price_Min = LowestPrice,
                exchange_Price_Max = HighestPrice,
            }
        );
        // Tradable under another exchange type, so the weapon category has something to leave out.
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = Card,
                main_Type = eITEM_MAIN_TYPE.CARD,
                exchange_type = eEXCHANGE_TYPE.CARD,
                rarity = eRARITY.NORMAL,
                exchange_Price_Min = LowestPrice,
                exchange_Price_Max = HighestPrice,
            }
        );
    }

    /// <summary>
    /// Empties the shared tables so that nothing leaks into other test classes. The folder goes
    /// last; the servers that used it were already disposed when the test method ended.
    /// </summary>
    public void Dispose()
    {
        ItemInfoDataManager.Instance.ClearData();
        BasisDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.ClearData();
        data.Dispose();
    }

    [Fact]
    public void TheResidentsStockEveryTradedItemAndItsPagesFollowTheirCursorInEitherOrder()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-browse");
        player.EnterTown("Edda");

        var onSale = player.Ask(Protocol.SELLING_TRADE_ITEM_ID_LIST, Category());
        Assert.True(onSale.GetBool("1"));
        // The potion and the card are loaded too, so an exact match shows that the category
        // filters.
        Assert.Equal([Weapon], onSale.GetIntArray("2") ?? []);

        // The same walk is made in both orders, because a cursor has to continue from the last row
        // whichever way the prices run.
        foreach (var (order, isAscending) in new[] { (LowPrice, true), (HighPrice, false) })
        {
            var first = Page(player, order, 0, 0);
            Assert.Equal(PageSize, first.Listings.Length);
            // A cursor comes only when more follows. This and the missing cursor on the second
            // page require a stock of more than 10 listings and no more than 20.
            Assert.NotNull(first.Cursor);
            var second = Page(player, order, first.Cursor!.Value.Key, first.Cursor.Value.Id);
            Assert.Null(second.Cursor);
            var all = first.Listings.Concat(second.Listings).ToList();
            // Counting distinct ids catches a listing repeated across the page break as well as
            // one skipped there.
            Assert.Equal(ResidentSellers.MostListings, all.Select(listing => listing.stallItemUID).Distinct().Count());
            var prices = all.Select(listing => listing.unitPrice).ToList();
            Assert.Equal(isAscending ? prices.Order() : prices.OrderDescending(), prices);
            Assert.All(prices, price => Assert.InRange(price, LowestPrice, HighestPrice));
            // A resident's stall id is its account number negated, which the delivery test turns
            // back to find the seller.
            Assert.All(all, listing => Assert.True(listing.stallUID < 0, "a resident sells at its stall in the town"));
        }
    }

    [Fact]
    public void QuickDeliveryPaysTheBuyerAndTheSellerOnceAndASecondBuyerFindsItGone()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var buyer = new TownPlayer(server.Address, "device-buyer");
        using var other = new TownPlayer(server.Address, "device-other");
        var hero = buyer.EnterTown("Edda");
        var otherHero = other.EnterTown("Brand");
        SetMoney(hero, Rich, Rubies);
        SetMoney(otherHero, Rich, Rubies);
        var listing = Page(buyer, LowPrice, 0, 0).Listings[0];
        // The stall id is negated to get the resident's account, and from it the hero whose mails
        // are checked.
        var seller = HeroOf(-listing.stallUID);
        // The seller's earlier earnings are set aside, so the comparison below does not depend on
        // them.
        var mailsBefore = EarningsMailsOf(seller);

        var bought = new Response(buyer.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = listing.stallItemUID }));
        Assert.True(bought.isSuccess);
        var update = bought.GetCUD();
        // Widened before multiplying, so that price times count cannot overflow an int.
        var total = (long)listing.unitPrice * listing.count;
        Assert.Equal(Rich - total, update.mirel);
        Assert.Equal(Rubies - DeliveryFee, update.ruby);
        var weapon = Assert.Single(Bag.Of(buyer).Items, item => item.ItemId == Weapon);
        // The level shown in the listing must be the level of the delivered weapon, so the buyer
        // gets what was advertised.
        Assert.Equal(listing.level, LevelOf(weapon.Id));

        // The other player has ample money, so the refusal can only come from the listing being
        // gone. The first buyer then gets the same answer, and neither purse may change.
        Assert.Equal(
            ResultCode.NOT_EXISTS.Key,
            other.CodeOf(Protocol.QUICK_DELIVERY, new() { ["1"] = listing.stallItemUID })
        );
        Assert.Equal(
            ResultCode.NOT_EXISTS.Key,
            buyer.CodeOf(Protocol.QUICK_DELIVERY, new() { ["1"] = listing.stallItemUID })
        );
        Assert.Equal((Rich, Rubies), (Bag.Of(other).Gold, Bag.Of(other).Ruby));
        Assert.Equal(Rich - total, Bag.Of(buyer).Gold);

        var earned = EarningsMailsOf(seller).Except(mailsBefore).ToList();
        // Whole-number division drops the fraction: a total of 61 gives 61 * 95 / 100, or 57.
        Assert.Equal([total * (100 - TicketCommission) / 100], earned);
        var history = new Response(buyer.Ask(Protocol.TRADE_HISTORY_LIST)).GetPacketArray<TradeHistoryListDataPacket>(
            "1"
        )!;
        var trade = Assert.Single(history);
        Assert.Equal(
            (Weapon, listing.count, listing.unitPrice, TicketCommission),
            (trade.ItemID, trade.soldCount, trade.sellPirce, trade.fee)
        );
        // The history names the seller by the plain account number, without the minus sign that
        // the stall id has.
        Assert.Equal(-listing.stallUID, trade.sellerUID);
        Assert.Empty(
            new Response(other.Ask(Protocol.TRADE_HISTORY_LIST)).GetPacketArray<TradeHistoryListDataPacket>("1") ?? []
        );
    }

    [Fact]
    public void AQuickDeliveryThatTheRulesRefuseChangesNothing()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-refused");
        var hero = player.EnterTown("Edda");
        var listing = Page(player, LowPrice, 0, 0).Listings[0];
        // Still open for an hour, so its owner's attempt is refused for ownership and not for
        // time.
        var own = AddListing(hero, clock.GetUtcNow().AddHours(1));
        // Belongs to nobody and ended a minute ago, which leaves expiry as the reason for refusal.
        var closed = AddListing(0, clock.GetUtcNow().AddMinutes(-1));
        // Each row fails for one reason alone: no gold with enough rubies, 4 rubies against a fee
        // of 5, an id that no listing has, the player's own listing, and one whose time is over.
        var cases = new (int Gold, int Rubies, long Listing, ResultCode Code)[]
        {
            (0, Rubies, listing.stallItemUID, ResultCode.NOT_ENOUGH_GOLD),
            (Rich, DeliveryFee - 1, listing.stallItemUID, ResultCode.NOT_ENOUGH_FREE_CASH),
            (Rich, Rubies, 999_999, ResultCode.NOT_EXISTS),
            (Rich, Rubies, own, ResultCode.INVALID_UID),
            (Rich, Rubies, closed, ResultCode.EXPIRED_DATA),
        };
        foreach (var (gold, rubies, id, code) in cases)
        {
            // The purse is set anew for each case, and the snapshot is taken after it, so the
            // comparison covers the refused request alone.
            SetMoney(hero, gold, rubies);
            var before = Bag.Of(player);
            Assert.Equal(code.Key, player.CodeOf(Protocol.QUICK_DELIVERY, new() { ["1"] = id }));
            Assert.Equal(before, Bag.Of(player));
        }

        var stillThere = Page(player, LowPrice, 0, 0).Listings.Select(shown => shown.stallItemUID);
        Assert.Contains(listing.stallItemUID, stillThere);
    }

    [Fact]
    public void ANewDayTakesBackTheUnsoldAndSetsOutAFreshStock()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-days");
        var hero = player.EnterTown("Edda");
        SetMoney(hero, Rich, Rubies);
        var yesterday = AllListings(player);
        // One listing is sold first, so the new day has to replace a stock with a gap in it and
        // still reach the full count.
        player.Ask(Protocol.QUICK_DELIVERY, new() { ["1"] = yesterday[0] });

        // The server keeps running and was given this same clock, so the next request already
        // falls on the new day.
        clock.Advance(TimeSpan.FromDays(1));
        var today = AllListings(player);
        Assert.Equal(ResidentSellers.MostListings, today.Count);
        // Compares listing ids, so an unsold piece left standing from the day before would be
        // found here.
        Assert.Empty(today.Intersect(yesterday));
    }

    private static WireObject Category() =>
        new()
        {
            ["1"] = (int)eEXCHANGE_TYPE.WEAPON,
            ["2"] = 0,
            ["3"] = 0,
            ["4"] = 0,
            ["5"] = 0,
            ["6"] = ResidentSellers.HighestGearLevel,
        };

    /// <summary>
    /// Zero for both key and id asks for the first page; the cursor of one reply, passed back with
    /// the same order, asks for the next. A refused request fails the test here.
    /// </summary>
    private static (TradeItemDataPacket[] Listings, (int Key, int Id)? Cursor) Page(
        TownPlayer player,
        int order,
        int key,
        int id
    )
    {
        var reply = new Response(
            player.Ask(
                Protocol.TRADE_LIST,
                new()
                {
                    ["1"] = Weapon,
                    ["2"] = key,
                    ["3"] = id,
                    ["4"] = order,
                    ["5"] = 0,
                    ["6"] = ResidentSellers.HighestGearLevel,
                }
            )
        );
        Assert.True(reply.isSuccess);
        // The reply leaves out key 1 on the last page, so its presence decides between a cursor
        // and null.
        var cursor = reply.ContainsKey("1") ? (reply.GetInt("1"), reply.GetInt("2")) : ((int, int)?)null;
        return (reply.GetPacketArray<TradeItemDataPacket>("3") ?? [], cursor);
    }

    /// <summary>
    /// Gives the ids from at most two pages, which is enough for the residents' full stock.
    /// </summary>
    private static List<long> AllListings(TownPlayer player)
    {
        var first = Page(player, LowPrice, 0, 0);
        var rest = first.Cursor is { } cursor ? Page(player, LowPrice, cursor.Key, cursor.Id).Listings : [];
        return [.. first.Listings.Concat(rest).Select(listing => listing.stallItemUID)];
    }

    /// <summary>
    /// A separate connection to the file the server is using. The caller owns it and must dispose
    /// it.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Replaces both amounts and does not add to them, so a test knows the exact purse whatever the
    /// hero began with.
    /// </summary>
    private void SetMoney(int hero, long gold, int rubies)
    {
        using var connection = Open();
        using var money = connection.CreateCommand();
        money.CommandText = "UPDATE heroes SET gold = $gold, ruby = $ruby WHERE id = $hero";
        money.Parameters.AddWithValue("$gold", gold);
        money.Parameters.AddWithValue("$ruby", rubies);
        money.Parameters.AddWithValue("$hero", hero);
        money.ExecuteNonQuery();
    }

    /// <summary>Sets out a listing of the player's own stall, or of nobody's when the hero is 0.</summary>
    private long AddListing(int hero, DateTimeOffset sellEnd)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        // Hero 0 has no row to look up and gets account 0. Any other id must exist, or the
        // lookup's null fails the test at once.
        var account = hero == 0 ? 0 : Heroes.Find(transaction, hero)!.AccountId;
        var id = MarketListings.Add(
            transaction,
            new Listing(
                0,
                (int)account,
                account,
                hero,
                Weapon,
                1,
                LowestPrice,
                0,
                0,
                sellEnd.ToUnixTimeMilliseconds(),
                eSTALL_SELL_STATE.ON_SALE
            )
        );
        // Until this commit, the server's own connection cannot see the listing.
        transaction.Commit();
        return id;
    }

    /// <summary>
    /// One entry for each earnings mail, holding its amount. The query sets no order, so callers
    /// should not rely on one.
    /// </summary>
    private List<long> EarningsMailsOf(int hero)
    {
        using var connection = Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT reward_count FROM mails WHERE hero = $hero AND kind = $kind";
        read.Parameters.AddWithValue("$hero", hero);
        read.Parameters.AddWithValue("$kind", (int)eMAIL_TYPE.TRADE_DIAMOND_MAIL);
        using var rows = read.ExecuteReader();
        var counts = new List<long>();
        while (rows.Read())
            counts.Add(rows.GetInt64(0));
        return counts;
    }

    /// <summary>
    /// Takes the first hero of the account and throws when there is none, so it suits accounts
    /// known to have a hero, such as a resident's.
    /// </summary>
    private int HeroOf(long account)
    {
        using var connection = Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT id FROM heroes WHERE account = $account";
        read.Parameters.AddWithValue("$account", account);
        return (int)(long)read.ExecuteScalar()!;
    }

    /// <summary>
    /// Gives 0 when the item has no gear row, so a missing row reads the same as level 0.
    /// </summary>
    private int LevelOf(long uniqueId)
    {
        using var connection = Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT level FROM hero_gear WHERE unique_id = $id";
        read.Parameters.AddWithValue("$id", uniqueId);
        return read.ExecuteScalar() is long level ? (int)level : 0;
    }
}
