namespace Aldmere;

/// <summary>The event centre's shared state: the plans of the running events, as the server last sent them.</summary>
public static partial class EventMainStateManager
{
    public static List<AldNet.EventPlanData> EventPlanList { get; set; } = [];
}
