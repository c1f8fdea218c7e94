namespace Aldmere;

public abstract partial class TownState_Base : GameState_Base;
