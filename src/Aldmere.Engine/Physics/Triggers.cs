namespace Aldmere.Engine;

/// <summary>Finds the overlaps with triggers at each physics step, and reports how they have changed.</summary>
internal static class Triggers
{
    private static HashSet<Pair> current = [];
    private static HashSet<Pair> previous = [];

    public static void Step()
    {
        (previous, current) = (current, previous);
        current.Clear();

        // Every overlap holds a body, so each body looks around itself, in the order the bodies came in. A search
        // around a body far from any trigger finds nothing at once, and costs less than finding first which bodies
        // stand near a trigger, which a trigger as large as a room makes a walk over much of the ground.
        PhysicsWorld.Sync();
        foreach (var collider in PhysicsWorld.Bodied)
            FindOverlapsOf(collider);

        foreach (var pair in previous)
        {
            if (!current.Contains(pair))
                Report(pair, TriggerEvent.Exit);
        }

        foreach (var pair in current)
        {
            if (!previous.Contains(pair))
                Report(pair, TriggerEvent.Enter);

            Report(pair, TriggerEvent.Stay);
        }
    }

    private static void FindOverlapsOf(Collider collider)
    {
        using var nearby = ScratchList<Collider>.Rent();
        // Two solid colliders never make a pair, so a solid one need only look for triggers.
        var kinds = collider.IsTrigger ? ColliderKinds.All : ColliderKinds.Trigger;
        PhysicsWorld.Search(collider.ShapeBounds, Physics.GetCollisionMask(collider.GameObject.Layer), nearby, kinds);
        foreach (var other in nearby)
        {
            bool isOthersTurn = other.HasBody && other.InstanceId <= collider.InstanceId;
            bool isSameBody = other.AttachedRigidbody is { } body && body == collider.AttachedRigidbody;
            if (isOthersTurn || isSameBody || !(collider.IsTrigger || other.IsTrigger))
                continue;

            var pair = collider.InstanceId < other.InstanceId ? new Pair(collider, other) : new Pair(other, collider);

            // A pair that overlapped at the last step, neither of whose shapes has changed since, still does.
            if (previous.TryGetValue(pair, out var known) && known.HasSameShapes)
                current.Add(known);
            else if (ShapeTests.Overlap(collider.Shape, other.Shape))
                current.Add(pair);
        }
    }

    private static void Report(Pair pair, TriggerEvent what)
    {
        if (pair.StillExists)
            Tell(pair.Older, pair.Newer, what);

        if (pair.StillExists)
            Tell(pair.Newer, pair.Older, what);
    }

    private static void Tell(Collider own, Collider other, TriggerEvent what)
    {
        // Each list is made anew when its object's components change, so a call that adds one leaves it whole.
        var listeners = own.GameObject.TriggerListeners;
        var bodyListeners =
            own.AttachedRigidbody is { } body && body.GameObject != own.GameObject
                ? body.GameObject.TriggerListeners
                : [];
        foreach (var listener in listeners)
        {
            if (listener.IsAlive && other.IsAlive)
                listener.RunTrigger(what, other);
        }

        foreach (var listener in bodyListeners)
        {
            if (listener.IsAlive && other.IsAlive)
                listener.RunTrigger(what, other);
        }
    }

    /// <summary>Two colliders that overlap. Once either is switched off, the pair is gone without an exit.</summary>
    /// <remarks>Two pairs are one if they hold the same colliders in the same appearances, whatever their shapes.</remarks>
    private readonly record struct Pair(Collider Older, Collider Newer)
    {
        private readonly int appearances = Older.Appearance + Newer.Appearance;
        private readonly (int, int) shapes = (Older.ShapeVersion, Newer.ShapeVersion);

        public bool StillExists =>
            Older.IsActiveAndEnabled && Newer.IsActiveAndEnabled && appearances == Older.Appearance + Newer.Appearance;

        /// <summary>Whether both shapes are as they were when the pair was found to overlap.</summary>
        public bool HasSameShapes => shapes == (Older.ShapeVersion, Newer.ShapeVersion);

        public bool Equals(Pair other) =>
            ReferenceEquals(Older, other.Older)
            && ReferenceEquals(Newer, other.Newer)
            && appearances == other.appearances;

        public override int GetHashCode() => HashCode.Combine(Older, Newer, appearances);
    }
}

/// <summary>What happened between a trigger and another collider.</summary>
internal enum TriggerEvent
{
    Enter,
    Stay,
    Exit,
}
