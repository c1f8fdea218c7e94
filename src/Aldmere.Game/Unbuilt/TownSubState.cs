namespace Aldmere;

public partial class TownSubState : UISubState_Base;
