namespace Aldmere;

public partial class DungeonState_ResultSucceed : DungeonState_Base;
