namespace Aldmere;

/// <summary>A component that is created on first access and survives scene loads; a duplicate is destroyed.</summary>
public abstract class GameObjectSingleton<T> : Behaviour
    where T : GameObjectSingleton<T>
{
    private const int TitleSceneIndex = 1;

    private static T? instance;

    public static T Instance =>
        instance =
            instance.OrNull()
            ?? SingletonObjects.Find<T>(SingletonObjects.PlacedName(typeof(T)))
            ?? SingletonObjects.Create<T>(typeof(T).Name);

    public static bool IsValid() => instance != null;

    /// <summary>The title scene has loaded. Only the connection is told.</summary>
    public abstract void OnTitle();

    protected override void Awake()
    {
        instance = instance.OrNull() ?? (T)this;
        if (instance == this)
            Scenes.Loaded += OnSceneLoaded;

        if (instance.GameObject == GameObject)
            DontDestroyOnLoad(GameObject);
        else
            Destroy(GameObject);
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    protected virtual void OnSceneLoaded(Scene scene)
    {
        if (typeof(T) == typeof(ConnectionManager) && scene.Index == TitleSceneIndex)
            OnTitle();
    }
}
