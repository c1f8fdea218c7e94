namespace Aldmere;

public partial class CharCtrlState : GameUnitCtrlState;
