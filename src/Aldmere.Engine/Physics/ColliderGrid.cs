namespace Aldmere.Engine;

/// <summary>The broad phase: colliders by the squares of ground that they cover. The grid repeats endlessly.</summary>
/// <remarks>
/// Each placed collider has a slot that holds a copy of its bounds and of its layer, so that a search through a crowd
/// reads one small array instead of every collider it passes over, and passes the colliders of other layers by.
/// </remarks>
internal sealed class ColliderGrid
{
    private const int Side = 256;
    private const int None = -1;

    /// <summary>Colliders that cover more squares than this, such as the ground, are kept apart.</summary>
    private const int MaxCellsOfOne = 1024;

    /// <summary>Beyond this many squares, a region is not looked over for changes.</summary>
    private const int MaxSquaresToCompare = 16;

    private readonly int[] firstLinks = [.. Enumerable.Repeat(None, Side * Side)];
    private readonly List<Link> links = [];
    private readonly Stack<int> freeLinks = [];
    private Slot[] slots = new Slot[64];
    private int slotCount;
    private readonly Stack<int> freeSlots = [];
    private readonly LiveList<Collider> oversized = new();

    private static long searchCount;

    /// <summary>Counts every change to what the grids hold; a square keeps the count of its own last change.</summary>
    private static long changeCount;

    private readonly long[] changedAt = new long[Side * Side];
    private long oversizedChangedAt;

    /// <summary>The count of changes so far, in any grid, to compare with <see cref="HasChangedSince"/> later.</summary>
    public static long ChangeCount => changeCount;

    private bool IsEmpty => slotCount == freeSlots.Count && oversized.Count == 0;

