namespace Aldmere;

/// <summary>The idle instances of one template, reused first in, first out.</summary>
/// <param name="spawnLimit">How many instances may exist before a request no longer creates one.</param>
/// <param name="dontDestory">Whether the instances survive scene loads.</param>
public sealed class GameObjectQueue(GameObject? prefab, int spawnLimit, bool dontDestory)
{
    private readonly GameObject? objectPrefab = prefab;
    private readonly int limit = spawnLimit;
    private readonly bool singletone = dontDestory;

    // From the instance given back last to the one handed out next.
    private LinkObject? list;
    private LinkObject? last;
    private int count;
    private int objectCount;

    public int QueuedCount() => count;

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

    public void Push(GameObject link)
    {
        var node = new LinkObject(link) { next = list };
        list?.prev = node;
        list = node;
        last ??= node;
        count++;
    }

    /// <summary>An active instance; null at the limit, or when the next idle one has been destroyed.</summary>
    public GameObject? Pop(bool isPrintError = false)
    {
        if (last is null && objectCount >= limit)
            return null;

        var instance = last is null ? Create() : TakeOldest(last);
        if (!instance.IsAlive)
            return null;

        instance.GetComponent<QueueBehaviour>()?.Reset();
        return instance;
    }

    /// <summary>Destroys the idle instances. Those that are handed out live on.</summary>
    public void Destroy()
    {
        list?.Destroy();
        list = null;
        last = null;
        count = 0;
    }

    private GameObject TakeOldest(LinkObject tail)
    {
        count--;
        last = tail.prev;
        if (last is null)
            list = null;
        else
            last.next = null;

        return tail.data;
    }
}

/// <summary>One idle instance in a queue's list.</summary>
public sealed class LinkObject(GameObject instance)
{
    public readonly GameObject data = instance;

    /// <summary>The newer neighbour.</summary>
    public LinkObject? prev;

    /// <summary>The older neighbour.</summary>
    public LinkObject? next;

    /// <summary>Destroys this instance and every older one.</summary>
    public void Destroy()
    {
        next?.Destroy();
        EngineObject.Destroy(data);
    }
}
