/*
 * Checks how BattlePoolManager lends hit volumes, takes them back, and answers when a volume is
 * not loaded or its pool is spent. The constructor writes one small prefab per volume and mounts
 * them before ResManager starts. Pools fill while frames run, so a test that needs one first waits
 * until IsPool says it is there.
 */
namespace Aldmere.Tests;

public class BattlePoolTests : SceneTest
{
    private static readonly string[] Volumes = ["BoxBlue", "BoxRed", "CylinderBlue", "CylinderRed"];

    public BattlePoolTests()
    {
        foreach (var volume in Volumes)
            Profile.Write($"assets/LocalResource/Collider/{volume}.prefab", "<Node><Node name=\"Collider\" /></Node>");

        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
    }

    [Fact]
    public void EachHitVolumeComesFromItsPoolAndGoesBack()
    {
        var pools = BattlePoolManager.Instance;
        Aldmere.Frames.Until(() => Volumes.All(volume => pools.ObjectPool!.IsPool(volume)));

        var red = pools.GetObject("BoxRed")!;
        var blue = pools.GetObject("CylinderBlue")!;
        Assert.NotSame(red, blue);
        Assert.Equal("Collider", red.Transform.GetChild(0).Name);

        pools.ReleaseObject(red);
        Assert.Same(red, pools.GetObject("BoxRed"));
    }

    [Fact]
    public void AHitBeforeItsVolumeHasLoadedIsReported()
    {
        // No frame has run yet, so the volume cannot have come; the call returns null and leaves
        // exactly one fault.
        Assert.Null(BattlePoolManager.Instance.GetVolume("CylinderRed"));
        var fault = Assert.Single(Faults.All);
        Assert.Equal(FaultKind.MissingAsset, fault.Kind);
        Assert.StartsWith("Collider/CylinderRed", fault.Name, StringComparison.Ordinal);
    }

    // A pool at its limit is the limit at work: a caller that asks for its error gets nothing, and neither a line in
    // the log nor a fault; a hit's volume comes all the same, made beyond the limit.
    [Fact]
    public void APoolAtItsLimitGivesNothingAndSaysNothingAndAHitStillGetsItsVolume()
    {
        var pools = BattlePoolManager.Instance;
        Aldmere.Frames.Until(() => pools.ObjectPool!.IsPool("BoxRed"));
        // Takes objects without giving any back until null comes; the count before it is the
        // limit. The 1000 only keeps the loop finite.
        var limit = Enumerable.Range(0, 1000).TakeWhile(_ => pools.ObjectPool!.GetObject("BoxRed") is not null).Count();

        var logged = Logged(() => Assert.Null(pools.GetObject("BoxRed")));
        Assert.Empty(logged);
        Assert.Empty(Faults.All);

        var volume = pools.GetVolume("BoxRed");
        Assert.NotNull(volume);
        Assert.True(volume.ActiveInHierarchy);
        // The refused requests made nothing, and GetVolume made one: with a limit of 5, the count
        // would be 6.
        Assert.Equal(limit + 1, pools.ObjectPool!.QSystem!.CreatedObjectCount("BoxRed"));
        Assert.Empty(Faults.All);
    }
}
