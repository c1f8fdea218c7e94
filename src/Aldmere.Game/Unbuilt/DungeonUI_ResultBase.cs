namespace Aldmere;

/// <summary>The base of the screens that end a battle.</summary>
public partial class DungeonUI_ResultBase : DungeonUI_Base;
