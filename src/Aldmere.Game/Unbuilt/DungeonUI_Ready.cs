namespace Aldmere;

/// <summary>The battle's interface while its scene loads.</summary>
public partial class DungeonUI_Ready : DungeonUI_Base;
