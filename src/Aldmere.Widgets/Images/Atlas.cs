namespace Aldmere.Widgets;

/// <summary>One picture of an atlas, in texels from the texture's top left.</summary>
public sealed class AtlasSprite
{
    public string Name { get; set; } = "";

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    // The border, which keeps its size when the sprite is sliced.
    public int Left { get; set; }

    public int Top { get; set; }

    public int Right { get; set; }

    public int Bottom { get; set; }
}

/// <summary>A texture that holds many named sprites.</summary>
public class Atlas : Behaviour
{
    [NotCloned]
    private readonly Dictionary<string, AtlasSprite> byName = new(StringComparer.OrdinalIgnoreCase);

    [NotCloned]
    private int indexedCount;

    /// <summary>Finds the atlas that holds a sprite, for sprites whose own atlas does not.</summary>
    public static Func<string, Atlas?>? Finder { get; set; }

    /// <summary>Loads an atlas by its path and hands it to the callback, at once or when it has arrived.</summary>
    public static Action<string, Action<Atlas?>> Loader { get; set; } =
        (path, deliver) => deliver(Assets.Load<GameObject>(path)?.GetComponent<Atlas>());

    public Texture2D? Texture { get; set; }

    /// <summary>Interface units per texel.</summary>
    public float PixelSize { get; set; } = 1f;

    /// <summary>The path that the atlas is loaded by.</summary>
    public string Path { get; set; } = "";

    public List<AtlasSprite> Sprites { get; set; } = [];

    public AtlasSprite? GetSprite(string name)
    {
        if (indexedCount != Sprites.Count)
        {
            byName.Clear();
            Sprites.ForEach(sprite => byName[sprite.Name] = sprite);
            indexedCount = Sprites.Count;
        }

        return byName.GetValueOrDefault(name);
    }
}
