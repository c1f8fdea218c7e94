namespace Aldmere;

/// <summary>A won run, once the server has judged it: the victory pose and the daily dungeon's victory frame.</summary>
public sealed class DailyDungeonState_ResultSucceed
    : ChallengeVictoryState<DailyDungeonUI_Running, DailyDungeonUI_ResultSucceed>;
