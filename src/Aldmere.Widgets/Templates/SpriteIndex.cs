using System.Runtime.CompilerServices;

namespace Aldmere.Widgets;

/// <summary>Knows which atlas holds which sprite, so that templates and code need only name the sprite.</summary>
public static class SpriteIndex
{
    public const string FileName = "SpriteIndex.txt";

    private const char Separator = '\t';

    private static TextAsset? source;
    private static Dictionary<string, string> atlasBySprite = [];

    public static IEnumerable<string> Names => Read().Keys;

    public static bool Contains(string sprite) => Read().ContainsKey(sprite);

    /// <summary>The path of the atlas that holds a sprite, or null.</summary>
    public static string? AtlasOf(string sprite) => Read().GetValueOrDefault(sprite);

    /// <summary>One line of the index file.</summary>
    public static string Line(string sprite, string atlas) => $"{sprite}{Separator}{atlas}";

    [ModuleInitializer]
    internal static void Register() =>
        Atlas.Finder = sprite =>
            AtlasOf(sprite) is { } path ? Assets.Find<GameObject>(path)?.GetComponent<Atlas>() : null;

    private static Dictionary<string, string> Read()
    {
        var current = Assets.Find<TextAsset>(FileName);
        if (ReferenceEquals(current, source))
            return atlasBySprite;

        source = current;
        return atlasBySprite = (current?.Text ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(Separator))
            .ToDictionary(cells => cells[0], cells => cells[1], StringComparer.OrdinalIgnoreCase);
    }
}
