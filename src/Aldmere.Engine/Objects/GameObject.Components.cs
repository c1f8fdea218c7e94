using System.Diagnostics.CodeAnalysis;

namespace Aldmere.Engine;

public sealed partial class GameObject
{
    private readonly List<Component> components = [];

    /// <summary>The components in the order in which they were added, the transform first.</summary>
    public ListView<Component> Components => new(components);

    /// <summary>Adds a component. On an active object it has woken by the time this returns.</summary>
    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        if (!type.IsSubclassOf(typeof(Component)) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added to an object.", nameof(type));

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        Attach(component);
        (component as Behaviour)?.RefreshState();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of a class or interface, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component.IsAlive && component is T match)
                return match;
        }

        return null;
    }

    public Component? GetComponent(Type type) =>
        components.Find(component => component.IsAlive && type.IsInstanceOfType(component));

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        using var found = ScratchList<T>.Rent();
        AppendComponents(found);
        return [.. found];
    }

    /// <summary>Searches this object, then depth first the children that are switched on (or all of them).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? found = GetComponent<T>();
        for (int index = 0; found is null && index < Transform.ChildCount; index++)
        {
            var child = Transform.GetChild(index).GameObject;
            if (includeInactive || child.ActiveSelf)
                found = child.GetComponentInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <inheritdoc cref="GetComponentInChildren{T}"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var found = ScratchList<T>.Rent();
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends the matches of the tree to a list, allocating nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        AppendComponents(found);
        for (int index = 0; index < Transform.ChildCount; index++)
        {
            var child = Transform.GetChild(index).GameObject;
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>Searches this object, then its parents from the nearest, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    /// <summary>Calls the method of that name on each component of an active object that has one.</summary>
    /// <returns>Whether anything received the message; having no receiver is no error.</returns>
    public bool SendMessage(string methodName, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return false;

        using var receivers = ScratchList<Component>.Rent();
        AppendComponents(receivers);
        return NamedMethods.CallEach(receivers, methodName, argument);
    }

    internal void AppendComponents<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
        {
            if (component.IsAlive && component is T match)
                found.Add(match);
        }
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
        Transform.MarkChanged();
    }

    /// <summary>Grows each time a component is added or taken away, for whoever keeps a list made from them.</summary>
    internal int ComponentsVersion { get; private set; }

    private void Attach(Component component)
    {
        component.GameObject = this;
        components.Add(component);
        ComponentsVersion++;
        Transform.MarkChanged();
    }
}
