namespace Aldmere;

public partial class KnightsState : UISubState_Base;
