namespace Aldmere.Engine;

/// <summary>All enabled colliders. Their shapes are brought up to date only when something is about to look.</summary>
internal static class PhysicsWorld
{
    private static readonly ColliderGrid Solids = new();
    private static readonly ColliderGrid TriggerGrid = new();
    private static readonly HashSet<Collider> BodiesFound = new(ReferenceEqualityComparer.Instance);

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

    /// <summary>
    /// Fills an empty list with the colliders of bodies whose bounds meet those of an enabled trigger, in the order of
    /// <see cref="Bodied"/>. Every overlap that triggers report holds a trigger and a body, so only these can be in
    /// one; where a crowd has few triggers about, it spares a search around each of its bodies.
    /// </summary>
    public static void FindBodiesNearTriggers(List<Collider> bodies)
    {
        Sync();
        using var triggers = ScratchList<Collider>.Rent();
        TriggerGrid.AppendAll(triggers);
        var finder = new BodyFinder(bodies);
        foreach (var trigger in triggers)
            Visit(trigger.ShapeBounds, Layers.Everything, ColliderKinds.All, ref finder);

        BodiesFound.Clear();

        // Each body's place is read once, not at every comparison of the sort.
        using var placed = ScratchList<(int Place, Collider Body)>.Rent();
        foreach (var body in bodies)
            placed.Add((Bodied.PlaceOf(body), body));

        placed.Sort(static (one, other) => one.Place.CompareTo(other.Place));
        bodies.Clear();
        foreach (var (_, body) in placed)
            bodies.Add(body);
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

    /// <summary>Lists each collider of a body once.</summary>
    private readonly struct BodyFinder(List<Collider> bodies) : IColliderVisitor
    {
        public bool Visit(Collider collider)
        {
            if (Bodied.Contains(collider) && BodiesFound.Add(collider))
                bodies.Add(collider);

            return false;
        }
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
