namespace Aldmere;

public partial class CharCtrlState_Spawn : CharCtrlState;
