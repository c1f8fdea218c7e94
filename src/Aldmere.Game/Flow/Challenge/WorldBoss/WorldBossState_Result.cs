namespace Aldmere;

/// <summary>A finished run: the hero's victory pose and the world boss's result with its season totals.</summary>
public sealed class WorldBossState_Result : ChallengeVictoryState<WorldBossUI_Running, WorldBossUI_Result>;
