namespace Aldmere;

/// <summary>The panel of the inheritance tab, which has nothing to do yet: the tab only says so.</summary>
public sealed class EquipFactorialItemPanel : Behaviour;
