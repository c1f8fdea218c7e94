namespace Aldmere;

public partial class PlayerCtrlState_Emotion : CharCtrlState;
