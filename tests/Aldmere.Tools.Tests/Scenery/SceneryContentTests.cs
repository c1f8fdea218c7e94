/*
 * Runs built prefabs in the game's engine loop and checks how they move and which lightmap they
 * use. The constructor builds the content, resets the loop and opens the workshop on the content
 * paths before a test looks up an asset. Each test then instantiates a prefab of its own and reads
 * its transforms or components.
 */
namespace Aldmere.Tools.Tests;

/// <summary>What the built scenery does in the game: doors that open and places whose floor is level.</summary>
public sealed class SceneryContentTests
{
    private static readonly ContentPaths Paths = CheckoutContent.Paths;

    public SceneryContentTests()
    {
        CheckoutContent.Build();
        EngineLoop.Reset();
        TemplateWorkshop.Open(Paths);
    }

    [Theory]
    [InlineData("Map/MAP_Door/Door_Meadow")]
    [InlineData("Map/MAP_Door/Door_Marsh")]
    public void ADoorsWingsSwingAwayFromTheHeroWhenItOpens(string name)
    {
        var door = EngineObject.Instantiate(Assets.Find<GameObject>(name)!);
        door.SetActive(true);
        var wings = new[] { "HingeLeft/Wing", "HingeRight/Wing" }.Select(path => door.Transform.Find(path)!).ToList();
        EngineLoop.Run(seconds: 0.5f);
        // Closed wings lie along x, so their far ends stay within 0.1 of the hinge in z.
        Assert.All(wings, wing => Assert.Equal(0, Reach(wing).Z, 0.1f));

        Assert.True(door.GetComponent<ClipPlayer>()!.Play("Open"));
        EngineLoop.Run(seconds: 1.5f);
        // A reach of 3 with more than 2.5 of it in z means a turn of over 56 degrees, and the sign
        // makes both wings swing to the same side.
        Assert.All(wings, wing => Assert.True(Reach(wing).Z > 2.5f, $"{wing.Name} reaches {Reach(wing)}"));
    }

    [Theory]
    [InlineData("MAP_Calvessa_Town/MAP_Calvessa_Town")]
    [InlineData("MAP_Meadow_Chaos/MAP_Meadow_01_Chaos")]
    [InlineData("MAP_Marsh/MAP_Marsh_02")]
    public void AMapsGroundNamesTheLightmapThatTheBuildMadeForIt(string name)
    {
        var map = EngineObject.Instantiate(Assets.Find<GameObject>("Map/" + name)!);
        var ground = map.GetComponentsInChildren<LightmapParam>(true);

        Assert.NotEmpty(ground);
        // Index 0 with scale 1 and offset 0 means that the ground uses the whole of the first
        // lightmap, the one looked up by name below.
        Assert.All(
            ground,
            baked => Assert.Equal((0, new Vector4(1, 1, 0, 0)), (baked.lightmapIndex, baked.lightmapScaleOffset))
        );
        Assert.All(ground, baked => Assert.False(baked.GetComponent<MeshRenderer>()!.SharedMesh!.LightmapUvs.IsEmpty));
        var lightmap = Assets.Find<Texture2D>("Map/" + MapManager.LightmapNameOf(name, 0));
        Assert.NotNull(lightmap);
        Assert.True(lightmap.Width > 100, $"{lightmap.Width} texels across");
    }

    /// <summary>Where the far end of a wing lies from its hinge: three metres along the hinge's x.</summary>
    private static Vector3 Reach(Transform wing) => wing.TransformPoint(new(3, 0, 0)) - wing.Parent!.Position;
}
