namespace Aldmere;

public partial class TownState_Running : TownState_Base;
