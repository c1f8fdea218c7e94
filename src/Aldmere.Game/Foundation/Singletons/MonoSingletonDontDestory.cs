/*
 * Keeps the newest component of a type registered across scene loads. Awake claims the slot,
 * Instance falls back to a search by type name, and destruction or quitting empties the slot.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>A component that a scene places and that survives scene loads, until a newer one replaces it.</summary>
public abstract class MonoSingletonDontDestory<T> : Behaviour
    where T : MonoSingletonDontDestory<T>
{
    private static T? instance;

    public static T? Instance =>
        instance = instance.OrNull() ?? SingletonObjects.Find<T>(SingletonObjects.PlacedName(typeof(T)));

    public static string Path => "";
    public static string Function => "";

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsValid() => Instance != null;

    protected override void Awake()
    {
        // The old object goes first: its OnDestroy retires whatever is registered, which after the
        // assignment would be the newcomer.
        if (instance != null && instance != this)
            DestroyImmediate(instance.GameObject);

        instance = (T)this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy() => SingletonObjects.Retire(ref instance);

    protected override void OnApplicationQuit() => SingletonObjects.Retire(ref instance);
}
