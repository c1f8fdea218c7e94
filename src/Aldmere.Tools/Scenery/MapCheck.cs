/*
 * Runs over the map templates under the assets folder and reports what breaks the rules for a
 * place. Run gathers the names into a set, looks up each map's twin there by name, then builds a
 * live copy, puts it through FaultsOf and LightmapFaults, and destroys it. FaultsOf needs only a
 * map object, so it covers neither the twin nor the lightmaps. The helpers yield sentences lazily
 * and leave it to Run to attach them to a file.
 */
namespace Aldmere.Tools;

/// <summary>
/// Holds every map to what the game expects of a place: a twin under the other light, light and fog of its own, the
/// lightmaps that its pieces name, a floor under the hero's starting place, each node on its layer, and few enough
/// triangles to draw.
/// </summary>
public sealed class MapCheck : IContentCheck
{
    public const int TriangleBudget = 80_000;

    /// <summary>The highest that the floor may lie, so that a hero standing at height 0 stands on it.</summary>
    public const float HighestFloor = 0.05f;

    private const string MapFolder = "Map/";
    private const string ChaosMark = "_Chaos";

    /// <summary>Door templates, which sectors put into places, are not places themselves.</summary>
    private const string DoorFolder = "Map/MAP_Door/";

    /// <summary>
    /// The sentences in LayerFaults spell out these layers as numbers, so a change to either list
    /// must be made there too.
    /// </summary>
    private static readonly int[] SceneryLayers = [GameConf.layer_Default, GameConf.layer_Obstacle, GameConf.layer_Map];
    private static readonly int[] ColliderLayers = [GameConf.layer_Ground, GameConf.layer_Wall];

    public void Run(ContentPaths paths, ContentProblems problems)
    {
        TemplateWorkshop.Open(paths);
        var sources = new TemplateSources(paths);
        var maps = Maps(paths).ToHashSet();
        foreach (var name in maps)
        {
            // A map whose source is not found is reported under its asset name instead of a file
            // path.
            var file = sources.Find(name) is { } source ? ContentPaths.Relative(paths.Root, source.File) : name;
            if (!maps.Contains(TwinOf(name)))
                problems.Add(file, 0, $"The map has no twin under the other light: {TwinOf(name)} is missing.");

            // A map without a loadable template still gets the twin check above, but nothing past
            // this point.
            var template = Assets.Find<GameObject>(name);
            if (template == null)
                continue;

            var map = EngineObject.Instantiate(template);
            map.SetActive(true);
            // The faults are worked out while this loop runs, so the copy must live until it ends.
            // LightmapFaults puts the "Map/" folder back itself, hence the name is passed without
            // it.
            foreach (var fault in FaultsOf(map).Concat(LightmapFaults(map, name[MapFolder.Length..])))
                problems.Add(file, 0, fault);

            EngineObject.DestroyImmediate(map);
        }
    }

    /// <summary>What is wrong with a map: each fault in a sentence.</summary>
    public static IEnumerable<string> FaultsOf(GameObject map)
    {
        if (map.GetComponent<RenderSettingsInfo>() is null)
            yield return "The map's root has no RenderSettingsInfo, so it takes the light of the place before it.";

        foreach (var fault in FloorFaults(map))
            yield return fault;

        foreach (var fault in LayerFaults(map))
            yield return fault;

        // Exactly 80,000 triangles still pass.
        if (TrianglesOf(map) is var triangles and > TriangleBudget)
            yield return $"The map has {triangles} triangles, outlines counted twice; keep it under {TriangleBudget}.";
    }

    /// <summary>The lightmaps that pieces of a map name and the build did not make, which the map would wait for.</summary>
    private static IEnumerable<string> LightmapFaults(GameObject map, string mapName) =>
        map.GetComponentsInChildren<LightmapParam>(true)
            .Select(baked => baked.lightmapIndex)
            .Distinct()
            .Where(index => Assets.Find<Texture2D>($"{MapFolder}{MapManager.LightmapNameOf(mapName, index)}") is null)
            .Select(index => $"'{map.Name}' names lightmap {index}, which the build did not make.");

    /// <summary>The triangles drawn for a map, each outlined one twice.</summary>
    public static int TrianglesOf(GameObject map) =>
        map.GetComponentsInChildren<MeshRenderer>(true).Where(renderer => renderer.SharedMesh != null).Sum(Triangles);

    private static int Triangles(MeshRenderer renderer)
    {
        var mesh = renderer.SharedMesh!;
        var total = 0;
        for (var part = 0; part < mesh.SubMeshCount; part++)
        {
            // A mesh may have more parts than the renderer has materials; such a part gets null
            // here and counts as not outlined.
            var material = renderer.SharedMaterials.ElementAtOrDefault(part);
            var outlined =
                material != null
                && material.HasProperty(ShaderProperty.Outline)
                && material.GetFloat(ShaderProperty.Outline) > 0;
            // Three indices make a triangle, so a part with 3,000 indices counts 1,000, or 2,000
            // with an outline, which draws the mesh again.
            total += mesh.RangeOf(part).Count / 3 * (outlined ? 2 : 1);
        }

        return total;
    }

