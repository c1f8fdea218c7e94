namespace Aldmere.Engine;

/// <summary>A picture that a material can show. Texture coordinates run from the bottom left corner.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>The longest side that a texture may have.</summary>
    public const int MaxSize = 8192;

    protected Texture(int width, int height)
    {
        if (width is < 1 or > MaxSize || height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot measure {width}x{height}.");

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether coordinates outside 0..1 repeat the picture instead of its edge.</summary>
    public bool Repeats { get; set; }
}
