namespace Aldmere;

/// <summary>The world boss's loading: the dungeon's own.</summary>
public sealed class WorldBossUI_Ready : DungeonUI_Ready;

/// <summary>A run's fight: the dungeon's HUD, with the world boss's score board in it.</summary>
public sealed class WorldBossUI_Running : DungeonUI_Running;
