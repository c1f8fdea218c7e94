namespace Aldmere;

public partial class CharCtrlState_Chase : CharCtrlState_Move;
