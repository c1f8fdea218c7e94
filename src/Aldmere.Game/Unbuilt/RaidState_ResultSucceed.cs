namespace Aldmere;

/// <summary>A won raid.</summary>
public partial class RaidState_ResultSucceed : DungeonState_ResultSucceed;
