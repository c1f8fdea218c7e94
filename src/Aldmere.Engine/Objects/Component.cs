using System.Diagnostics.CodeAnalysis;

namespace Aldmere.Engine;

/// <summary>A part of a scene object. Its name, tag and searches are those of the object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object that holds the component. It is not set yet while the constructor runs.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject?.Name ?? "";
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    public bool SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    internal override void DestroyNow()
    {
        IsDying = true;
        IsAlive = false;
        GameObject.Detach(this);
    }
}
