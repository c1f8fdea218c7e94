namespace Aldmere;

/// <summary>
/// The states that take a character at 0 health to its death by themselves, and the fall of one left in any other.
/// </summary>
public static class DeathRoad
{
    /// <summary>A fall, the lying dead, or a knock-down, which ends in death for the dead.</summary>
    public static bool LeadsToDeath(GameUnitCtrlState? state) =>
        state is CharCtrlState_BaseDeath or CharCtrlState_BaseDeath_Loop or CharCtrlState_BaseDown;

    /// <summary>
    /// A dead unit that a state of the living holds falls now, where it lies when it lies; true when it was made to.
    /// </summary>
    public static bool FallIfDead(CharUnit unit, params object?[] fallParams)
    {
        var state = unit.GetCurrentCtrlState();
        if (!unit.IsDied() || LeadsToDeath(state))
            return false;

        var isLying = state is CharCtrlState current && current.IsDownState();
        var fall = isLying ? typeof(CharCtrlState_Down_Death) : typeof(CharCtrlState_Death);
        unit.AddCtrlStateImmediately(fall, fallParams);
        return true;
    }

    /// <summary>Lays a dead unit in its death loop at once: where it lies when it lies, or after the fall it is in.</summary>
    public static void LieDead(CharUnit unit)
    {
        switch (unit.GetCurrentCtrlState())
        {
            case CharCtrlState_BaseDeath_Loop:
                return;
            case CharCtrlState_BaseDeath fall:
                fall.EndFall();
                return;
            case CharCtrlState state when state.IsDownState():
                unit.AddCtrlStateImmediately(typeof(CharCtrlState_Down_Death_Loop));
                return;
            default:
                unit.AddCtrlStateImmediately(typeof(CharCtrlState_Death_Loop));
                return;
        }
    }
}
