/*
 * Stands a stall in the town from a template figure and checks where its sign settles after a
 * frame and what a tap on the sign sends. Stand registers the stall's data before it hands over
 * the loaded figure, Tag builds a sign with its clicker, and Init then ties that sign to a stall
 * by uid. The trading-order tests need no scene objects: they ask TradingOrderTag for a sign by
 * type.
 */
namespace Aldmere.Tests;

/// <summary>The signs over the town's stalls and trading-order townsfolk, and what a tap on a stall's sign does.</summary>
public sealed class StallTagTests : PlayerStateTest
{
    private const long HiredStall = -3;
    private const long Owner = 7;
    private static readonly Vector3 HeadPlace = new(4, 1.6f, 2);

    private readonly GameObject template = GameObject.CreateTemplate("Stall");

    /// <summary>
    /// The head must hang on the template before FinishBuilding. The stall's data uses zero and
    /// unit vectors, so the head's local place is also the world place expected of the sign.
    /// </summary>
    public StallTagTests()
    {
        var head = new GameObject("FX_Head", template.Transform);
        head.Transform.LocalPosition = HeadPlace;
        template.FinishBuilding();
    }

    /// <summary>A stall standing in the town, its figure made from the template.</summary>
    private void Stand(long uid, bool isOpen)
    {
        var data = new PartTimerData(
            uid,
            Owner,
            1,
            "Fine wares",
            isOpen,
            60_000,
            0,
            Vector3.Zero,
            Vector3.Zero,
            Vector3.One
        );
        State.PartTimerMng.SetStallInfoDict(data);
        State.PartTimerMng.OnCompletedLoad(template, [data, false]);
    }

    private static StallTag Tag()
    {
        var tag = Add<StallTag>("StallTag");
        tag.clicker = Add<StallTagClicker>("StallBubble", tag.Transform);
        return tag;
    }

    [Fact]
    public void ASignFollowsItsKeepersHeadAndATapOpensOnlyAnOpenStall()
    {
        Stand(HiredStall, isOpen: true);
        var open = Tag();
        open.Init(HiredStall, true, "Fine wares", Owner);
        // Both signs name the same stall, whose data says open. Just the flag given to Init
        // differs, so a silent tap here comes from the sign's own flag.
        var closed = Tag();
        closed.Init(HiredStall, false, "Fine wares", Owner);
        Frames(1);

        Assert.Equal(HeadPlace, open.Transform.Position);
        Assert.Equal(["OpenStall"], Hear(() => open.clicker!.OnClickStallTag()));
        Assert.Empty(Hear(() => closed.clicker!.OnClickStallTag()));
        Assert.Equal((HiredStall, Owner), (open.clicker!.stallUID, open.clicker.merchantCID));
    }

    [Fact]
    public void ASignOfAStallWithoutAFigureSitsAtTheDefaultPoint()
    {
        // Stand is not called, so the uid has no figure and no head to follow.
        var tag = Tag();
        tag.Init(HiredStall, true, "", Owner);
        Frames(1);

        Assert.Equal(new Vector3(0, 0.55f, 0), tag.Transform.Position);
    }

    [Theory]
    [InlineData(TradingOrderNPC.PorvaneNPCType.GetQuest, "icon_mint_point")]
    [InlineData(TradingOrderNPC.PorvaneNPCType.GetReward, "icon_mint_token")]
    public void EachTradingOrderSignShowsTheCoinThatItTradesIn(TradingOrderNPC.PorvaneNPCType type, string icon) =>
        Assert.Equal(icon, TradingOrderTag.SignOf(type)?.Icon);

    [Fact]
    public void ATownspersonWhoRunsNoOrderGetsNoSign() =>
        Assert.Null(TradingOrderTag.SignOf(TradingOrderNPC.PorvaneNPCType.None));
}
