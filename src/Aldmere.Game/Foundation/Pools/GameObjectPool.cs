namespace Aldmere;

/// <summary>Hands out instances of templates by name, and takes them back.</summary>
public class GameObjectPool : Behaviour
{
    public QueueSystem? QSystem { get; private set; }

    /// <summary>Registers a queue, unless one has that name already.</summary>
    public void CreatePool(GameObject? prefab, string prefabType, int primerAmount, int spawnLimit)
    {
        if (IsPool(prefabType))
            return;

        QSystem?.AddGameQueue(
            new QueueLinks
            {
                prefabType = prefabType,
                prefab = prefab,
                spawnLimit = spawnLimit,
                primerAmount = primerAmount,
            }
        );
    }

    /// <summary>The same, for a template among the built-in resources.</summary>
    public void CreatePool(string prefab, string prefabType, int primerAmount, int spawnLimit)
    {
        if (!IsPool(prefabType))
            CreatePool(Resources.Load<GameObject>(prefab), prefabType, primerAmount, spawnLimit);
    }

    /// <summary>The same, named after the component type.</summary>
    public void CreatePool<T>(string prefab, int primerAmount, int spawnLimit)
        where T : Component => CreatePool(prefab, typeof(T).Name, primerAmount, spawnLimit);

    /// <summary>An active instance under this object; null when there is no such queue or it is exhausted.</summary>
    public GameObject? GetObject(string prefabType, bool isPrintError = false)
    {
        var instance = QSystem?.Pop(prefabType, isPrintError);
        GameUtility.AddChild(instance, GameObject);
        return instance;
    }

    /// <summary>
    /// An active instance under this object, made beyond the queue's limit when every one is handed out; null only
    /// when there is no such queue.
    /// </summary>
    public GameObject? GetObjectBeyondLimit(string prefabType)
    {
        var instance = QSystem?.PopBeyondLimit(prefabType);
        GameUtility.AddChild(instance, GameObject);
        return instance;
    }

    public T? GetObject<T>(bool isPrintError = false)
        where T : Component => GetObject(typeof(T).Name, isPrintError)?.GetComponent<T>();

    /// <summary>Gives back the instance that carries this component.</summary>
    public void ReleaseObject(Component? t) => t.OrNull()?.GetComponent<QueueBehaviour>()?.Release();

    public bool IsPool(string prefabType) => QSystem?.IsQueue(prefabType) == true;

    public void SetSingleton() => QSystem?.SetSingleton();

    protected override void Awake() => QSystem = GameObject.GetOrAddComponent<QueueSystem>();

    protected override void OnDestroy()
    {
        Destroy(QSystem);
        QSystem = null;
    }
}
