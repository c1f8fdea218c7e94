namespace Aldmere.Engine;

/// <summary>All enabled colliders. Their shapes are brought up to date only when something is about to look.</summary>
internal static class PhysicsWorld
{
    private static readonly ColliderGrid Grid = new();

    public static LiveList<Collider> All { get; } = new();

    /// <summary>The controllers, and the colliders of bodies: the only ones that set triggers off.</summary>
    public static LiveList<Collider> Bodied { get; } = new();

    public static List<Collider> Moved { get; } = [];

    public static void Remove(Collider collider)
    {
        All.Remove(collider);
        Bodied.Remove(collider);
        Grid.Remove(collider);
    }

    public static void Sync()
    {
        foreach (var collider in Moved)
        {
            collider.RefreshShape();
            if (collider.IsActiveAndEnabled)
                Grid.Place(collider);
        }

        Moved.Clear();
    }

    /// <summary>Fills an empty list with the colliders of some layers whose bounds meet a region.</summary>
    public static void Search(Bounds region, int mask, List<Collider> found)
    {
        Sync();
        region.Expand(2 * ShapeTests.Contact);
        var cells = CellRange.Under(region);
        if (cells.Count <= All.Count)
            Grid.Collect(cells, found);
        else
            CollectAll(found);

        int kept = 0;
        for (int index = 0; index < found.Count; index++)
        {
            if (Layers.Contains(mask, found[index].GameObject.Layer) && found[index].ShapeBounds.Intersects(region))
                found[kept++] = found[index];
        }

        found.RemoveRange(kept, found.Count - kept);
    }

    private static void CollectAll(List<Collider> found)
    {
        foreach (var collider in All)
            found.Add(collider);
    }
}
