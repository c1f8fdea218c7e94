namespace Aldmere;

public partial class CharCtrlState_Ready;
