namespace Aldmere;

public partial class PlayerCtrlState_Damage : CharCtrlState_Damage;
