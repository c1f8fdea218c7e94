namespace Aldmere;

public partial class PlayerCtrlState_Chase : CharCtrlState_Chase;
