namespace Aldmere;

/// <summary>The screen while the opening battle's scene loads: the battle's own, with nothing added.</summary>
public sealed class OpeningTutorialUI_Ready : DungeonUI_Ready;
