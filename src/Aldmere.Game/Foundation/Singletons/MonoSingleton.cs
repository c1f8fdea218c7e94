using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>A component that its scene places, and that is gone with that scene.</summary>
/// <remarks>A second one is ignored, but its destruction takes the registered one along.</remarks>
public abstract class MonoSingleton<T> : SceneComponentBase
    where T : MonoSingleton<T>
{
    private static T? instance;

    public static T? Instance =>
        instance = instance.OrNull() ?? SingletonObjects.Find<T>(SingletonObjects.PlacedName(typeof(T)));

    [MemberNotNullWhen(true, nameof(Instance))]
    public static bool IsValid() => instance != null && Instance != null;

    protected override void Awake() => instance = instance.OrNull() ?? (T)this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SingletonObjects.Retire(ref instance);
    }
}
