namespace Aldmere;

/// <summary>The knights raid's loading: the dungeon's own.</summary>
public sealed class KnightsRaidUI_Ready : DungeonUI_Ready;

/// <summary>The knights raid's fight: the dungeon's HUD with the raid's party, skills and score board in it.</summary>
public sealed class KnightsRaidUI_Running : DungeonUI_Running;

/// <summary>A knights raid's result, whose victory frame is the raid's.</summary>
public sealed class KnightsRaidUI_Result : DungeonUI_ResultSucceed;
