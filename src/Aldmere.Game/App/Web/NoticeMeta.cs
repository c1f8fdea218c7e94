namespace Aldmere;

/// <summary>The notice file that the title screen downloads.</summary>
public sealed class NoticeMeta
{
    public MaintenanceMeta? maintenance;
}

/// <summary>A maintenance notice. Its type says how often it shows: ALWAYS, DAILY or FIRST.</summary>
public sealed class MaintenanceMeta
{
    public string? id;
    public string? type;
    public bool enabled;
    public string? url;
    public string? startAt;
    public string? endAt;
}
