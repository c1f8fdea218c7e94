namespace Aldmere;

public partial class CharCtrlState_TargetSelect : CharCtrlState_Move;
