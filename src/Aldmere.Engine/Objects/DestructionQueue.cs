/*
 * Sorts waiting objects by delay: Flush moves those whose time has come into Due, then destroys
 * all of Due in order.
 */
namespace Aldmere.Engine;

/// <summary>The objects that wait for the end of a frame to be destroyed.</summary>
internal static class DestructionQueue
{
    private static readonly Queue<EngineObject> Due = [];
    private static readonly PriorityQueue<EngineObject, double> Delayed = new();

    public static void Add(EngineObject target, float delay)
    {
        if (delay > 0)
            Delayed.Enqueue(target, Time.ScaledExact + delay);
        else
            Due.Enqueue(target);
    }

    public static void Flush()
    {
        while (Delayed.TryPeek(out _, out double time) && Time.HasReached(Time.ScaledExact, time))
            Due.Enqueue(Delayed.Dequeue());

        // An undelayed Destroy made by a hook here joins this same pass, and an object queued
        // twice is skipped the second time.
        while (Due.TryDequeue(out var target))
            EngineObject.DestroyImmediate(target);
    }

    /// <summary>
    /// Forgets the waiting objects without destroying them.
    /// </summary>
    public static void Clear()
    {
        Due.Clear();
        Delayed.Clear();
    }
}
