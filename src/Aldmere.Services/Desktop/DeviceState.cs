namespace Aldmere.Services;

/// <summary>How the device reaches the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>What a phone would report about itself. On a desktop it stays as it starts.</summary>
public sealed class DeviceState
{
    public event Action? LowMemory;

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The package that opens web addresses; empty when that is unknown.</summary>
    public string DefaultBrowserPackage { get; set; } = "";

    public void ReportLowMemory() => LowMemory?.Invoke();
}
