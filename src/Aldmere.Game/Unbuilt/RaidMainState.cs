namespace Aldmere;

public partial class RaidMainState : UnbuiltScreen;
