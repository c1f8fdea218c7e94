namespace Aldmere;

/// <summary>A machine with one current state, and optionally a history to roll back through.</summary>
public class SingleFiniteStateMachine<T>(T owner, bool rollback = false) : FiniteStateMachine<T>(owner)
{
    private bool isLeaving;

    // What the current state does after the frame and at the physics step, so that the machine need not look.
    private (bool Late, bool Fixed) currentHooks;

    public Stack<ChangeStateInfo> StateInfoStack { get; } = [];
    public bool UsedRollback { get; } = rollback;

    /// <summary>Whether the pending change is a rollback, which adds nothing to the history.</summary>
    public bool IsRunRollback { get; private set; }

    public FiniteState<T>? CurrentState
    {
        get;
        private set
        {
            field = value;
            currentHooks = value is null ? default : FiniteState<T>.HooksOf(value.GetType());
        }
    }
    public FiniteState<T>? NextState { get; private set; }

    public override void Clear()
    {
        CurrentState?.OnExit();
        CurrentState = null;
        NextState = null;
    }

    public override void Update()
    {
        ChangeState();
        CurrentState?.OnUpdate();
    }

    public override void LateUpdate()
    {
        if (currentHooks.Late)
            CurrentState?.OnLateUpdate();
    }

    public override void FixedUpdate()
    {
        if (currentHooks.Fixed)
            CurrentState?.OnFixedUpdate();
    }

    public override void DrawGizmos() => CurrentState?.OnDrawGizmos();

    public override void GUI() => CurrentState?.OnGUI();

    public override FiniteState<T> SetNextState(Type type, params object?[]? nextParams)
    {
        IsRunRollback = false;
        return MakePending(GetState(type), nextParams);
    }

    public override FiniteState<T> SetNextStateImmediately(Type type, params object?[]? nextParams)
    {
        var state = SetNextState(type, nextParams);
        ChangeState();
        return state;
    }

    public override FiniteState<T> SetNextStateImmediatelyWithoutOnEnter(Type type, params object?[]? nextParams)
    {
        var state = SetNextState(type, nextParams);
        state.IsOnEnter = false;
        ChangeState();
        return state;
    }

    public override bool IsCurrentState(Type type) => type.IsInstanceOfType(CurrentState);

    public override bool IsNextState(Type type) => type.IsInstanceOfType(NextState);

    public override bool IsPrevState(Type type) => GetPrevState() is { } previous && IsSameOrSubclass(type, previous);

    /// <summary>Requests the state that was left last, with the parameters it had.</summary>
    public override bool Rollback(bool immediately = false)
    {
        if (!StateInfoStack.TryPop(out var previous))
            return false;

        IsRunRollback = true;
        MakePending(GetState(previous.StateType), previous.StateParams);
        if (immediately)
            ChangeState();

        return true;
    }

    /// <summary>The object for a request: a stored one, the pending one or a new one, never the current one.</summary>
    public FiniteState<T> GetState(Type type)
    {
        if (TakeStored(type) is { } stored)
            return stored;

        if (NextState is not { } pending || pending.GetType() != type)
            return CreateState(type);

        NextState = null;
        return pending;
    }

    public Type? GetNextState() => NextState?.GetType();

    public Type? GetPrevState() => StateInfoStack.TryPeek(out var previous) ? previous.StateType : null;

    private FiniteState<T> MakePending(FiniteState<T> state, object?[]? nextParams)
    {
        NextState = state;
        state.SetParams(nextParams);
        return state;
    }

    private void ChangeState()
    {
        // An immediate request made by the leaving state only replaces the pending one; this change enters it.
        if (NextState is null || isLeaving)
            return;

        LeaveCurrentState();
        CurrentState = NextState;
        NextState = null;
        if (CurrentState is { IsOnEnter: true })
            CurrentState.OnEnter();

        CurrentState?.OnReset();
        IsRunRollback = false;
    }

    private void LeaveCurrentState()
    {
        if (CurrentState is not { } leaving)
            return;

        if (UsedRollback && !IsRunRollback)
            StateInfoStack.Push(leaving.GenerateChangeStateInfo());

        isLeaving = true;
        try
        {
            leaving.OnExit();
        }
        finally
        {
            isLeaving = false;
        }

        Store(leaving);
    }
}
