namespace Aldmere;

/// <summary>Base of a unit's control states: what the unit does.</summary>
public class GameUnitCtrlState : FiniteState<GameUnit>
{
    /// <summary>A named message from the unit, while this state is current.</summary>
    public virtual void OnEvent(EventMessage msg) { }
}
