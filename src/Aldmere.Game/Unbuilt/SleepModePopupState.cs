namespace Aldmere;

public partial class SleepModePopupState : GameSubState_Base;
