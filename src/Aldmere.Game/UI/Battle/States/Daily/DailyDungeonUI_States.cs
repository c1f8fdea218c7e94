namespace Aldmere;

/// <summary>The daily dungeon's loading: the dungeon's own.</summary>
public sealed class DailyDungeonUI_Ready : DungeonUI_Ready;

/// <summary>A run's fight: the dungeon's HUD, with the goal and the clock under it.</summary>
public sealed class DailyDungeonUI_Running : DungeonUI_Running;

/// <summary>A lost run: the dungeon's defeat.</summary>
public sealed class DailyDungeonUI_ResultFalied : DungeonUI_ResultFalied;

/// <summary>A won run: the dungeon's result, whose victory frame is the daily one.</summary>
public sealed class DailyDungeonUI_ResultSucceed : DungeonUI_ResultSucceed;
