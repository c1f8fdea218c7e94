/*
 * Follows a map from request to drawing: loading, waiting for lightmaps, joining its pieces and
 * applying its fog. Apart from the missing map, which goes through the state manager, the tests
 * play the asset loader themselves. They hand a Template to OnComplected and then textures to
 * OnComplectedLightMap, so they decide what arrives and when. The map is complete once the
 * template and the lightmaps it waits for are in, and what it draws is read from Drawing.Collect.
 */
namespace Aldmere.Tests;

public class MapLoadTests : SceneTest
{
    [Fact]
    public void AMissingMapIsReportedAndEndsTheLoadInsteadOfHoldingItForEver()
    {
        var loader = GameStateManager.Instance.SetLoadMap("Nowhere/Nowhere", false, true, true);
        EngineLoop.Run(1);

        // A load that fails still counts as complete, with a null MapRoot and a reported fault, so
        // code that waits on it must check the root before using it.
        Assert.True(loader.IsComplected());
        Assert.Null(loader.Loader!.MapRoot);
        Assert.Contains(Faults.All, fault => fault.Kind == FaultKind.MissingAsset && fault.Name.Contains("Nowhere"));
        Assert.False(loader.IsAutoPostLoad);
    }

    [Fact]
    public void AnAsynchronousMapWaitsForEachLightmapItsPiecesName()
    {
        var map = new MapManager();
        map.LoadAsyncMap("Field/Field", isCreateScene: true);
        map.OnComplected(Template(0, 3), []);

        // The pieces name lightmaps 0 and 3, so the array runs to the highest index and has four
        // slots, including 1 and 2 that no piece names.
        Assert.Equal(4, map.CombinedLightmaps!.Length);
        Assert.Equal("Field", map.MapRoot!.Name);
        foreach (var index in new[] { 0, 1, 2 })
            map.OnComplectedLightMap(new Texture2D(1, 1), [index]);

        // Three of the four slots are filled, but index 3 is named by a piece and still missing,
        // so the map must keep waiting.
        Assert.False(map.IsComplected());
        map.OnComplectedLightMap(new Texture2D(1, 1), [3]);
        Assert.True(map.IsComplected() && map.IsCombined);
        Assert.NotNull(map.FloatObjectRoot);
    }

