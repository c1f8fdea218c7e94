namespace Aldmere;

/// <summary>The screen while the gathering field loads: the loading screen covers it, and it answers nothing of its own.</summary>
public sealed class CollectUI_Ready : DungeonUI_Ready;
