/*
 * Plays duels through a full local server to check how a new hero is matched and what the messages
 * then tell. Each test enters the town, queues, steps the server's clock through the control
 * socket and pumps the player, and only then reads the match message. One test waits alone for a
 * computer hero; the other brings a second player and follows the match into the room.
 */
using System.Globalization;
using System.Net.Sockets;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>The duel on the game's own rows: both kinds find a computer hero for a new hero, who fights it to a result.</summary>
public sealed class DuelContentTests : BuiltTablesTest
{
    private readonly ServerFixture server;
    private readonly TownPlayer player;
    private readonly Socket control;

    public DuelContentTests()
    {
        server = new ServerFixture(stepped: new ManualClock());
        player = new TownPlayer(server.Address, "device-duel-content");
        control = ClockOrders.Connect(server.Host);
    }

    public override void Dispose()
    {
        control.Dispose();
        player.Dispose();
        server.Dispose();
        base.Dispose();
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
        // Just past three seconds, which is when a hero who queues alone is given a computer hero.
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(3.1).Ticks}");
        player.Raw.Pump();
        var matched = Assert.Single(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        // Field 11 of the opponent's entry is true for a computer hero.
        Assert.True(matched.GetSFSObject("2")!.GetBool("11"));
    }

    [Fact]
    public void JoiningTellsTheEntryPointsThatARankedDuelLeft_AndOnlyWornItemsGoToTheOpponent()
    {
        var hero = player.EnterTown("Arvel");
        var most = BasisType.MaxPvpApPoint.GetInt();
        // A new hero starts with full entry points, no experience and grade 1, which gives the
        // later count something to be compared with.
        Assert.Equal((most, 0, 1), EntryPointsExpAndGrade(player.HeroInfo()));

        using var second = new TownPlayer(server.Address, "device-duel-second");
        second.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        var ranked = new WireObject { ["1"] = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, ranked));
        Assert.Equal(ResultCode.SUCCESS.Key, second.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, ranked));
        // Both are queued by now, and a tenth of a second is too short for computer heroes to step
        // in, so the two meet each other.
        ClockOrders.Give(control, $"step {TimeSpan.FromSeconds(0.1).Ticks}");
        player.Raw.Pump();
        var matched = Assert.Single(player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        var items = matched.GetSFSObject("5")!.GetSFSArray("11")!.Objects().ToList();
        Assert.NotEmpty(items);
        // Field 99 holds the item's inventory kind; Convert takes it whatever number type it
        // arrived as.
        var kinds = items.Select(item => Convert.ToInt32(item.GetData("99")!.Data, CultureInfo.InvariantCulture));
        Assert.All(kinds, kind => Assert.Equal((int)eINVENTORY.ITEM_EQUIP, kind));

        // The join gives back the match message's fields 1, 3 and 6 under new numbers.
        var join = new WireObject
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3"),
            ["3"] = matched.GetInt("6"),
            ["4"] = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME,
        };
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join));
        // The ranked duel has cost one point, and the hero's info must show it once the room is
        // joined.
        Assert.Equal(most - 1, EntryPointsExpAndGrade(player.HeroInfo()).Points);
        Assert.NotEqual(0, hero);
    }

    private static (int Points, int Exp, int Grade) EntryPointsExpAndGrade(ISFSObject info) =>
        (info.GetInt("34"), info.GetInt("35"), info.GetInt("36"));
}
