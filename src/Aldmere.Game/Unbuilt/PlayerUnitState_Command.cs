namespace Aldmere;

public partial class PlayerUnitState_Command : CharUnitState_Command;
