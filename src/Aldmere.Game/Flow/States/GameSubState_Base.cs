namespace Aldmere;

/// <summary>Base of the states that run beside the game's main state, such as loaders and a mode's logic.</summary>
public abstract class GameSubState_Base : FiniteState<GameStateManager>
{
    public GameStateManager Owner { get; private set; } = null!;

    public override void Init(FiniteStateMachine<GameStateManager> machine)
    {
        base.Init(machine);
        Owner = machine.Owner;
    }

    public virtual void OnEvent(EventMessage msg) { }

    /// <summary>Leaves at the next update.</summary>
    public void Remove() => Machine?.SetRemoveState(this);

    public void RemoveStateImmediately() => Machine?.SetRemoveStateImmediately(this);
}
