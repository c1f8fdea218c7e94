namespace Aldmere;

// Binding the handlers of what the server sends unasked.
public sealed partial class ConnectionManager
{
    private static NetworkManager Net => NetworkManager.Instance;

    public void AddGlobalEvents()
    {
        Array.ForEach(GlobalPushes, push => push.Command.AddEvent(push.Handler));
        Platform.Device.LowMemory += OnLowMemory;
    }

    public void RemoveGlobalEvents()
    {
        Platform.Device.LowMemory -= OnLowMemory;
        Array.ForEach(GlobalPushes, push => push.Command.RemoveEvent(push.Handler));
        RemoveTownEvents();
    }

    public void AddTownEvents() => Array.ForEach(TownPushes, push => push.Command.AddEvent(push.Handler));

    public void RemoveTownEvents() => Array.ForEach(TownPushes, push => push.Command.RemoveEvent(push.Handler));

    /// <summary>A command and what is done with its messages.</summary>
    private sealed record Push(Protocol Command, Protocol.ResponseEvent Handler);
}
