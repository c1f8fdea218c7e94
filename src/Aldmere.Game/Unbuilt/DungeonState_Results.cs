namespace Aldmere;

public partial class DungeonState_ResultSucceed : DungeonState_Base;

public partial class DungeonState_ResultFalied : DungeonState_Base;
