namespace Aldmere;

public partial class CharCtrlState_Revive : CharCtrlState;