    private static IEnumerable<string> FloorFaults(GameObject map)
    {
        var solid = map.GetComponentsInChildren<Collider>(true)
            .Where(collider => collider.Enabled && !collider.IsTrigger)
            .ToList();
        // Takes the highest ground box over the origin, as that is the one the hero would meet
        // first. NaN stands for no such ground: it survives Max only when it is the sole value,
        // and no real height can be mistaken for it.
        var floor = solid
            .Where(collider => collider.GameObject.Layer == GameConf.layer_Ground && Covers(collider.Bounds))
            .Select(collider => collider.Bounds.Max.Y)
            .DefaultIfEmpty(float.NaN)
            .Max();
        if (float.IsNaN(floor))
            yield return "No ground collider on layer 8 lies under the origin, where the hero starts.";
        else if (floor > HighestFloor)
            yield return $"The floor under the origin lies at {floor:0.###}, above {HighestFloor}.";

        // Names just the first wall found, so another may show up once that one is moved.
        if (
            solid.FirstOrDefault(collider =>
                collider.GameObject.Layer == GameConf.layer_Wall && Covers(collider.Bounds)
            ) is
            { } wall
        )
            yield return $"The wall '{wall.GameObject.Name}' stands on the origin, where the hero starts.";
    }

    /// <summary>
    /// Looks straight down: height plays no part and an edge that touches the origin counts. The
    /// test is on the bounding box, not on the collider's exact shape.
    /// </summary>
    private static bool Covers(Bounds box) => box.Min.X <= 0 && box.Max.X >= 0 && box.Min.Z <= 0 && box.Max.Z >= 0;

    private static IEnumerable<string> LayerFaults(GameObject map)
    {
        foreach (var renderer in map.GetComponentsInChildren<Renderer>(true))
        {
            var node = renderer.GameObject;
            if (!SceneryLayers.Contains(node.Layer))
                yield return $"'{node.Name}' is drawn on layer {node.Layer}; scenery lies on 0, 9 or 11.";

            // Scenery and colliders are held to separate layers, so one node cannot satisfy both
            // lists.
            if (node.GetComponent<Collider>() is { Enabled: true })
                yield return $"'{node.Name}' is both drawn and solid; give its collider a node of its own.";
        }

        // Triggers are exempt from the layer rule, as they block nothing. Drawn nodes are skipped
        // inside, since the loop above has already judged them.
        foreach (var collider in map.GetComponentsInChildren<Collider>(true).Where(collider => !collider.IsTrigger))
        {
            var node = collider.GameObject;
            if (node.GetComponent<Renderer>() is null && !ColliderLayers.Contains(node.Layer))
                yield return $"The collider '{node.Name}' is on layer {node.Layer}; ground lies on 8 and walls on 10.";
        }
    }

    /// <summary>The map of the same place under the other light.</summary>
    public static string TwinOf(string name)
    {
        // The name must hold a slash, which the names from Maps do.
        var folder = name[..name.LastIndexOf('/')];
        var file = name[(folder.Length + 1)..];
        // Works both ways: "Map/A/B" gives "Map/A_Chaos/B_Chaos", and that gives "Map/A/B" again.
        // The mark is taken off only when folder and file both carry it; otherwise it is added to
        // both, so "Map/A_Chaos/B" gives "Map/A_Chaos_Chaos/B_Chaos".
        return
            folder.EndsWith(ChaosMark, StringComparison.Ordinal) && file.EndsWith(ChaosMark, StringComparison.Ordinal)
            ? $"{folder[..^ChaosMark.Length]}/{file[..^ChaosMark.Length]}"
            : $"{folder}{ChaosMark}/{file}{ChaosMark}";
    }

    /// <summary>
    /// Two slashes mean a file directly inside a folder of "Map/", such as "Map/A/B"; templates
    /// higher up or deeper down are not taken for maps. The names have no suffix, which is the form
    /// that Assets.Find and TwinOf are given.
    /// </summary>
    private static IEnumerable<string> Maps(ContentPaths paths) =>
        ContentPaths
            .FilesUnder(paths.Assets, "*" + TemplateFile.Suffix)
            .Select(file => ContentPaths.Relative(paths.Assets, file)[..^TemplateFile.Suffix.Length])
            .Where(name => name.StartsWith(MapFolder, StringComparison.Ordinal))
            .Where(name => !name.StartsWith(DoorFolder, StringComparison.Ordinal))
            .Where(name => name.Count(letter => letter == '/') == 2);
}
