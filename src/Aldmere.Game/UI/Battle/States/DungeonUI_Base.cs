namespace Aldmere;

/// <summary>
/// The base of every battle's main screens. A current main screen of this kind means that a battle's interface is up.
/// </summary>
public partial class DungeonUI_Base : UIState_Base;

/// <summary>The screen while a battle's scene loads: it shows nothing of its own.</summary>
public partial class DungeonUI_Ready : DungeonUI_Base;

/// <summary>The base of the screens that end a battle.</summary>
public partial class DungeonUI_ResultBase : DungeonUI_Base;

/// <summary>A lost battle: the defeat popup that the running screen opened shows it.</summary>
public partial class DungeonUI_ResultFalied : DungeonUI_ResultBase;
