namespace Aldmere;

public partial class PlayerCtrlState_Ready : CharCtrlState_Ready;
