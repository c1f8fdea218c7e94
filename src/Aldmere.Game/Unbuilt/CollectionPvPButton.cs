namespace Aldmere;

/// <summary>The challenge button of the shared collection field.</summary>
public sealed partial class CollectionPvPButton : Behaviour;
