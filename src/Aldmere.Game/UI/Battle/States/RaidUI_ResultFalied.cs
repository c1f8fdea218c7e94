namespace Aldmere;

/// <summary>A lost raid: the defeat popup shows it as it does any lost battle.</summary>
public sealed class RaidUI_ResultFalied : DungeonUI_ResultFalied;
