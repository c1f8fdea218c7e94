namespace Aldmere;

public partial class PlayerCtrlState_Death_Loop : CharCtrlState_Death_Loop;
