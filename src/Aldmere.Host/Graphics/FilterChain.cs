/*
 * Post-processes a camera's pixels once its pass is drawn. Apply copies the surface, blurs the
 * copy by passing it between two quarter-size surfaces, then draws it back over the pass's area,
 * greyed if asked. The three surfaces are kept between calls, and CopyOf remakes them when the
 * size changes.
 */
using Rectangle = System.Drawing.Rectangle;

namespace Aldmere.Host;

/// <summary>Greys or blurs what a camera has just drawn.</summary>
internal sealed class FilterChain(Painter painter)
{
    /// <summary>Blurring is done at this fraction of the size, which is cheaper and blurs by itself.</summary>
    private const int Reduction = 4;

    private static readonly Vector4 Whole = new(1, 1, 0, 0);

    private Surface? copy;
    private Surface small = null!;
    private Surface spare = null!;

    public void Apply(in DrawPass pass, Surface surface, Rectangle area)
    {
        if (!pass.IsGrey && pass.BlurIterations <= 0)
            return;

        var picture = CopyOf(surface);
        var (width, height) = (surface.Area.Width, surface.Area.Height);
        // A count of n runs n + 1 rounds: with 2, the reaches are 1, 2 and 6 pixels of the
        // full-size picture.
        for (var i = 0; pass.BlurIterations > 0 && i <= pass.BlurIterations; i++)
        {
            // The first round only shrinks the picture; each later one reaches further.
            var reach = i == 0 ? 1 : (i - 0.5f) * Reduction;
            small.Bind(small.Area);
            painter.Cover(
                picture,
                Whole,
                Features.Blur,
                new Vector4(1, 1, 1, -1) * reach / new Vector4(width, height, width, height)
            );
            // The swap keeps the next round from drawing into the surface that it reads.
            picture = small;
            (small, spare) = (spare, small);
        }

        // Scale, then offset, as shares of the surface: the right half of an 800 by 600 one gives
        // (0.5, 1, 0.5, 0).
        var part = new Vector4(area.Width, area.Height, area.X, area.Y) / new Vector4(width, height, width, height);
        surface.Bind(area);
        painter.Cover(picture, part, pass.IsGrey ? Features.Textured | Features.Toned : Features.Textured);
    }

    private Surface CopyOf(Surface surface)
    {
        var area = surface.Area;
        if (copy?.Area != area)
        {
            copy?.Dispose();
            small?.Dispose();
            spare?.Dispose();
            copy = Surface.Offscreen(area.Width, area.Height);
            // The added 1 keeps a side shorter than 4 pixels from shrinking to zero.
            small = Surface.Offscreen(area.Width / Reduction + 1, area.Height / Reduction + 1);
            spare = Surface.Offscreen(small.Area.Width, small.Area.Height);
        }

        surface.CopyTo(copy);
        return copy;
    }
}
