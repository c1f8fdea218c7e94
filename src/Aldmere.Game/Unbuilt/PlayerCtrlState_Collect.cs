namespace Aldmere;

public partial class PlayerCtrlState_Collect : CharCtrlState;