    public void Place(Collider collider)
    {
        var cells = CellRange.Under(collider.ShapeBounds);
        if (collider.Cells == cells)
        {
            // A unit that only turns on the spot spins its capsules about their own axes, which changes nothing.
            bool isSame =
                collider.GridSlot != None
                && slots[collider.GridSlot].LayerBit == 1 << collider.GameObject.Layer
                && collider.Shape.IsSameSolidAs(collider.NotedShape);
            if (collider.GridSlot != None)
                slots[collider.GridSlot].Refresh(collider);

            if (!isSame)
                NoteChange(collider, cells);

            return;
        }

        Remove(collider);
        collider.Cells = cells;
        collider.PlacedIn = this;
        NoteChange(collider, cells);
        if (cells.Count > MaxCellsOfOne)
        {
            oversized.Add(collider);
            return;
        }

        int slot = TakeSlot(collider);
        for (int index = 0; index < cells.Count; index++)
            Insert(slot, ref FirstLinkOf(cells, index));
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } cells)
            return;

        collider.Cells = null;
        collider.PlacedIn = null;
        NoteChange(collider, cells);
        if (cells.Count > MaxCellsOfOne)
        {
            oversized.Remove(collider);
            return;
        }

        int slot = collider.GridSlot;
        for (int index = 0; index < cells.Count; index++)
            Unlink(slot, ref FirstLinkOf(cells, index));

        slots[slot] = default;
        freeSlots.Push(slot);
        collider.GridSlot = None;
    }

    /// <summary>Whether anything that the region's squares hold, or an oversized collider, has changed since a count.</summary>
    /// <remarks>A region of very many squares is taken to have changed, as looking would cost more than it saves.</remarks>
    public bool HasChangedSince(Bounds region, long count)
    {
        var cells = CellRange.Under(region);
        if (oversizedChangedAt > count || cells.Count > MaxSquaresToCompare)
            return true;

        for (int index = 0; index < cells.Count; index++)
        {
            if (changedAt[SquareOf(cells, index)] > count)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Shows the visitor, once each, the colliders of the mask's layers whose bounds meet the region, square by square,
    /// until it has had enough.
    /// </summary>
    /// <param name="near">A square to look in before the others, where a hit is likeliest.</param>
    /// <returns>Whether the visitor stopped the walk.</returns>
    public bool Visit<T>(Bounds region, int mask, ref T visitor, CellRange? near = null)
        where T : struct, IColliderVisitor
    {
        // Casts look among the triggers too, and a map often has none.
        if (IsEmpty)
            return false;

        searchCount++;
        foreach (var collider in oversized)
        {
            if (
                Layers.Contains(mask, collider.GameObject.Layer)
                && collider.ShapeBounds.Intersects(region)
                && visitor.Visit(collider)
            )
                return true;
        }

        var cells = CellRange.Under(region);
        if (near is not { } first)
            return VisitCells(cells, region, mask, ref visitor);

        // The near square has been looked in already; a crowd stands in it, so it is not walked again.
        return VisitCells(first, region, mask, ref visitor)
            || VisitCells(cells, region, mask, ref visitor, skipped: SquareOf(first, 0));
    }

    private bool VisitCells<T>(CellRange cells, Bounds region, int mask, ref T visitor, int skipped = None)
        where T : struct, IColliderVisitor
    {
        for (int index = 0; index < cells.Count; index++)
        {
            int square = SquareOf(cells, index);
            if (square == skipped)
                continue;

            for (int link = firstLinks[square]; link != None; link = links[link].Next)
            {
                // Other layers are passed by before the slot is marked, which would write to each one.
                ref var slot = ref slots[links[link].Slot];
                if ((slot.LayerBit & mask) == 0 || slot.LastSearch == searchCount)
                    continue;

                slot.LastSearch = searchCount;
                if (slot.Bounds.Intersects(region) && visitor.Visit(slot.Collider!))
                    return true;
            }
        }

        return false;
    }

    private void NoteChange(Collider collider, CellRange cells)
    {
        collider.NotedShape = collider.Shape;
        changeCount++;
        if (cells.Count > MaxCellsOfOne)
        {
            oversizedChangedAt = changeCount;
            return;
        }

        for (int index = 0; index < cells.Count; index++)
            changedAt[SquareOf(cells, index)] = changeCount;
    }

    private ref int FirstLinkOf(CellRange cells, int index) => ref firstLinks[SquareOf(cells, index)];

    /// <summary>Where a square of a block lies in the repeating grid.</summary>
    private static int SquareOf(CellRange cells, int index)
    {
        var (row, column) = Math.DivRem(index, cells.Columns);
        return (((cells.Z + row) & (Side - 1)) * Side) + ((cells.X + column) & (Side - 1));
    }

    private int TakeSlot(Collider collider)
    {
        if (!freeSlots.TryPop(out int slot))
        {
            if (slotCount == slots.Length)
                Array.Resize(ref slots, slots.Length * 2);

            slot = slotCount++;
        }

        slots[slot] = new Slot { Collider = collider };
        slots[slot].Refresh(collider);
        collider.GridSlot = slot;
        return slot;
    }

    private void Insert(int slot, ref int first)
    {
        if (!freeLinks.TryPop(out int link))
        {
            link = links.Count;
            links.Add(default);
        }

        links[link] = new Link(slot, first);
        first = link;
    }

    private void Unlink(int slot, ref int first)
    {
        int previous = None;
        int link = first;
        while (links[link].Slot != slot)
            (previous, link) = (link, links[link].Next);

        if (previous == None)
            first = links[link].Next;
        else
            links[previous] = links[previous] with { Next = links[link].Next };

        links[link] = default;
        freeLinks.Push(link);
    }

    private readonly record struct Link(int Slot, int Next);

    /// <summary>
    /// A placed collider, its bounds and the bit of its layer as of its last placing, and the last search that came
    /// across it.
    /// </summary>
    private struct Slot
    {
        public Collider? Collider;
        public Bounds Bounds;
        public int LayerBit;
        public long LastSearch;

        public void Refresh(Collider collider)
        {
            Bounds = collider.ShapeBounds;
            LayerBit = 1 << collider.GameObject.Layer;
        }
    }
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
    private const float CellSize = 2;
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
