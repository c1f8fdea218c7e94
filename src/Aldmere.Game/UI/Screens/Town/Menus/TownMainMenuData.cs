namespace Aldmere;

/// <summary>One top-bar group: its counters, in the order they registered, and the one it shows.</summary>
public sealed class TownMainMenuData
{
    public BaseTownMainMenu? CurMenu { get; set; }

    public List<BaseTownMainMenu> MenuList { get; } = [];

    /// <summary>
    /// The counters as they stand, for a walk that shows some: a counter that waited switched off wakes as it is
    /// shown and names itself again, which moves it in the list under the walk.
    /// </summary>
    public BaseTownMainMenu[] Snapshot() => [.. MenuList];
}
