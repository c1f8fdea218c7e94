namespace Aldmere.Engine;

/// <summary>
/// The methods that a clip's events call on the components of the object that plays it, looked up by name once for
/// each event and again only when the object's components change, instead of at each event for each component.
/// </summary>
internal sealed class ClipEventReceivers(GameObject owner)
{
    private readonly Dictionary<AnimationEvent, Found> found = new(ReferenceEqualityComparer.Instance);

    /// <summary>Calls the event's method on each component of the active object that has one, as a message would.</summary>
    public void Send(AnimationEvent clipEvent)
    {
        if (!owner.ActiveInHierarchy)
            return;

        if (!found.TryGetValue(clipEvent, out var known) || known.ComponentsVersion != owner.ComponentsVersion)
            found[clipEvent] = known = new(owner.ComponentsVersion, Find(clipEvent));

        foreach (var (component, method) in known.Receivers)
        {
            if (component.IsAlive)
                NamedMethods.Call(component, method, clipEvent.FunctionName, clipEvent);
        }
    }

    private (Component, NamedMethods.Method)[] Find(AnimationEvent clipEvent)
    {
        using var components = ScratchList<Component>.Rent();
        owner.AppendComponents(components);
        List<(Component, NamedMethods.Method)> receivers = [];
        foreach (var component in components)
        {
            if (NamedMethods.Find(component.GetType(), clipEvent.FunctionName, clipEvent) is { } method)
                receivers.Add((component, method));
        }

        return [.. receivers];
    }

    private sealed record Found(int ComponentsVersion, (Component Component, NamedMethods.Method Method)[] Receivers);
}
