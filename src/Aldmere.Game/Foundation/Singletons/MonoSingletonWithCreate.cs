namespace Aldmere;

/// <summary>A component that is created on first access, and is gone with the scene it was created in.</summary>
public abstract class MonoSingletonWithCreate<T> : SceneComponentBase
    where T : MonoSingletonWithCreate<T>
{
    private static T? instance;

    /// <summary>Creates the component if need be, so code that runs during a teardown asks IsValid first.</summary>
    public static T Instance => instance.OrNull() ?? FindOrCreate();

    public static bool IsValid() => instance != null;

    /// <summary>Loads what the component needs, right after it was created on first access.</summary>
    public virtual void LoadPrefab() { }

    protected override void Awake() => instance = instance.OrNull() ?? (T)this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SingletonObjects.Retire(ref instance);
    }

    private static T FindOrCreate()
    {
        var name = SingletonObjects.CreatedName(typeof(T));
        if (SingletonObjects.Find<T>(name) is { } placed)
            return instance = placed;

        instance = SingletonObjects.Create<T>(name);
        instance.LoadPrefab();
        return instance;
    }
}
