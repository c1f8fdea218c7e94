namespace Aldmere;

/// <summary>Base of the events that run side by side on a unit's event machine.</summary>
public class GameUnitEvent : FiniteState<GameUnit>
{
    /// <summary>The unit whose event machine holds the event.</summary>
    public GameUnit? Owner { get; private set; }

    /// <summary>Read by the events that end by time; the base never does.</summary>
    public float endTime { get; set; } = float.MaxValue;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner = Machine?.Owner;
    }

    public virtual void OnEvent(EventMessage msg) { }

    /// <summary>An animation state that adds an event of this type first removes the earlier ones answering true.</summary>
    public virtual bool EndTimeEvent() => false;

    /// <summary>Leaves at the machine's next update.</summary>
    public void Remove() => Machine?.SetRemoveState(this);

    /// <summary>Leaves now.</summary>
    public void RemoveStateImmediately() => Machine?.SetRemoveStateImmediately(this);
}
