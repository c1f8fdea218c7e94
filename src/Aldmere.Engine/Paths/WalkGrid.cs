/*
 * Maps the ground as a flat grid and answers whether a spot is open, which open square is nearest
 * and whether a straight line stays on open squares. Squares start blocked; Paint then opens or
 * blocks those under a shape, so where shapes overlap the later call wins. Queries turn world
 * points into a column and row, then read the shared Open array.
 */
namespace Aldmere.Engine;

/// <summary>Squares of ground, each open or blocked, numbered row by row.</summary>
internal sealed class WalkGrid
{
    /// <summary>
    /// The corner of square 0; its Y holds a world Z.
    /// </summary>
    private readonly Vector2 origin;

    public WalkGrid(Bounds area, float cellSize)
    {
        origin = area.Min.XZ;
        CellSize = cellSize;
        // Rounds up, so the last column may stick out past the area, and an empty area still gets
        // one square.
        Columns = Math.Max(1, Mathf.CeilToInt(area.Size.X / cellSize));
        Rows = Math.Max(1, Mathf.CeilToInt(area.Size.Z / cellSize));
        Open = new bool[Columns * Rows];
    }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    public bool[] Open { get; }

    /// <summary>
    /// A negative index turns into a huge uint and fails the comparison, so points off the grid
    /// count as blocked.
    /// </summary>
    public bool IsOpen(int column, int row) => (uint)column < Columns && (uint)row < Rows && Open[CellAt(column, row)];

    public bool IsOpen(Vector3 point)
    {
        var (column, row) = SquareOf(point);
        return IsOpen(column, row);
    }

    public int CellAt(int column, int row) => (row * Columns) + column;

    public Vector3 CenterOf(int cell)
    {
        var (row, column) = Math.DivRem(cell, Columns);
        return new Vector3(origin.X + ((column + 0.5f) * CellSize), 0, origin.Y + ((row + 0.5f) * CellSize));
    }

    /// <summary>Opens or blocks every square whose centre lies within a margin of a shape's shadow.</summary>
    public void Paint(in ConvexShape shape, float margin, bool open)
    {
        var bounds = shape.Bounds;
        bounds.Expand(2 * margin);
        foreach (int cell in CellsUnder(bounds))
        {
            if (
                Open[cell] != open
                && ShapeTests.Gap(ConvexShape.Sphere(CenterOf(cell), margin), shape, out _, flat: true)
                    <= ShapeTests.Contact
            )
                Open[cell] = open;
        }
    }

    /// <summary>The open square nearest to a point; null if none is open.</summary>
    public int? NearestOpen(Vector3 point)
    {
        var (column, row) = SquareOf(point);
        if (IsOpen(column, row))
            return CellAt(column, row);

        point = point.WithY(0);
        float wholeGrid = Vector3.Distance(point, CenterOf(0)) + ((Columns + Rows) * CellSize);
        // The bound is twice a distance that no centre exceeds, so the last doubling still takes
        // in the whole grid.
        for (float reach = CellSize; reach < 2 * wholeGrid; reach *= 2)
        {
            // Without the distance test a corner square could win wrongly: with squares 1 wide and
            // reach 4, a centre offset by (3.6, 3.6) is listed at 5.1, but one at (4.6, -0.4),
            // only 4.6 away, is not.
            var near = CellsUnder(new Bounds(point, new Vector3(2 * reach)))
                .Where(cell => Open[cell] && Vector3.Distance(point, CenterOf(cell)) <= reach)
                .ToList();
            if (near.Count > 0)
                return near.MinBy(cell => Vector3.DistanceSquared(point, CenterOf(cell)));
        }

        return null;
    }

    /// <summary>Whether every square that a straight line crosses is open.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        var start = (from.XZ - origin) / CellSize;
        var line = (to.XZ - from.XZ) / CellSize;
        var (column, row) = SquareOf(from);
        var end = SquareOf(to);
        while (IsOpen(column, row))
        {
            if ((column, row) == end)
                return true;

            float toNextColumn = (column + (line.X > 0 ? 1 : 0) - start.X) / line.X;
            float toNextRow = (row + (line.Y > 0 ? 1 : 0) - start.Y) / line.Y;
            // Crosses whichever border the line meets first: from (0.5, 0.5) to (2.5, 1.5) the
            // shares are 0.25 and 0.5, so the column moves first. An axis already at its end is
            // never stepped, so a division by zero above decides nothing.
            if (row == end.Row || (column != end.Column && toNextColumn < toNextRow))
                column += Math.Sign(end.Column - column);
            else
                row += Math.Sign(end.Row - row);
        }

        return false;
    }

    /// <summary>
    /// Floors rather than truncates, so a point just before the origin gives -1, not square 0. The
    /// result is not clamped.
    /// </summary>
    private (int Column, int Row) SquareOf(Vector3 point) =>
        (Mathf.FloorToInt((point.X - origin.X) / CellSize), Mathf.FloorToInt((point.Z - origin.Y) / CellSize));

    private IEnumerable<int> CellsUnder(Bounds bounds)
    {
        var (low, high) = (SquareOf(bounds.Min), SquareOf(bounds.Max));
        for (int row = Math.Max(low.Row, 0); row <= Math.Min(high.Row, Rows - 1); row++)
        {
            for (int column = Math.Max(low.Column, 0); column <= Math.Min(high.Column, Columns - 1); column++)
                yield return CellAt(column, row);
        }
    }
}
