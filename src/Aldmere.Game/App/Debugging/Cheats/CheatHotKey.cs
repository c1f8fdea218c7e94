namespace Aldmere;

/// <summary>The place for keyboard short-cuts of the commands; it has none.</summary>
public sealed class CheatHotKey : CheatBase;
