/*
 * Drives the knights-order commands of a local server through two connected players and checks the
 * replies. xUnit builds a new instance for each test case, so the constructor gives every case its
 * own data folder, server, clock and two heroes, and Dispose takes them down. The tests send
 * commands with the small wire builders at the end and read the resulting order back through
 * OrderOf. State that would take long to reach by play, such as a level, a friendship or the top
 * rank, is written into the database beside the running server.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Founding a knights order and raising its rank, as the server judges them.</summary>
public sealed class KnightsTests : BuiltTablesTest
{
    private readonly ManualClock clock = new();
    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer host;
    private readonly TownPlayer guest;
    private readonly int hostHero;
    private readonly int guestHero;

    public KnightsTests()
    {
        // The banned word is lower case while the refused name is "Grubwardens", so the name test
        // also shows that the word is found inside a longer name whatever its case.
        NicknameFilterDataManager.Instance.LoadInEditor(new() { ID = 9001, BanWord = "grub" });
        server = new ServerFixture(data.Path, stepped: clock);
        host = new TownPlayer(server.Address, "device-founder");
        guest = new TownPlayer(server.Address, "device-rival");
        hostHero = host.EnterTown("Halvard");
        guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
    }

    /// <summary>
    /// The players hang up before their server goes, and the server goes before the folder that
    /// holds its database.
    /// </summary>
    public override void Dispose()
    {
        host.Dispose();
        guest.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Code 16 covers the shape of a name: one letter, a leading space, an inner space, or thirteen
    /// letters. "IRONVOW" has a good shape and differs from the guest's order only in case, so it
    /// gets the code for a taken name.
    /// </summary>
    [Theory]
    [InlineData("S", 16)]
    [InlineData(" Ironvow", 16)]
    [InlineData("Iron vow", 16)]
    [InlineData("ThirteenLongs", 16)]
    [InlineData("Grubwardens", 121)]
    [InlineData("IRONVOW", 2)]
    public void ABadOrTakenNameIsRefused(string name, int code)
    {
        // The rival founds its order in every case, so that the last row has a name to collide
        // with.
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ironvow")));

        Assert.Equal(code, host.CodeOf(Protocol.CREATE_KNIGHTS, Named(name)));
        // A refusal must leave nothing half founded: the host's rank still reads 0.
        Assert.Equal(0, OrderOf(host).GetInt("3"));
    }

    [Fact]
    public void AnOrderIsFoundedOnceForTheAccount_AndItsInformationFollows()
    {
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.REQUEST_KNIGHT_INFO));
        Assert.Equal(0, OrderOf(host).GetInt("3"));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ironvow")));
        // "Ashguard" is a free and well-formed name, so only the order already held can cause this
        // refusal.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, host.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ashguard")));

        var order = OrderOf(host);
        Assert.Equal(("Ironvow", 1), (order.GetUtfString("2"), order.GetInt("3")));
        var info = host.Ask(Protocol.REQUEST_KNIGHT_INFO);
        Assert.Equal("Ironvow", info.GetSFSObject("1")!.GetUtfString("2"));
        // The founder's hero is the first member listed.
        Assert.Equal(hostHero, info.GetSFSArray("3")!.GetSFSObject(0)!.GetInt("1"));
    }

    [Fact]
    public void TheInformationListsTheJoinedHerosFriends()
    {
        BesideTheServer.Write(data.Path, tx => FriendRecords.Befriend(tx, hostHero, guestHero, clock.GetUtcNow()));
        host.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ironvow"));

        var friends = host.Ask(Protocol.REQUEST_KNIGHT_INFO).GetSFSArray("2")!;

        Assert.Equal(guestHero, friends.GetSFSObject(0)!.GetInt("2"));
    }

    [Fact]
    public void AnOlderRankWithoutAnOrderIsNoOrder()
    {
        OrderOf(host);
        // This sets the rank on the progress rows alone and adds no row to knights_orders. The
        // reply must then follow the missing order, giving rank 0 and no name, and not the stored
        // 1.
        BesideTheServer.Write(data.Path, tx => tx.Execute("UPDATE account_progress SET knights_rank = 1"));

        var order = OrderOf(host);

        Assert.Equal((0, (string?)null), (order.GetInt("3"), order.GetUtfString("2")));
    }

    [Fact]
    public void ARankIsRaisedWithItsPointsAndLevels_WhichItSpends()
    {
        host.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ironvow"));
        var second = KnightsRankDataManager.Instance.Get(2)!;
        // The starting points already cover the second rank, as the success below shows, so the
        // new hero's level is what holds the raise back.
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, host.CodeOf(Protocol.KNIGHTS_RANK_UP));

        // The host has entered with a single hero, so that hero is given the whole level sum by
        // itself.
        BesideTheServer.SetLevel(data.Path, hostHero, second.CharacterLevelSum2Achieve);
        var raised = new Response(host.Ask(Protocol.KNIGHTS_RANK_UP));

        Assert.True(raised.isSuccess);
        Assert.Equal(MintAccounts.StartingMintPower - second.KnightsPoint2Achieve, raised.GetCUD().KnightsCoin);
        Assert.Equal(2, OrderOf(host).GetInt("3"));
        // The first raise has spent points, and what is left does not pay for the third rank, so
        // the refusal now names the points.
        Assert.Equal(ResultCode.NOT_ENOUGH_POINTS.Key, host.CodeOf(Protocol.KNIGHTS_RANK_UP));
    }

    [Fact]
    public void TheHighestRankRisesNoFurther()
    {
        host.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ironvow"));
        // The top rank is read from the table, so the test holds when ranks are added to it.
        var top = KnightsRankDataManager.Instance.EntireItems.Max(row => row.Rank);
        BesideTheServer.Write(data.Path, tx => tx.Execute("UPDATE knights_orders SET rank = $rank", ("$rank", top)));

        Assert.Equal(ResultCode.ALREADY_MAX.Key, host.CodeOf(Protocol.KNIGHTS_RANK_UP));
    }

    [Fact]
    public void TheCoinShopSellsForKnightsPoints_WithinTheGradeAndTheTermsLimit()
    {
        // The test leans on the built table: product 1 must be open to a new order and sold at
        // least twice, and product 2 must have a limit whose full count can be paid from the
        // points left after two tonics.
        var tonic = KnightShopInfoDataManager.Instance.Get(1)!;
        var limited = KnightShopInfoDataManager.Instance.Get(2)!;
        var locked = KnightShopInfoDataManager.Instance.EntireItems.First(row => row.knight_grade > 1);
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.KNIGHT_SHOP_PURCHASE, Buy(tonic.id, 1)));
        host.CodeOf(Protocol.CREATE_KNIGHTS, Named("Ironvow"));

        var bought = new Response(host.Ask(Protocol.KNIGHT_SHOP_PURCHASE, Buy(tonic.id, 2)));
        Assert.True(bought.isSuccess);
        Assert.Equal(MintAccounts.StartingMintPower - (2 * tonic.price_value), bought.GetCUD().KnightsCoin);
        Assert.Equal(ResultCode.BELOW_LEVEL.Key, host.CodeOf(Protocol.KNIGHT_SHOP_PURCHASE, Buy(locked.id, 1)));
        var limit = limited.buy_limited_count;
        // The whole limit is bought in one request, so a single piece more must go over it.
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.KNIGHT_SHOP_PURCHASE, Buy(limited.id, limit)));
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, host.CodeOf(Protocol.KNIGHT_SHOP_PURCHASE, Buy(limited.id, 1)));

        // The tonic was bought earlier, yet the first entry belongs to the limited product.
        var counts = host.Ask(Protocol.KNIGHT_SHOP_BUY_INFO).GetSFSArray("1")!.GetSFSObject(0)!;
        Assert.Equal((limited.id, limit), (counts.GetInt("1"), counts.GetInt("2")));
    }

    private static WireObject Buy(int product, int count) => new() { ["1"] = product, ["2"] = count };

    private static WireObject Named(string name) => new() { ["1"] = name };

    /// <summary>
    /// The order travels inside the user information under "3", with its name under "2" and its
    /// rank under "3". A rank of 0 means that the account has no order.
    /// </summary>
    private static ISFSObject OrderOf(TownPlayer player) =>
        player.Ask(Protocol.USER_INFO, new() { ["1"] = (byte)0 }).GetSFSObject("3")!;
}
