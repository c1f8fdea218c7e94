namespace Aldmere;

public abstract partial class DungeonState_Base : GameState_Base;
