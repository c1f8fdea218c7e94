using SkiaSharp;

namespace Aldmere.Engine;

public sealed partial class Texture2D
{
    /// <summary>Reads a PNG, JPEG or WebP picture.</summary>
    /// <exception cref="InvalidDataException">The picture is damaged or too large; the message names it.</exception>
    public static Texture2D Decode(ReadOnlySpan<byte> file, string name)
    {
        var bytes = file.ToArray();
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{name} is not a picture.");
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width > MaxSize || height > MaxSize)
            throw new InvalidDataException($"{name} is too large, at {width}x{height}.");

        var texture = new Texture2D(width, height) { Name = name, Mipmaps = true };
        Fill(codec, texture.pixels!, name);
        texture.file = bytes;
        return texture;
    }

    /// <summary>The pixels again, from the file that they were first read from.</summary>
    private Color32[] ReadAgain()
    {
        var pixels = new Color32[Width * Height];
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{Name} is not a picture.");
        Fill(codec, pixels, Name);
        return pixels;
    }

    private static unsafe void Fill(SKCodec codec, Color32[] pixels, string name)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        fixed (Color32* first = pixels)
        {
            var result = codec.GetPixels(new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)first);
            if (result != SKCodecResult.Success)
                throw new InvalidDataException($"{name} is a damaged picture ({result}).");
        }
    }
}
