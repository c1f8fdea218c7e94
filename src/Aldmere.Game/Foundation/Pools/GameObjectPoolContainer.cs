namespace Aldmere;

/// <summary>Base of a scene-bound manager that owns a pool and fills it as templates finish loading.</summary>
public abstract class GameObjectPoolContainer<T> : MonoSingletonWithCreate<T>
    where T : GameObjectPoolContainer<T>
{
    public GameObjectPool? ObjectPool { get; private set; }

    /// <summary>Pools a loaded template. The parameters are the name, the default count and the limit.</summary>
    public void OnCompletedLoad(EngineObject? obj, params object?[] ps)
    {
        if (obj is GameObject template && ps is [string name, int defaultCount, int flexibleCount, ..])
            CreatePool(template, name, defaultCount, flexibleCount);
    }

    public void CreatePool(GameObject? prefab, string name, int defaultCount, int flexibleCount)
    {
        if (prefab != null)
            ObjectPool?.CreatePool(prefab, name, defaultCount, flexibleCount);
    }

    public virtual void ReleaseObject(GameObject? go) =>
        ObjectPool?.ReleaseObject(go.OrNull()?.GetComponent<QueueBehaviour>());

    public virtual void ReleaseObject<K>(K? t)
        where K : Component => ObjectPool?.ReleaseObject(t);

    public virtual K? GetObject<K>()
        where K : Component => ObjectPool?.GetObject<K>(isPrintError: true);

    public virtual GameObject? GetObject(string name) => ObjectPool?.GetObject(name, isPrintError: true);

    protected override void Awake()
    {
        base.Awake();
        ObjectPool = GameObject.GetOrAddComponent<GameObjectPool>();
    }
}