    [Fact]
    public void AMapWithoutBakedLightIsReadyAsSoonAsItIsMadeAndItsPiecesAreStripped()
    {
        var map = new MapManager();
        map.LoadAsyncMap("Field/Field", isCreateScene: true);
        map.OnComplected(Template(), []);

        var piece = map.MapRoot!.Transform.GetChild(0).GameObject;
        // With no lightmap to wait for, OnComplected finishes the map within the call, and no
        // frame has to pass.
        Assert.True(map.IsComplected());
        Assert.Equal(GameConf.layer_Map, piece.Layer);
        Assert.False(piece.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// The two rows end the load on different paths: with 0 lightmaps OnComplected finishes it,
    /// with 1 the last OnComplectedLightMap does. The map must be in its place before the join on
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AMapPutInItsPlaceOnLoadIsJoinedForDrawingWhereItStands(int lightmaps)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new(0, 500, -5);
        var map = new MapManager();
        map.LoadAsyncMap("Field/Field", isCreateScene: true);
        // Registered before OnComplected, because without lightmaps the pieces are joined inside
        // that call and a later move would come too late.
        map.PlaceOnLoad(() => map.SetPosition(0, 500, 0));
        var template = Template([.. Enumerable.Range(0, lightmaps)]);
        template.GetComponentInChildren<MeshRenderer>()!.SharedMaterial = new(Shader.Toon) { Name = "moss" };
        map.OnComplected(template, []);
        for (var index = 0; index < lightmaps; index++)
            map.OnComplectedLightMap(new Texture2D(1, 1), [index]);

        Assert.True(map.IsComplected() && map.IsCombined);
        var drawn = Assert.Single(Drawing.Collect().Commands.ToArray());
        // The joined mesh is drawn with an identity placement, so the height of 500 has to be in
        // its vertices. A join made before the move would leave them near 0.
        Assert.Equal(("Field (moss)", Matrix4x4.Identity), (drawn.Mesh.Name, drawn.Placement));
        // The tolerance leaves room for the quad's own extent around that height.
        Assert.All(drawn.Mesh.Vertices.ToArray(), vertex => Assert.Equal(500, vertex.Y, 0.6f));
    }

    [Fact]
    public void APieceThatNamesItsBakedLightIsDrawnWithItsLightmapOnceTheMapIsShown()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new(0, 0, -5);
        var map = new MapManager();
        map.LoadAsyncMap("Field/Field", isCreateScene: true);
        var template = Template();
        var rock = template.GetComponentInChildren<MeshRenderer>()!;
        rock.SharedMaterial = new(Shader.Toon) { Name = "moss" };
        // Copied before LightmapParam is added to the rock, so the copy has no baked light. It is
        // then moved aside by one unit.
        var unbaked = EngineObject.Instantiate(rock.GameObject, template.Transform).GetComponent<MeshRenderer>()!;
        unbaked.Transform.LocalPosition = Vector3.UnitX;
        // Index 1 rather than 0, so a piece that merely fell back to the first lightmap would fail
        // the test.
        var baked = rock.GameObject.AddComponent<LightmapParam>();
        (baked.lightmapIndex, baked.lightmapScaleOffset) = (1, new(0.5f, 0.5f, 0.25f, 0));
        map.OnComplected(template, []);
        Texture2D[] lightmaps = [new(1, 1), new(1, 1)];
        foreach (var (index, lightmap) in lightmaps.Index())
            map.OnComplectedLightMap(lightmap, [index]);

        Assert.True(map.IsComplected() && map.IsCombined);
        var piece = map.MapRoot!.GetComponentInChildren<MeshRenderer>()!;
        Assert.Equal((1, baked.lightmapScaleOffset), (piece.LightmapIndex, piece.LightmapScaleOffset));
        // The map is complete but not yet shown, so nothing is drawn with a lightmap at this
        // point.
        Assert.All(DrawnLightmaps(), Assert.Null);

        // The piece without baked light is joined apart, and still drawn in the light of the camera.
        map.SetActive(true);
        var drawn = Drawing.Collect().Commands.ToArray().Select(command => command.Material).ToList();
        // One draw has no lightmap and one has the second texture, so pieces with and without
        // baked light were not merged.
        Assert.Equal([null, lightmaps[1]], DrawnLightmaps());
        var lit = drawn.Single(material => material.GetTexture(ShaderProperty.Lightmap) is not null);
        Assert.Equal((baked.lightmapScaleOffset, "moss"), (lit.GetVector(ShaderProperty.LightmapPlacement), lit.Name));
    }

    /// <summary>
    /// Lists the lightmap of each draw command, or null where its material has none. False sorts
    /// before true, so the nulls come first and the result doesn't depend on drawing order.
    /// </summary>
    private static List<Texture?> DrawnLightmaps() =>
        [
            .. Drawing
                .Collect()
                .Commands.ToArray()
                .Select(command => command.Material.GetTexture(ShaderProperty.Lightmap))
                .OrderBy(lightmap => lightmap is not null),
        ];

    [Fact]
    public void ShowingTheMapPutsItsOwnSettingsOverItsFog()
    {
        var map = new MapManager();
        var template = Template();
        template.AddComponent<RenderSettingsInfo>().FogEnd = 44;
        new GameObject("Mist", template.Transform).AddComponent<FogInfo>().EndDistince = 12;
        map.OnComplected(template, []);

        // The template carries two fog ends, 44 in its settings and 12 in its FogInfo. Hidden, the
        // map must not apply the 44; shown, the 44 must win over the 12.
        map.SetActive(false);
        Assert.NotEqual(44, RenderSettings.FogEnd);
        map.SetActive(true);
        Assert.Equal(44, RenderSettings.FogEnd);
    }

    /// <summary>
    /// Builds a "Field" root with one quad named "Rock", plus an empty object for each given index
    /// that only names a lightmap. Without arguments the map has no baked light to wait for.
    /// </summary>
    private static GameObject Template(params int[] lightmapIndices)
    {
        var root = GameObject.CreateTemplate("Field");
        var piece = new GameObject("Rock", root.Transform);
        piece.AddComponent<MeshRenderer>().SharedMesh = Mesh.Quad;
        foreach (var index in lightmapIndices)
            new GameObject($"Baked{index}", root.Transform).AddComponent<LightmapParam>().lightmapIndex = index;

        return root;
    }
}
