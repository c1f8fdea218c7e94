using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests;

/// <summary>The two trees of the connection rewards grow from when the account first sees them, up to their cap.</summary>
public sealed class TreeGrowthTests : BuiltTablesTest
{
    private const string CurrencyTreeKey = "3";
    private const string ResourceTreeKey = "4";
    private const string TreeKindKey = "1";
    private const int CurrencyTree = 1;
    private const int ResourceTree = 2;
    private const int HeroLevel = 1;

    private readonly ManualClock clock = new();
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly Socket control;

    public TreeGrowthTests()
    {
        server = new(stepped: clock);
        control = ClockOrders.Connect(server.Host);
        player = new TownPlayer(server.Address, "device-trees");
    }

    public override void Dispose()
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        base.Dispose();
    }

    /// <summary>The harvest names the gold it gave, which the reward's effect shows.</summary>
    [Fact]
    public void ANewAccountsTreesGrowFromItsFirstLookUpToTheirCap()
    {
        player.EnterTown("Maddock");
        Assert.Equal((0, 0), Grown());

        ClockOrders.Jump(control, clock, TimeSpan.FromMinutes(10));
        Assert.Equal((600, 600), Grown());

        var cap = BasisType.ConnectOnOfflineMaxTime.GetInt();
        ClockOrders.Jump(control, clock, TimeSpan.FromSeconds(cap));
        Assert.Equal((cap, cap), Grown());

        var harvest = new Response(
            player.Ask(Protocol.REQUEST_GET_TREE_REWARD, new() { [TreeKindKey] = CurrencyTree })
        );
        Assert.True(harvest.isSuccess);
        var gold = Assert.Single(harvest.GetCUD().rewards ?? []);
        Assert.Equal(eREWARD_TYPE.GOLD, gold.reward_type);
        Assert.Equal(ConnectionRewards.CurrencyTreeGold(cap, HeroLevel), gold.reward_count);
        Assert.Equal((0, cap), Grown());
    }

    /// <summary>
    /// A harvest before a whole unit has grown is refused: it pays nothing, and the tree goes on growing from where it
    /// was rather than from nothing.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTree)]
    [InlineData(ResourceTree)]
    public void AnEarlyHarvestIsRefusedWithNothingChanged(int tree)
    {
        player.EnterTown("Maddock");
        Grown();
        var early = TimeSpan.FromSeconds(BasisType.ConnectOnOfflineGetRewardUnitOfTime.GetInt() - 1);
        ClockOrders.Jump(control, clock, early);
        var grown = Grown();
        var before = Bag.Of(player);

        var code = player.CodeOf(Protocol.REQUEST_GET_TREE_REWARD, new() { [TreeKindKey] = tree });

        Assert.Equal(ResultCode.REWARD_FAIL.Key, code);
        Assert.Equal(before, Bag.Of(player));
        Assert.Equal(grown, Grown());
    }

    private (int Currency, int Resource) Grown()
    {
        var reply = player.Ask(Protocol.REQUEST_GET_CONNECT_INFO);
        return (reply.GetInt(CurrencyTreeKey), reply.GetInt(ResourceTreeKey));
    }
}
