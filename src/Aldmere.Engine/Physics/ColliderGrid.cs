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
    private long searchCount;

    public void Place(Collider collider)
    {
        var cells = CellRange.Under(collider.ShapeBounds);
        if (collider.Cells == cells)
            return;

        Remove(collider);
        collider.Cells = cells;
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
        if (cells.Count > MaxCellsOfOne)
        {
            oversized.Remove(collider);
            return;
        }

        for (int index = 0; index < cells.Count; index++)
            Unlink(collider, ref FirstLinkOf(cells, index));
    }

    /// <summary>Lists, once each, the colliders that may lie in the squares.</summary>
    public void Collect(CellRange cells, List<Collider> found)
    {
        searchCount++;
        foreach (var collider in oversized)
            found.Add(collider);

        for (int index = 0; index < cells.Count; index++)
        {
            for (int link = FirstLinkOf(cells, index); link != None; link = links[link].Next)
            {
                var collider = links[link].Collider!;
                if (collider.LastSearch != searchCount)
                    found.Add(collider);

                collider.LastSearch = searchCount;
            }
        }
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

/// <summary>A block of the broad phase's squares.</summary>
internal readonly record struct CellRange(int X, int Z, int Columns, int Rows)
{
    private const float CellSize = 4;
    private const float FarthestCell = 1e8f;

    public long Count => (long)Columns * Rows;

    public static CellRange Under(Bounds bounds)
    {
        var (x, z) = (CellOf(bounds.Min.X), CellOf(bounds.Min.Z));
        return new CellRange(x, z, CellOf(bounds.Max.X) - x + 1, CellOf(bounds.Max.Z) - z + 1);
    }

    private static int CellOf(float position) =>
        Mathf.FloorToInt(Mathf.Clamp(position / CellSize, -FarthestCell, FarthestCell));
}
