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
}
