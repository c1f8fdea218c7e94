namespace Aldmere;

/// <summary>
/// The column names a map that lies in the folder of its place: the name without its last piece, so that
/// "Map_Forest_03" is found under "Map_Forest".
/// </summary>
/// <param name="hasChaosTwin">The map is also needed under its other light.</param>
public sealed class StageMapRefAttribute(bool hasChaosTwin) : AssetRefAttribute("Map/<place>/{0}.prefab")
{
    public override IEnumerable<string> PathsOf(string name)
    {
        var place = name.Replace("_" + name.Split('_')[^1], "");
        yield return $"Map/{place}/{name}.prefab";
        if (hasChaosTwin)
            yield return $"Map/{place}_Chaos/{name}_Chaos.prefab";
    }
}
