namespace Aldmere;

/// <summary>The registry of instance queues by name.</summary>
public class QueueSystem : Behaviour
{
    /// <summary>The queues that a template describes; they are built when the component starts.</summary>
    public QueueLinks[] queueLinks = [];

    [NotCloned]
    private readonly Dictionary<string, GameObjectQueue> queueDict = [];

    private bool isSinglton;

    /// <summary>Builds and primes a queue, in place of any other of that name.</summary>
    public void AddGameQueue(QueueLinks? links)
    {
        if (links is null)
            return;

        var queue = new GameObjectQueue(links.prefab, links.spawnLimit, dontDestory: false);
        queue.Prime(links.primerAmount);
        queueDict[links.prefabType] = queue;
    }

    public GameObject? Pop(string type, bool isPrintError = false) =>
        queueDict.GetValueOrDefault(type)?.Pop(isPrintError);

    /// <summary>An instance of the queue of that name, made beyond its limit when it must; null without the queue.</summary>
    public GameObject? PopBeyondLimit(string type) => queueDict.GetValueOrDefault(type)?.PopBeyondLimit();

    /// <summary>Queues an object as it is, without switching it off.</summary>
    public void Push(string type, GameObject obj) => queueDict.GetValueOrDefault(type)?.Push(obj);

    public bool IsQueue(string type) => queueDict.ContainsKey(type);

    public int QueuedCount(string type) => queueDict.GetValueOrDefault(type)?.QueuedCount() ?? 0;

    public int CreatedObjectCount(string type) => queueDict.GetValueOrDefault(type)?.CreatedObjectCount() ?? 0;

    /// <summary>Destroys every idle instance and forgets every queue.</summary>
    public void Reset()
    {
        foreach (var queue in queueDict.Values)
            queue.Destroy();

        queueDict.Clear();
    }

    /// <summary>Lets the system survive scene loads.</summary>
    public void SetSingleton()
    {
        isSinglton = true;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        foreach (var links in queueLinks)
        {
            var queue = new GameObjectQueue(links.prefab, links.spawnLimit, isSinglton);
            queueDict.Add(links.prefabType, queue);
            queue.Prime(links.primerAmount);
        }
    }

    protected override void OnDestroy() => Reset();
}

/// <summary>Describes one queue: its name, its template, its limit and how many instances it starts with.</summary>
[Cloned]
public sealed class QueueLinks
{
    public string prefabType = "";
    public GameObject? prefab;
    public int spawnLimit;
    public int primerAmount;
}
