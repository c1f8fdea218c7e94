namespace Aldmere;

/// <summary>A raid while it loads: the battle HUD's own loading state.</summary>
public sealed class RaidUI_Ready : DungeonUI_Ready;
