namespace Aldmere.Engine;

/// <summary>All enabled colliders. Their shapes are brought up to date only when something is about to look.</summary>
internal static class PhysicsWorld
{
    private static readonly ColliderGrid Solids = new();
    private static readonly ColliderGrid TriggerGrid = new();

    public static LiveList<Collider> All { get; } = new();

    /// <summary>The controllers, and the colliders of bodies: the only ones that set triggers off.</summary>
    public static LiveList<Collider> Bodied { get; } = new();

    public static List<Collider> Moved { get; } = [];

    public static void Remove(Collider collider)
    {
        All.Remove(collider);
        Bodied.Remove(collider);
        collider.PlacedIn?.Remove(collider);
    }

    public static void Sync()
    {
        foreach (var collider in Moved)
        {
            collider.RefreshShape();
            if (collider.IsActiveAndEnabled && collider.IsInPhysics)
                (collider.IsTrigger ? TriggerGrid : Solids).Place(collider);
        }

        Moved.Clear();
    }

    /// <summary>The count of changes to the world so far, its moved colliders brought up to date first.</summary>
    public static long ChangeCount
    {
        get
        {
            Sync();
            return ColliderGrid.ChangeCount;
        }
    }

    /// <summary>Whether any collider whose bounds may meet the region has come, gone or changed since a count.</summary>
    public static bool HasChangedSince(Bounds region, long count)
    {
        Sync();
        region.Expand(2 * ShapeTests.Contact);
        return Solids.HasChangedSince(region, count) || TriggerGrid.HasChangedSince(region, count);
    }

    /// <summary>Fills an empty list with the colliders of some layers, and of some kinds, whose bounds meet a region.</summary>
    public static void Search(Bounds region, int mask, List<Collider> found, ColliderKinds kinds = ColliderKinds.All)
    {
        var lister = new Lister(found);
        Visit(region, mask, kinds, ref lister);
    }

    /// <summary>Shows the visitor the colliders of some layers and kinds whose bounds meet a region, until it stops.</summary>
    /// <param name="near">A point of the region around which to look first.</param>
    /// <returns>Whether the visitor stopped the search.</returns>
    public static bool Visit<T>(Bounds region, int mask, ColliderKinds kinds, ref T visitor, Vector3? near = null)
        where T : struct, IColliderVisitor
    {
        Sync();
        region.Expand(2 * ShapeTests.Contact);
        CellRange? first = near is { } point ? CellRange.At(point) : null;
        // Each grid holds one kind of collider and tests the layers itself.
        return CellRange.Under(region).Count > All.Count
            ? VisitAll(region, mask, kinds, ref visitor)
            : (kinds != ColliderKinds.Trigger && Solids.Visit(region, mask, ref visitor, first))
                || (kinds != ColliderKinds.Solid && TriggerGrid.Visit(region, mask, ref visitor, first));
    }

    private static bool VisitAll<T>(Bounds region, int mask, ColliderKinds kinds, ref T visitor)
        where T : struct, IColliderVisitor
    {
        foreach (var collider in All)
        {
            if (
                (kinds == ColliderKinds.All || collider.IsTrigger == (kinds == ColliderKinds.Trigger))
                && Layers.Contains(mask, collider.GameObject.Layer)
                && collider.ShapeBounds.Intersects(region)
                && visitor.Visit(collider)
            )
                return true;
        }

        return false;
    }

    private readonly struct Lister(List<Collider> found) : IColliderVisitor
    {
        public bool Visit(Collider collider)
        {
            found.Add(collider);
            return false;
        }
    }
}

/// <summary>Which colliders a search wants: triggers, the solid ones that block, or both.</summary>
internal enum ColliderKinds
{
    All,
    Solid,
    Trigger,
}
