namespace Aldmere;

/// <summary>
/// Fits the shown children of a grid whose origin is its middle into a box of the card that holds them, whatever
/// number it holds: on one line while they fit at their own size, else on the number of lines that lets them stand
/// largest, and smaller than their own size only when no number of lines would hold them.
/// </summary>
public static class GridFit
{
    /// <summary>Fits the grid into the widget that holds it, for the children it shows now or will show.</summary>
    /// <param name="count">The children to make room for, when some are still hidden until they come in.</param>
    public static void IntoHolder(Grid grid, int? count = null)
    {
        if (grid.Transform.Parent?.GetComponent<Widget>() is { } holder)
            Into(grid, holder.Width, holder.Height, count ?? grid.GetChildList().Count);
        else
            grid.Reposition();
    }

    public static void Into(Grid grid, float width, float height, int count)
    {
        var (perLine, scale) = Layout(count, grid.CellWidth, grid.CellHeight, width, height);
        grid.MaxPerLine = perLine;
        grid.Transform.LocalScale = new Vector3(scale, scale, 1);
        grid.Reposition();
    }

    /// <summary>The children on a line, and the scale at which they stand, for a number of cells in a box.</summary>
    public static (int PerLine, float Scale) Layout(
        int count,
        float cellWidth,
        float cellHeight,
        float width,
        float height
    )
    {
        if (count <= 0)
            return (0, 1);

        var (bestPerLine, bestScale) = (count, 0f);
        for (var lines = 1; lines <= count; lines++)
        {
            var perLine = (count + lines - 1) / lines;
            var scale = MathF.Min(1, MathF.Min(width / (perLine * cellWidth), height / (lines * cellHeight)));
            if (scale > bestScale)
                (bestPerLine, bestScale) = (perLine, scale);
        }

        return (bestPerLine, bestScale);
    }
}
