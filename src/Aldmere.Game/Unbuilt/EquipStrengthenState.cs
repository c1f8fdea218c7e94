/*
 * The state holds its manager, null until assigned; the manager holds the current strengthState.
 */
namespace Aldmere;

public partial class EquipStrengthenState : UISubState_Base
{
    public EquipStrengthenManager? EquipStrengthMng { get; set; }
}

public partial class EquipStrengthenManager
{
    public StrengthState strengthState { get; set; }
}
