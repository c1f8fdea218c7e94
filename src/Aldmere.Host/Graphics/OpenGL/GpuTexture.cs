namespace Aldmere.Host;

/// <summary>A texture's pixels on the graphics device.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Copies smaller than an eighth would mix the neighbours in an atlas.</summary>
    private const int SmallestMipmap = 3;

    private bool isFilled;
    private bool repeats;

    public GpuTexture(int width, int height)
    {
        Gl.BindTexture(Gl.Texture2D, Id);
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameteri(Gl.Texture2D, Gl.MaxLevel, SmallestMipmap);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        SetRepeating(false);
    }

    public int Id { get; } = Gl.Make(Gl.GenTextures);

    /// <summary>Binds the texture to the active unit, after sending whatever changed in it.</summary>
    public void Bind(Texture2D source)
    {
        Gl.BindTexture(Gl.Texture2D, Id);
        if (repeats != source.Repeats)
            SetRepeating(source.Repeats);

        var area = source.TakeChangedArea();
        if (!isFilled)
            area = new(0, 0, source.Width, source.Height);

        if (area.IsEmpty)
            return;

        isFilled = true;
        Gl.PixelStorei(Gl.UnpackRowLength, source.Width);
        using (var pixels = source.LeasePixels())
            Gl.TexSubImage2D(
                Gl.Texture2D,
                0,
                area.X,
                area.Y,
                area.Width,
                area.Height,
                Gl.Rgba,
                Gl.UnsignedByte,
                pixels.First + (area.Y * source.Width) + area.X
            );

        // Blending between two mipmaps doubles the cost of every pixel in software.
        Gl.TexParameteri(Gl.Texture2D, Gl.MinFilter, source.Mipmaps ? Gl.LinearMipmapNearest : Gl.Linear);
        if (source.Mipmaps)
            Gl.GenerateMipmap(Gl.Texture2D);

        source.ReleasePixels();
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, Id);

    private void SetRepeating(bool on)
    {
        repeats = on;
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapS, on ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.WrapT, on ? Gl.Repeat : Gl.ClampToEdge);
    }
}
