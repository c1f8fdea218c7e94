namespace Aldmere;

/// <summary>A component that is created on first access and survives scene loads until the application quits.</summary>
public abstract class MonoSingletonWithCreateDontDestroy<T> : Behaviour
    where T : MonoSingletonWithCreateDontDestroy<T>
{
    private const string UIRootName = "UI";

    private static T? instance;

    static MonoSingletonWithCreateDontDestroy() => EngineLoop.Resetting += () => IsQuit = false;

    /// <summary>Creates the component if need be, so code that runs during a teardown asks IsValid first.</summary>
    public static T Instance => instance.OrNull() ?? FindOrCreate();

    public static bool IsQuit { get; set; }

    public static bool IsValid() => instance != null && !IsQuit;

    /// <summary>Loads what the component needs, right after it was created on first access.</summary>
    public virtual void LoadPrefab() { }

    protected override void Awake()
    {
        instance = instance.OrNull() ?? (T)this;
        DontDestroyOnLoad(instance.GameObject);
    }

    protected override void OnDestroy() => SingletonObjects.Retire(ref instance);

    protected override void OnApplicationQuit()
    {
        SingletonObjects.Retire(ref instance);
        IsQuit = true;
    }

    private static T FindOrCreate()
    {
        var isUIRoot = typeof(T) == typeof(UIManager);
        var name = isUIRoot ? UIRootName : SingletonObjects.CreatedName(typeof(T));
        if (SingletonObjects.Find<T>(name) is { } placed)
            return instance = placed;

        if (isUIRoot && UIManager.InstantiateRoot()?.GetComponent<T>() is { } loaded)
            return instance = loaded;

        instance = SingletonObjects.Create<T>(name);
        instance.LoadPrefab();
        return instance;
    }
}
