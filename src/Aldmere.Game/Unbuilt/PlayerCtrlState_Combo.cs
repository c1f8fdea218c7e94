namespace Aldmere;

public partial class PlayerCtrlState_Combo : CharCtrlState_Combo;
