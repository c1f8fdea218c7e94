namespace Aldmere.Engine;

/// <summary>The broad phase: colliders by the squares of ground that they cover. The grid repeats endlessly.</summary>
internal sealed class ColliderGrid
{
    private const int Side = 128;
    private const int None = -1;

    /// <summary>Colliders that cover more squares than this, such as the ground, are kept apart.</summary>
    private const int MaxCellsOfOne = 256;

    private readonly int[] firstLinks = [.. Enumerable.Repeat(None, Side * Side)];
    private readonly List<Link> links = [];
    private readonly Stack<int> freeLinks = [];
    private readonly LiveList<Collider> oversized = new();

    // Shared by every grid, so that a collider that moves from one grid to another is never taken as seen.
    private static long searchCount;

    public void Place(Collider collider)
    {
        var cells = CellRange.Under(collider.ShapeBounds);
        if (collider.Cells == cells)
            return;

        Remove(collider);
        collider.Cells = cells;
        collider.PlacedIn = this;
        if (cells.Count > MaxCellsOfOne)
        {
            oversized.Add(collider);
            return;
        }

        for (int index = 0; index < cells.Count; index++)
            Insert(collider, ref FirstLinkOf(cells, index));
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } cells)
            return;

        collider.Cells = null;
        collider.PlacedIn = null;
        if (cells.Count > MaxCellsOfOne)
        {
            oversized.Remove(collider);
            return;
        }

        for (int index = 0; index < cells.Count; index++)
            Unlink(collider, ref FirstLinkOf(cells, index));
    }

    /// <summary>Shows the visitor, once each, the colliders that may lie in the squares, until it has had enough.</summary>
    /// <param name="near">A square to look in before the others, where a hit is likeliest.</param>
    /// <returns>Whether the visitor stopped the walk.</returns>
    public bool Visit<T>(CellRange cells, ref T visitor, CellRange? near = null)
        where T : struct, IColliderVisitor
    {
        searchCount++;
        foreach (var collider in oversized)
        {
            if (visitor.Visit(collider))
                return true;
        }

        return (near is { } first && VisitCells(first, ref visitor)) || VisitCells(cells, ref visitor);
    }

    private bool VisitCells<T>(CellRange cells, ref T visitor)
        where T : struct, IColliderVisitor
    {
        for (int index = 0; index < cells.Count; index++)
        {
            for (int link = FirstLinkOf(cells, index); link != None; link = links[link].Next)
            {
                var collider = links[link].Collider!;
                if (collider.LastSearch == searchCount)
                    continue;

                collider.LastSearch = searchCount;
                if (visitor.Visit(collider))
                    return true;
            }
        }

        return false;
    }

    private ref int FirstLinkOf(CellRange cells, int index)
    {
        var (row, column) = Math.DivRem(index, cells.Columns);
        return ref firstLinks[(((cells.Z + row) & (Side - 1)) * Side) + ((cells.X + column) & (Side - 1))];
    }

    private void Insert(Collider collider, ref int first)
    {
        if (!freeLinks.TryPop(out int link))
        {
            link = links.Count;
            links.Add(default);
        }

        links[link] = new Link(collider, first);
        first = link;
    }

    private void Unlink(Collider collider, ref int first)
    {
        int previous = None;
        int link = first;
        while (!ReferenceEquals(links[link].Collider, collider))
            (previous, link) = (link, links[link].Next);

        if (previous == None)
            first = links[link].Next;
        else
            links[previous] = links[previous] with { Next = links[link].Next };

        links[link] = default;
        freeLinks.Push(link);
    }

    private readonly record struct Link(Collider? Collider, int Next);
}

/// <summary>Looks at the colliders of a search one by one.</summary>
internal interface IColliderVisitor
{
    /// <returns>Whether the search may stop here.</returns>
    bool Visit(Collider collider);
}

/// <summary>A block of the broad phase's squares.</summary>
internal readonly record struct CellRange(int X, int Z, int Columns, int Rows)
{
    private const float CellSize = 4;
    private const float FarthestCell = 1e8f;

    public long Count => (long)Columns * Rows;

    public static CellRange At(Vector3 point) => new(CellOf(point.X), CellOf(point.Z), 1, 1);

    public static CellRange Under(Bounds bounds)
    {
        var (x, z) = (CellOf(bounds.Min.X), CellOf(bounds.Min.Z));
        return new CellRange(x, z, CellOf(bounds.Max.X) - x + 1, CellOf(bounds.Max.Z) - z + 1);
    }

    private static int CellOf(float position) =>
        Mathf.FloorToInt(Mathf.Clamp(position / CellSize, -FarthestCell, FarthestCell));
}
