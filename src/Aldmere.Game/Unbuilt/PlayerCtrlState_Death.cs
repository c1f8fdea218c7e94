namespace Aldmere;

public partial class PlayerCtrlState_Death : CharCtrlState_Death;
