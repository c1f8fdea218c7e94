namespace Aldmere;

/// <summary>Base of a unit's animation states: which clip plays.</summary>
public class GameUnitState : FiniteState<GameUnit>
{
    /// <summary>A named message from the unit, while this state is current.</summary>
    public virtual void OnEvent(EventMessage msg) { }
}
