namespace Aldmere;

public partial class PlayerCtrlState_Down_Death : CharCtrlState_Down_Death;
