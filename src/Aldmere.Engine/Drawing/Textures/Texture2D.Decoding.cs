using System.Buffers;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// For the graphics device, which sends the pixels and lets them go: the pixels held, or else the picture read
    /// again from its file into memory outside the collected heap, freed when the lease ends. A picture that the device
    /// forgot while it was not shown, such as a banner that takes its turn, is sent again without a large allocation.
    /// </summary>
    public unsafe PixelLease LeasePixels()
    {
        if (pixels is not null || file is null)
            return new(Pixels.AsMemory().Pin(), null, Pixels.Length);

        var bytes = (nuint)(Width * Height * sizeof(Color32));
        var read = (Color32*)NativeMemory.Alloc(bytes);
        try
        {
            using var data = SKData.CreateCopy(file);
            using var codec = SKCodec.Create(data) ?? throw new InvalidDataException($"{Name} is not a picture.");
            Fill(codec, read, Name);
            return new(default, read, Width * Height);
        }
        catch
        {
            NativeMemory.Free(read);
            throw;
        }
    }

    private static unsafe void Fill(SKCodec codec, Color32[] pixels, string name)
    {
        fixed (Color32* first = pixels)
            Fill(codec, first, name);
    }

    private static unsafe void Fill(SKCodec codec, Color32* first, string name)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        var result = codec.GetPixels(new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (nint)first);
        if (result != SKCodecResult.Success)
            throw new InvalidDataException($"{name} is a damaged picture ({result}).");
    }

    /// <summary>A picture's premultiplied pixels, top row first, for as long as the lease lasts.</summary>
    public readonly unsafe struct PixelLease(MemoryHandle held, Color32* read, int count) : IDisposable
    {
        /// <summary>The first pixel.</summary>
        public Color32* First => read != null ? read : (Color32*)held.Pointer;

        public ReadOnlySpan<Color32> Pixels => new(First, count);

        public void Dispose()
        {
            if (read != null)
                NativeMemory.Free(read);
            else
                held.Dispose();
        }
    }
}
