namespace Aldmere;

/// <summary>The base of the battle's interface states.</summary>
public partial class DungeonUI_Base : UIState_Base;
