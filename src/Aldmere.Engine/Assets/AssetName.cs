namespace Aldmere.Engine;

/// <summary>The rules by which the many spellings of an asset's name come to one key.</summary>
public static class AssetName
{
    /// <summary>Lower case, forward slashes, no empty pieces and no suffix: <c>\UI\Bag.prefab</c> is <c>ui/bag</c>.</summary>
    public static string Normalize(string name)
    {
        var key = string.Join('/', Pieces(name)).ToLowerInvariant();
        var suffixStart = key.IndexOf('.', key.LastIndexOf('/') + 1);
        return suffixStart < 0 ? key : key[..suffixStart];
    }

    /// <summary>Whether the name, used as a path below some folder, stays inside that folder.</summary>
    public static bool StaysInsideFolder(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name[0] is not ('/' or '\\')
        && name.IndexOfAny([':', '\0']) < 0
        && !Pieces(name).Contains("..");

    private static string[] Pieces(string name) => name.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
}
