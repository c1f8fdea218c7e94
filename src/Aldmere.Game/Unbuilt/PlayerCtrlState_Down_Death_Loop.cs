namespace Aldmere;

public partial class PlayerCtrlState_Down_Death_Loop : CharCtrlState_Down_Death_Loop;
