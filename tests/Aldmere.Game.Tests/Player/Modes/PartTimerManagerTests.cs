/*
 * Drives PartTimerManager through the life of a stall: its info is registered, its object is made
 * when the template has loaded, and both are removed. With registers the info and Load calls the
 * completion callback directly, so no real loading takes place and a test decides when it
 * finishes. Frames then advances the engine for work that happens per frame. Info must be
 * registered before Load, since a load that finds no entry creates nothing.
 */
namespace Aldmere.Tests;

public sealed class PartTimerManagerTests : PlayerStateTest
{
    /// <summary>
    /// The two ids differ only in sign and their stalls are otherwise built alike, so the sign is
    /// what tells a hired figure from a merchant's.
    /// </summary>
    private const long HiredStall = -5;
    private const long MerchantStall = 5;

    private readonly PartTimerManager stalls;
    private readonly GameObject template = GameObject.CreateTemplate("Stall");

    public PartTimerManagerTests()
    {
        stalls = State.PartTimerMng;
        template.FinishBuilding();
    }

    private static PartTimerData Stall(long id, bool isOpen = true, string name = "Fine wares") =>
        new(id, 7, 1, name, isOpen, 60_000, 0, new(1, 0, 2), Vector3.Zero, Vector3.One);

    private void Load(PartTimerData data) => stalls.OnCompletedLoad(template, [data, false]);

    [Fact]
    public void AStallRemovedWhileItLoadsLeavesNeitherObjectNorEntry()
    {
        var data = Stall(MerchantStall);
        stalls.SetStallInfoDict(data);

        Assert.True(stalls.DestroyStallInfoAndObj(MerchantStall, StallDestroyTarget.Anything, true));
        // Nothing has been loaded yet, so the removal above succeeded on the entry alone.
        Assert.Null(stalls.GetStallObject(MerchantStall));
        // The load finishes after the removal. It must notice that the entry is gone and leave no
        // object behind.
        Load(data);

        Assert.Null(stalls.GetStallObject(MerchantStall));
        Assert.Equal(0, stalls.nStalls);
        Assert.False(stalls.DestroyStallObj(MerchantStall, StallDestroyTarget.Anything, false));
    }

    [Fact]
    public void OnlyTheHiredFiguresStayShownAndFollowTheCamera()
    {
        Load(With(Stall(HiredStall)));
        Load(With(Stall(MerchantStall)));
        var hired = stalls.GetStallObject(HiredStall)!;
        var merchant = stalls.GetStallObject(MerchantStall)!;
        // The merchant's figure starts out shown; it is the frames below that hide it, while the
        // hired one stays visible.
        Assert.True(merchant.ActiveSelf);

        Frames(2);

        Assert.Equal((true, false), (hired.ActiveSelf, merchant.ActiveSelf));
        Assert.Equal([hired], stalls.GetFrustumManagedObjects());
        Assert.Equal((new Vector3(1, 0, 2), "Fine wares"), (hired.Transform.Position, hired.Name));
    }

    /// <summary>
    /// The stall is open, which makes it a Working one. Ready and None do not match it, so the call
    /// returns false and removes nothing.
    /// </summary>
    [Theory]
    [InlineData(StallDestroyTarget.Ready, false)]
    [InlineData(StallDestroyTarget.Working, true)]
    [InlineData(StallDestroyTarget.None, false)]
    public void ARemovalTakesOnlyTheStallsOfItsKind(StallDestroyTarget target, bool isRemoved)
    {
        Load(With(Stall(MerchantStall, isOpen: true)));
        var figure = stalls.GetStallObject(MerchantStall);

        Assert.Equal(isRemoved, stalls.DestroyStallInfoAndObj(MerchantStall, target, false));
        // Gives the destruction a frame to take effect before the object's existence is checked.
        Frames(1);

        // Entry and object must go together or stay together.
        Assert.Equal(
            (!isRemoved, !isRemoved),
            (stalls.GetStallInfo(MerchantStall) is not null, EngineObject.Exists(figure))
        );
    }

    [Fact]
    public void ASecondLoadOfAStallReplacesTheFirstObject()
    {
        var data = With(Stall(HiredStall));
        Load(data);
        var first = stalls.GetStallObject(HiredStall);

        // The same data is loaded again, so the manager has to destroy the first object or it
        // would stay in the scene without an owner.
        Load(data);
        Frames(1);

        Assert.False(EngineObject.Exists(first));
        Assert.NotNull(stalls.GetStallObject(HiredStall));
    }

    [Fact]
    public void PartTimersAreNamedByTheirIndex() => Assert.Equal("PT_7", PartTimerManager.GetPartTimerID(7));

    /// <summary>
    /// Hands back the same data, so that registering can be nested inside the Load call.
    /// </summary>
    private PartTimerData With(PartTimerData data)
    {
        stalls.SetStallInfoDict(data);
        return data;
    }
}
