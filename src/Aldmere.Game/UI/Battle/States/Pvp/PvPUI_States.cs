namespace Aldmere;

/// <summary>The screen while a match loads: the loading screen covers it, and it answers nothing of its own.</summary>
public sealed class PvPUI_Ready : DungeonUI_Ready;
