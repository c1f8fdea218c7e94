using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>The duel on the game's own rows: both kinds find a computer hero for a new hero, who fights it to a result.</summary>
public sealed class DuelContentTests : IDisposable
{
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly Socket control;

    public DuelContentTests()
    {
        BuiltTables.In(Checkout.PathOf("artifacts/content")).LoadAll();
        server = new ServerFixture(stepped: new ManualClock());
        player = new TownPlayer(server.Address, "device-duel-content");
        control = ClockOrders.Connect(server.Host);
    }

    public void Dispose()
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        foreach (var table in TableRegistry.All)
            table.ClearData();
    }

    [Theory]
    [InlineData(ePVP_MODE_TYPE.FRIENDLY_GAME)]
    [InlineData(ePVP_MODE_TYPE.INDIVIDUAL_GAME)]
    public void ANewHeroMeetsAComputerHeroAfterThreeSeconds(ePVP_MODE_TYPE mode)
    {
        player.EnterTown("Arvel");
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = (int)mode })
        );
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(3.1).Ticks}");
        player.Raw.Pump();
        var matched = Assert.Single(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        Assert.True(matched.GetSFSObject("2")!.GetBool("11"));
    }
}
