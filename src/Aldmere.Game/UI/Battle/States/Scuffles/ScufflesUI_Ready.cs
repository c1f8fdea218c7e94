namespace Aldmere;

/// <summary>The screen while a scuffle loads: its loading screen covers it, and it answers nothing of its own.</summary>
public sealed class ScufflesUI_Ready : DungeonUI_Ready;
