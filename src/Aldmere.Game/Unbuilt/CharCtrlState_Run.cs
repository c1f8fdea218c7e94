namespace Aldmere;

public partial class CharCtrlState_Run : CharCtrlState;
