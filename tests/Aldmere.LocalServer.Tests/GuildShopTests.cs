/*
 * Walks one hero, master of his own guild, through the shop's purchase request on a server with a
 * stepped clock. The single test is a chain: each step removes the cause of the last refusal or
 * adds a new one, and the points and the count bought carry over, so its steps cannot be
 * reordered. Guild points are written straight into the server's data, while results are read back
 * through replies.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The guild shop: guild points for its products, within each product's limit for its term.</summary>
public sealed class GuildShopTests : BuiltTablesTest
{
    private readonly ManualClock clock = new();
    private readonly TempFolder data = new();
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly int hero;

    public GuildShopTests()
    {
        server = new ServerFixture(data.Path, stepped: clock);
        player = new TownPlayer(server.Address, "device-buyer");
        hero = player.EnterTown("Halvard");
    }

    public override void Dispose()
    {
        // The server works on the folder, so it is stopped before the folder goes.
        player.Dispose();
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void APurchaseIsPaidInGuildPointsWithinItsLimit_AndCheckedWholeFirst()
    {
        // A limit above one makes buying the whole limit differ from buying one piece. First
        // throws if the tables hold no such product.
        var limited = GuildShopDataManager.Instance.EntireItems.First(row =>
            row.buy_type != eBUY_TYPE.NONE && row.buy_limited_count > 1
        );
        Assert.Equal(
            ResultCode.CHAR_GUILD_NOT_FOUND.Key,
            player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, 1))
        );
        BesideTheServer.SetLevel(data.Path, hero, BasisType.GuildMakeLv.GetInt());
        player.Ask(Protocol.GUILD_MAKE, new() { ["1"] = "Stonewake", ["2"] = "" });
        var price = (int)limited.price_value;
        Assert.Equal(ResultCode.NOT_ENOUGH_POINTS.Key, player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, 1)));

        // Enough for the whole limit and one piece more. With a price of 50 and a limit of 3 that
        // is 200: an order of 4 could be paid, so only the limit refuses it, and buying 3 leaves
        // 50 for the last purchase.
        var points = price * (limited.buy_limited_count + 1);
        BesideTheServer.Write(data.Path, write => GuildPoints.Earn(write, hero, points));
        Assert.Equal(points, player.HeroInfo().GetInt("62"));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, 0)));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(-1, 1)));
        Assert.Equal(
            ResultCode.OVER_MAX_COUNT.Key,
            player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, limited.buy_limited_count + 1))
        );

        var bought = player.Ask(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, limited.buy_limited_count));
        Assert.Equal(ResultCode.SUCCESS.Key, bought.GetInt(Response.ResultCodeKey));
        Assert.Equal(limited.buy_limited_count, bought.GetInt("2"));
        Assert.True(bought.GetSFSObject("1")!.GetBool("5"));
        Assert.Equal(price, bought.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("29"));
        // One price is still in hand, so the used-up limit is the reason, not the points.
        Assert.Equal(ResultCode.OVER_MAX_COUNT.Key, player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, 1)));
        var counts = player.Ask(Protocol.GUILD_SHOP_BUY_INFO).GetSFSArray("1")!;
        Assert.Equal(
            (limited.id, limited.buy_limited_count),
            (counts.GetSFSObject(0)!.GetInt("1"), counts.GetSFSObject(0)!.GetInt("2"))
        );

        // A new term opens the limit again.
        server.Jump(TimeSpan.FromDays(31));
        // The same order was refused before the jump with the same points, so only the passing of
        // time lets it through. It spends the last of them, hence the zero below.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.GUILD_SHOP_PURCHASE, Buy(limited.id, 1)));
        Assert.Equal(0, player.HeroInfo().GetInt("62"));
    }

    private static WireObject Buy(int shop, int count) => new() { ["1"] = shop, ["2"] = count };
}
