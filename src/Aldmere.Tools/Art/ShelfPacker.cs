using SkiaSharp;

namespace Aldmere.Tools;

/// <summary>Packs rectangles into rows, tallest first, on a sheet that is about square.</summary>
internal static class ShelfPacker
{
    private const int NarrowestSheet = 64;

    /// <summary>Cells start on multiples of this, so that the smaller copies of the texture keep them apart.</summary>
    private const int Grid = 4;

    /// <summary>
    /// The sheet's size, and each rectangle's top left corner, with at least the padding all around it.
    /// </summary>
    public static (SKSizeI Sheet, SKPointI[] Corners) Pack(IReadOnlyList<SKSizeI> sizes, int padding)
    {
        var cells = sizes.Select(size => new SKSizeI(Padded(size.Width), Padded(size.Height))).ToList();
        var width = NarrowestSheet;
        var area = cells.Sum(cell => (long)cell.Width * cell.Height);
        while ((long)width * width < area || cells.Any(cell => cell.Width > width))
            width *= 2;

        var corners = new SKPointI[cells.Count];
        var next = SKPointI.Empty;
        var bottom = Grid;
        foreach (var (index, cell) in cells.Index().OrderByDescending(entry => entry.Item.Height))
        {
            if (next.X + cell.Width > width)
                next = new(0, bottom);

            corners[index] = new(next.X + padding, next.Y + padding);
            bottom = Math.Max(bottom, next.Y + cell.Height);
            next.X += cell.Width;
        }

        return (new(width, bottom), corners);

        int Padded(int length) => (length + 2 * padding + Grid - 1) / Grid * Grid;
    }
}
