namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The Ten Banners' Gilded Track, with the game's built tables: bought once an account through the stand-in store, it
/// opens the race's special steps, each paid once, in order, on the track's own steps; before it, none is paid.
/// </summary>
public sealed class RaceTrackTests : BuiltTablesTest
{
    private const int Track = 170;
    private const eEVENT_UX_TYPE Race = eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        StandInOrders.Forget();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheTrackIsBoughtOnceAndOpensEachSpecialStepOnceInOrder()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-race-track");
        player.EnterTown("Oriel");

        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(player, 0, isSpecial: true));
        Assert.Equal((0, 0), TrackOf(player));

        Assert.Equal(ResultCode.SUCCESS.Key, CodeOf(ShopTests.Buy(player, Track, 1, "track-1")));
        Assert.Equal((1, 0), TrackOf(player));
        Assert.Equal(ResultCode.ALREADY_GET.Key, CodeOf(ShopTests.Buy(player, Track, 1, "track-2")));

        Assert.Equal(ResultCode.REWARD_FAIL.Key, Claim(player, 1, isSpecial: true));
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, 0, isSpecial: true));
        Assert.Equal(ResultCode.ALREADY_GET.Key, Claim(player, 0, isSpecial: true));
        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, Claim(player, 1, isSpecial: true));
        Assert.Equal((1, 1), TrackOf(player));

        // The normal track keeps its own steps.
        Assert.Equal(ResultCode.SUCCESS.Key, Claim(player, 0, isSpecial: false));
    }

    private static int CodeOf(ISFSObject reply) => reply.GetInt(Response.ResultCodeKey);

    private static int Claim(TownPlayer player, int order, bool isSpecial) =>
        player.CodeOf(
            Protocol.EVENT_PLAN_GET_REWARD,
            new()
            {
                ["1"] = (int)Race,
                ["2"] = order,
                ["3"] = isSpecial,
            }
        );

    // Whether the race's list tells the track bought, and its reached step.
    private static (int Purchase, int Step) TrackOf(TownPlayer player)
    {
        var races = new Response(player.Ask(Protocol.EVENT_PLAN_TEN_HERO_LIST)).GetPacketArray<EventPlanInfoPacket>(
            "1"
        )!;
        var race = races.Single(plan => plan.eventUxType == (int)Race);
        return (race.purchase, race.currentStepSP);
    }
}
