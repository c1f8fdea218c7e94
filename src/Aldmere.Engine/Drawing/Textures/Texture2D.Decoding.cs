using SkiaSharp;

namespace Aldmere.Engine;

public sealed partial class Texture2D
{
    /// <summary>Reads a PNG, JPEG or WebP picture.</summary>
    /// <exception cref="InvalidDataException">The picture is damaged or too large; the message names it.</exception>
    public static unsafe Texture2D Decode(ReadOnlySpan<byte> file, string name)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width > MaxSize || height > MaxSize)
            throw new InvalidDataException($"{name} is too large, at {width}x{height}.");

        var texture = new Texture2D(width, height) { Name = name, Mipmaps = true };
        fixed (Color32* pixels = texture.pixels)
        {
            var result = codec.GetPixels(new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)pixels);
            if (result != SKCodecResult.Success)
                throw new InvalidDataException($"{name} is a damaged picture ({result}).");
        }

        return texture;
    }
}
