namespace Aldmere;

/// <summary>An example of how a component owns and drives a state machine. The game does not use it.</summary>
public class SampleStateManager : Behaviour
{
    private readonly SingleFiniteStateMachine<SampleStateManager> machine;

    public SampleStateManager() => machine = new(this, rollback: false);

    protected override void Start()
    {
        machine.AddState(new SampleState1());
        machine.AddState(new SampleState2());
        machine.SetNextState(typeof(SampleState2), 0);
    }

    protected override void Update() => machine.Update();

    protected override void LateUpdate() => machine.LateUpdate();
}

/// <summary>An example of a family of states that reads a parameter as it is entered.</summary>
public abstract class SampleBaseState : FiniteState<SampleStateManager>
{
    public int Number { get; private set; }

    public override void OnEnter() => Number = GetParam<int>(0);
}

/// <summary>The first example state.</summary>
public sealed class SampleState1 : SampleBaseState;

/// <summary>The second example state.</summary>
public sealed class SampleState2 : SampleBaseState;
