namespace Aldmere;

public partial class PlayerCtrlState_Run : CharCtrlState_Run;
