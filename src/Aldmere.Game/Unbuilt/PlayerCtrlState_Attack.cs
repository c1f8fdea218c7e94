namespace Aldmere;

public partial class PlayerCtrlState_Attack : CharCtrlState_Attack;
