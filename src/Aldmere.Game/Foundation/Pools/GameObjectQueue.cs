namespace Aldmere;

/// <summary>The idle instances of one template, reused first in, first out.</summary>
/// <param name="spawnLimit">How many instances may exist before a request no longer creates one.</param>
/// <param name="dontDestory">Whether the instances survive scene loads.</param>
public sealed class GameObjectQueue(GameObject? prefab, int spawnLimit, bool dontDestory)
{
    private readonly GameObject? objectPrefab = prefab;
    private readonly int limit = spawnLimit;
    private readonly bool singletone = dontDestory;

    // The idle instances, from the one handed out next to the one given back last. A queue of its own, not a list of
    // nodes, so that giving an instance back costs nothing.
    private readonly Queue<GameObject> idle = [];
    private int objectCount;

    public int QueuedCount() => idle.Count;

    public int CreatedObjectCount() => objectCount;

    /// <summary>Creates instances in advance. They count towards the limit, but are not held to it.</summary>
    public void Prime(int amount)
    {
        for (var made = 0; made < amount; made++)
            Push(Create());
    }

    public GameObject Create()
    {
        var instance = EngineObject.Instantiate(
            objectPrefab ?? throw new ArgumentException("The pool has no template to instantiate.")
        );
        if (singletone)
            EngineObject.DontDestroyOnLoad(instance);

        instance.GetOrAddComponent<QueueBehaviour>().Init(this);
        objectCount++;
        return instance;
    }

    public void Push(GameObject link) => idle.Enqueue(link);

    /// <summary>
    /// An active instance; null at the limit, or when the next idle one has been destroyed. A pool at its limit is the
    /// limit at work, not a fault of the game's: a burst of touches or sparks may reach it, and nothing is logged, for
    /// a caller that asks for the error as for one that does not.
    /// </summary>
    public GameObject? Pop(bool isPrintError = false)
    {
        _ = isPrintError;
        if (idle.Count == 0 && objectCount >= limit)
            return null;

        var instance = idle.TryDequeue(out var oldest) ? oldest : Create();
        if (!instance.IsAlive)
            return null;

        instance.GetComponent<QueueBehaviour>()?.Reset();
        return instance;
    }

    /// <summary>
    /// An active instance even when every one that the limit allows is handed out: one more is then made beyond it, for
    /// a caller that cannot go without.
    /// </summary>
    public GameObject PopBeyondLimit()
    {
        if (Pop() is { } idleOrNew)
            return idleOrNew;

        var instance = Create();
        instance.GetComponent<QueueBehaviour>()?.Reset();
        return instance;
    }

    /// <summary>Destroys the idle instances. Those that are handed out live on.</summary>
    public void Destroy()
    {
        while (idle.TryDequeue(out var instance))
            EngineObject.Destroy(instance);
    }
}
