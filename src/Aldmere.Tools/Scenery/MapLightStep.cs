namespace Aldmere.Tools;

/// <summary>
/// Gives each map the lightmap of the place that it shows, under the name by which the map's loader asks for its
/// first lightmap. A twin under the other light takes the same one: the baked light is the sun's and the sky's, and
/// each map's own light tints it as it tints everything else.
/// </summary>
public sealed class MapLightStep : ContentStep
{
    private const string MapFolder = "Map/";
    private const string PlaceSource = "source";

    public override BuildStage Stage => BuildStage.Derived;

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Scenery"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        var templates = ContentPaths.FilesUnder(Path.Combine(paths.Assets, "Map"), "*" + TemplateFile.Suffix);
        foreach (var file in templates)
        {
            var map = ContentPaths.Relative(paths.Assets, file)[..^TemplateFile.Suffix.Length];
            var places = PlacesIn(map, file).ToList();
            if (places.Count == 0)
                continue;

            var lightmaps = places.Select(place => Path.Combine(paths.Output, SceneryStep.LightmapOf(place))).ToList();
            yield return new(map, [file, .. lightmaps], output => Give(map, places, lightmaps, output));
        }
    }

    /// <summary>The places whose models a built map template shows.</summary>
    private static IEnumerable<string> PlacesIn(string map, string file)
    {
        var problems = new List<TemplateProblem>();
        var root = TemplateFile.Read(map, File.ReadAllBytes(file), problems);
        return root is null ? [] : PlacesUnder(root).Distinct();
    }

    private static IEnumerable<string> PlacesUnder(TemplateElement element)
    {
        if (
            element.Tag == nameof(ModelInstance)
            && element[PlaceSource]?.Value is { } source
            && source.StartsWith(SceneryStep.PlaceAssets, StringComparison.Ordinal)
        )
            yield return source[SceneryStep.PlaceAssets.Length..];

        foreach (var place in element.Children.SelectMany(PlacesUnder))
            yield return place;
    }

    private static void Give(string map, List<string> places, List<string> lightmaps, JobOutput output)
    {
        if (places.Count > 1)
        {
            output.Problems.Add(map, 0, $"The map shows {places.Count} places, whose ground would share one lightmap.");
            return;
        }

        if (!File.Exists(lightmaps[0]))
        {
            output.Problems.Add(map, 0, $"The place {places[0]} has no lightmap; its recipe did not build.");
            return;
        }

        output.WriteAsset(MapManager.LightmapFileOf(map[MapFolder.Length..], 0), File.ReadAllBytes(lightmaps[0]));
    }
}
