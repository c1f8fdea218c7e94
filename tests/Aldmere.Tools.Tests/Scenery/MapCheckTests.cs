/*
 * Builds a small map of engine objects that has no fault, changes one thing in it and reads what
 * MapCheck says. Map supplies a fresh one for each test that needs it, with AddNode hanging the
 * nodes below it, and the constructor resets the engine loop beforehand. Two further tests cover
 * the triangle count and the name of a map's twin, which is worked out from the path alone.
 */
namespace Aldmere.Tools.Tests;

/// <summary>Holds small made-up maps to what the game expects of a place.</summary>
public sealed class MapCheckTests
{
    public MapCheckTests() => EngineLoop.Reset();

    [Fact]
    public void AMapWithLightGroundAndWallsApartHasNoFault()
    {
        var map = Map();
        // This also backs the cases below: since the plain map has no fault, what they find comes
        // from their own change.
        Assert.Empty(MapCheck.FaultsOf(map));
    }

    [Theory]
    [InlineData("no ground", "No ground collider")]
    [InlineData("high ground", "above 0.05")]
    [InlineData("wall on the origin", "stands on the origin")]
    [InlineData("solid mesh", "both drawn and solid")]
    [InlineData("collider on the map's layer", "ground lies on 8 and walls on 10")]
    [InlineData("no light", "no RenderSettingsInfo")]
    public void EachFaultIsNamed(string fault, string message)
    {
        var map = Map();
        var ground = map.Transform.Find("Ground")!.GameObject;
        switch (fault)
        {
            case "no ground":
                EngineObject.DestroyImmediate(ground);
                break;
            case "high ground":
                // The top of the ground lies at 0, so this lifts it to 0.5, above the 0.05
                // allowed.
                ground.Transform.LocalPosition = new(0, 0.5f, 0);
                break;
            case "wall on the origin":
                // Moved from 15 to 0 along Z, the wall of 30 by 1 covers the origin.
                map.Transform.Find("Walls/North")!.LocalPosition = new(0, 1, 0);
                break;
            case "solid mesh":
                // The tree already has a renderer, so a collider makes the same node drawn and
                // solid.
                map.Transform.Find("Tree")!.GameObject.AddComponent<BoxCollider>();
                break;
            case "collider on the map's layer":
                AddNode(map, "Stray", GameConf.layer_Map).AddComponent<BoxCollider>();
                break;
            case "no light":
                EngineObject.DestroyImmediate(map.GetComponent<RenderSettingsInfo>()!);
                break;
        }

        // Other faults may be reported as well; only the expected one has to be among them.
        Assert.Contains(MapCheck.FaultsOf(map), said => said.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void OutlinedTrianglesCountTwice()
    {
        var map = Map();
        var tree = map.Transform.Find("Tree")!.GetComponent<MeshRenderer>()!;
        // The material is made anew in Map, so changing it here does not reach other tests.
        tree.SharedMaterial!.SetFloat(ShaderProperty.Outline, 0);
        var flat = MapCheck.TrianglesOf(map);

        tree.SharedMaterial.SetFloat(ShaderProperty.Outline, 0.00125f);
        // The quad has 2 triangles. An outline above 0 draws them a second time, which makes 4.
        Assert.Equal((2, 4), (flat, MapCheck.TrianglesOf(map)));
    }

    /// <summary>
    /// The suffix _Chaos is added to both the folder and the map name, or taken from both, so the
    /// twin of a twin is the first map again.
    /// </summary>
    [Theory]
    [InlineData("Map/MAP_Meadow/MAP_Meadow_01", "Map/MAP_Meadow_Chaos/MAP_Meadow_01_Chaos")]
    [InlineData("Map/MAP_Meadow_Chaos/MAP_Meadow_01_Chaos", "Map/MAP_Meadow/MAP_Meadow_01")]
    [InlineData("Map/MAP_raid_lobby/MAP_raid_lobby_room", "Map/MAP_raid_lobby_Chaos/MAP_raid_lobby_room_Chaos")]
    public void TheTwinLiesInTheFolderOfTheOtherLight(string map, string twin) =>
        Assert.Equal(twin, MapCheck.TwinOf(map));

    /// <summary>Light, a floor at height 0, a wall away from the origin and a tree of two triangles.</summary>
    private static GameObject Map()
    {
        var map = new GameObject("Map");
        map.AddComponent<RenderSettingsInfo>();
        // A centre at -0.5 and a height of 1 put the top of the floor exactly at 0.
        var ground = AddNode(map, "Ground", GameConf.layer_Ground).AddComponent<BoxCollider>();
        (ground.Center, ground.Size) = (new(0, -0.5f, 0), new(40, 1, 40));
        var walls = AddNode(map, "Walls", GameConf.layer_Wall);
        var north = AddNode(walls, "North", GameConf.layer_Wall);
        // The wall is 1 thick and spans 14.5 to 15.5 along Z, on a floor that reaches 20.
        north.Transform.LocalPosition = new(0, 1, 15);
        north.AddComponent<BoxCollider>().Size = new(30, 2, 1);
        var tree = AddNode(map, "Tree", GameConf.layer_Default).AddComponent<MeshRenderer>();
        tree.SharedMesh = Mesh.Quad;
        tree.SharedMaterial = new(Shader.Toon);
        return map;
    }

    private static GameObject AddNode(GameObject parent, string name, int layer)
    {
        var node = new GameObject(name) { Layer = layer };
        node.Transform.SetParent(parent.Transform, false);
        return node;
    }
}
