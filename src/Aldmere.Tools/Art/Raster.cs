using SkiaSharp;

namespace Aldmere.Tools;

/// <summary>Pixels with straight alpha, row by row from the top.</summary>
internal sealed record Raster(int Width, int Height, SKColor[] Pixels)
{
    private const int BleedRounds = 4;

    public static Raster Empty(int width, int height) => new(width, height, new SKColor[width * height]);

    /// <summary>
    /// Copies a picture in, and repeats its edge around it so that filtering never reaches a neighbour.
    /// </summary>
    public void Paste(Raster picture, int left, int top, int padding)
    {
        for (var y = -padding; y < picture.Height + padding; y++)
        {
            var row = Math.Clamp(y, 0, picture.Height - 1) * picture.Width;
            for (var x = -padding; x < picture.Width + padding; x++)
                Pixels[(top + y) * Width + left + x] = picture.Pixels[row + Math.Clamp(x, 0, picture.Width - 1)];
        }
    }

    /// <summary>
    /// Gives clear pixels the colour of their neighbours; left black, they would darken filtered edges.
    /// </summary>
    public Raster Bleed()
    {
        var coloured = Array.ConvertAll(Pixels, pixel => pixel.Alpha > 0);
        for (var round = 0; round < BleedRounds; round++)
        {
            var before = (bool[])coloured.Clone();
            for (var index = 0; index < Pixels.Length; index++)
            {
                if (before[index] || ColouredNeighbour(before, index) is not { } neighbour)
                    continue;

                Pixels[index] = Pixels[neighbour].WithAlpha(0);
                coloured[index] = true;
            }
        }

        return this;
    }

    public unsafe byte[] ToPng()
    {
        fixed (SKColor* first = Pixels)
        {
            using var pixmap = new SKPixmap(
                new(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul),
                (nint)first
            );
            using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
            return png!.ToArray();
        }
    }

    private int? ColouredNeighbour(bool[] coloured, int index)
    {
        var x = index % Width;
        return x > 0 && coloured[index - 1] ? index - 1
            : x < Width - 1 && coloured[index + 1] ? index + 1
            : index >= Width && coloured[index - Width] ? index - Width
            : index + Width < coloured.Length && coloured[index + Width] ? index + Width
            : null;
    }
}
