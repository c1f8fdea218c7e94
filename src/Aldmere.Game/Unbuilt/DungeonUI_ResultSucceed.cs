namespace Aldmere;

/// <summary>The victory screen.</summary>
public partial class DungeonUI_ResultSucceed : DungeonUI_Base;
