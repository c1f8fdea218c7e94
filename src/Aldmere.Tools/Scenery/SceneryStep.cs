/*
 * Turns scenery recipes into glTF models. Plan yields one job per prop and one per place, and the
 * work runs only when a job's delegate is called with its output. A prop job merges the prop's
 * parts into one mesh; a place job reads the place, then the props it names, and hands both to
 * PlaceBuilder, which yields a model and a lightmap. Recipes that can't be read end up as problems
 * on the output, not as exceptions.
 */
namespace Aldmere.Tools;

/// <summary>
/// Builds the recipes of <c>content/scenery/</c>: each prop into a model of its own, and each place into one model of
/// its ground, water and the props that stand on it.
/// </summary>
public sealed class SceneryStep : ContentStep
{
    public const string PropFolder = "scenery/props";
    public const string PlaceFolder = "scenery/places";
    public const string PropAssets = "Scenery/Props/";
    public const string PlaceAssets = "Scenery/Places/";

    /// <summary>Where a place's lightmap is kept, outside the assets, until the maps that show the place take it.</summary>
    public static string LightmapOf(string placeName) => $"baked/Places/{placeName}.png";

    public override IEnumerable<string> CodeFolders => ["Aldmere.Tools/Scenery", "Aldmere.Tools/Models"];

    public override IEnumerable<ContentJob> Plan(ContentPaths paths)
    {
        var propFiles = paths.SourceFiles(PropFolder, "*.xml");
        foreach (var file in propFiles)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            yield return new(PropAssets + name, [file], output => WriteProp(file, output));
        }

        foreach (var file in paths.SourceFiles(PlaceFolder, "*.xml"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            // Lists every prop file as a source of each place, because which props a place uses is
            // known only once its recipe is read, inside the job.
            yield return new(PlaceAssets + name, [file, .. propFiles], output => WritePlace(file, propFiles, output));
        }
    }

    private static void WriteProp(string file, JobOutput output)
    {
        var prop = Read(file, Prop.Read, output);
        // Null means that Read has already reported the fault, so nothing is written and nothing
        // more need be said.
        if (prop == null)
            return;

        var mesh = new MeshDraft(prop.Name);
        foreach (var part in prop.Parts)
            mesh.Add(part.Shape, part.Place, part.Paint);

        output.WriteAsset(
            PropAssets + prop.Name + ".glb",
            GlbWriter.Write([new NodeDraft(prop.Name) { Mesh = mesh }], [])
        );
    }

    private static void WritePlace(string file, string[] propFiles, JobOutput output)
    {
        var place = Read(file, Place.Read, output);
        if (place == null)
            return;

        // Keyed by the name the prop itself gives, while the files to read are picked by file
        // name.
        var props = new Dictionary<string, Prop>();
        foreach (
            var propFile in propFiles.Where(propFile =>
                place.PropNames.Contains(Path.GetFileNameWithoutExtension(propFile))
            )
        )
        {
            // A prop that can't be read is reported against its own file and left out of the
            // dictionary; the place is still baked with the rest.
            if (Read(propFile, Prop.Read, output) is { } prop)
                props[prop.Name] = prop;
        }

        try
        {
            var baked = new PlaceBuilder(place, props).Bake();
            output.WriteAsset(PlaceAssets + place.Name + ".glb", GlbWriter.Write([baked.Model], []));
            output.Write(LightmapOf(place.Name), baked.Lightmap);
        }
        catch (InvalidDataException error)
        {
            output.Problems.Add(file, 0, error.Message);
        }
    }

    /// <summary>Reads a recipe, or reports where it is wrong.</summary>
    private static T? Read<T>(string file, Func<string, T> read, JobOutput output)
        where T : class
    {
        try
        {
            return read(file);
        }
        catch (System.Xml.XmlException error)
        {
            output.Problems.Add(file, error.LineNumber, error.LinePosition, error.Message);
            return null;
        }
    }
}
