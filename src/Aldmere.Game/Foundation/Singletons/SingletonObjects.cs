namespace Aldmere;

/// <summary>Names, finds and creates the scene objects that carry singleton components.</summary>
public static class SingletonObjects
{
    /// <summary>The name of a singleton's object that a scene places.</summary>
    public static string PlacedName(Type type) => type.FullName ?? type.Name;

    /// <summary>The name of a singleton's object that is created on first access.</summary>
    public static string CreatedName(Type type) => Config.SINGLETON_PREFIX + PlacedName(type);

    internal static T? Find<T>(string name)
        where T : Behaviour => GameObject.Find(name)?.GetComponent<T>();

    internal static T Create<T>(string name)
        where T : Behaviour => (T)new GameObject(name).AddComponent(typeof(T));

    /// <summary>Destroys the registered instance's whole object, and empties the slot.</summary>
    internal static void Retire<T>(ref T? instance)
        where T : Behaviour
    {
        if (instance != null)
            EngineObject.Destroy(instance.GameObject);

        instance = null;
    }
}
