/*
 * Red dot updates are recorded and dropped, while the lookup hands out one shared dictionary.
 */
namespace Aldmere;

public static partial class RedDotManager
{
    public static void UpdateRedDotByServerRedDotType(ServerRedDotType type, bool value) => Unbuilt.Reached();

    private static readonly Dictionary<int, bool> advrAllRedDots = [];

    /// <summary>
    /// Returns the same instance on each call, so an entry that a caller adds is seen by later
    /// callers.
    /// </summary>
    public static Dictionary<int, bool> GetAdvrAllRedDots() => Unbuilt.Reached(advrAllRedDots);

    public static void RefreshAdvrTabs(eGROW_EVENT_TYPE type) => Unbuilt.Reached();
}
