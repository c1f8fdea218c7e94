namespace Aldmere;

/// <summary>One top-bar group: its counters, in the order they registered, and the one it shows.</summary>
public sealed class TownMainMenuData
{
    public BaseTownMainMenu? CurMenu { get; set; }

    public List<BaseTownMainMenu> MenuList { get; } = [];
}
