/*
 * Moves state objects between lists: a request takes one from StoredStates or creates it, and it
 * waits in NextStates or goes straight to CurrentStates. A removal queues it in RemoveStates or
 * takes it out at once, and after leaving it is stored for the next request of its type. Queued
 * changes take effect only when the owner calls Update; the Immediately methods act within the
 * call. State hooks may call back into the machine, so the order of list changes and hooks
 * matters. Nothing here locks, so calls belong on one thread.
 */
namespace Aldmere;

/// <summary>Runs any number of states side by side. Each update removes, then adds, then ticks.</summary>
public class MultiFiniteStateMachine<T>(T owner) : FiniteStateMachine<T>(owner)
{
    // Hooks may request and remove states, so each phase walks one of these copies.
    private readonly List<FiniteState<T>> CurrentTempStates = [];
    private readonly List<FiniteState<T>> NextTempStates = [];
    private readonly List<FiniteState<T>> RemoveTempStates = [];

    /// <summary>The running states, oldest first.</summary>
    public List<FiniteState<T>> CurrentStates { get; } = [];

    /// <summary>The states that the next update enters.</summary>
    public List<FiniteState<T>> NextStates { get; } = [];

    /// <summary>The states that the next update removes.</summary>
    public List<FiniteState<T>> RemoveStates { get; } = [];

    public override void Clear()
    {
        // The leaving states still count as running for each other until all have left.
        foreach (var state in CurrentStates.ToArray())
        {
            // An earlier OnExit may have removed this state at once, which already ran its OnExit;
            // a second call would exit it twice.
            if (CurrentStates.Contains(state))
                state.OnExit();
        }

        CurrentStates.ForEach(Store);
        CurrentStates.Clear();
        // This comes after the exits, so a request that an OnExit queued above is dropped too.
        NextStates.ForEach(Store);
        NextStates.Clear();
        // Left in place, these entries would make the next update exit the same states again.
        RemoveStates.Clear();
    }

    public override void Update()
    {
        // Removal comes first, so a state that an OnExit requests is entered and ticked in this
        // same update. One requested from OnEnter or OnUpdate waits for the next.
        RemoveQueuedStates();
        EnterPendingStates();
        Tick(static state => state.OnUpdate());
    }

    public override void LateUpdate() => Tick(static state => state.OnLateUpdate());

    public override void FixedUpdate() => Tick(static state => state.OnFixedUpdate());

    /// <summary>
    /// This walks the live list, and List.ForEach throws if it changes, so OnDrawGizmos and OnGUI
    /// may queue requests but must not enter or remove a running state at once.
    /// </summary>
    public override void DrawGizmos() => CurrentStates.ForEach(static state => state.OnDrawGizmos());

    public override void GUI() => CurrentStates.ForEach(static state => state.OnGUI());

    public override FiniteState<T> SetNextState(Type type, params object?[]? nextParams) =>
        MakePending(Prepare(type, nextParams));

    public override FiniteState<T> SetNextStateImmediately(Type type, params object?[]? nextParams) =>
        EnterNow(Prepare(type, nextParams));

    public override FiniteState<T> SetNextStateImmediatelyWithoutOnEnter(Type type, params object?[]? nextParams) =>
        EnterNow(WithoutOnEnter(Prepare(type, nextParams)));

    public override FiniteState<T> SetNextStateWithKeyParams(
        Type type,
        params KeyValuePair<string, object?>[] nextKeyParams
    ) => MakePending(PrepareKeyed(type, nextKeyParams));

    /// <summary>Requests a state with both kinds of parameters; the keyed ones are there when it reads its own.</summary>
    public FiniteState<T> SetNextState(
        Type type,
        object?[]? nextParams,
        params KeyValuePair<string, object?>[] nextKeyParams
    )
    {
        var state = PrepareKeyed(type, nextKeyParams);
        state.SetParams(nextParams);
        return MakePending(state);
    }

    public override FiniteState<T> SetNextStateImmediatelyWKP(
        Type type,
        params KeyValuePair<string, object?>[] nextKeyParams
    ) => EnterNow(PrepareKeyed(type, nextKeyParams));

    public override FiniteState<T> SetNextStateImmediatelyWithoutOnEnterWKP(
        Type type,
        params KeyValuePair<string, object?>[] nextKeyParams
    ) => EnterNow(WithoutOnEnter(PrepareKeyed(type, nextKeyParams)));

    /// <summary>Withdraws a pending state, or has any other leave at the next update.</summary>
    public override void SetRemoveState(FiniteState<T>? state, bool isWarnning = true)
    {
        if (state is null)
            return;

        // A pending state was never entered, so it is taken back at once. Any other is queued just
        // once, because each entry costs one OnExit.
        if (NextStates.Contains(state))
            Withdraw(state);
        else if (!RemoveStates.Contains(state))
            RemoveStates.Add(state);
    }

    /// <summary>Removes every running and pending state of exactly this type.</summary>
    public override void SetRemoveState(Type type, bool isWarnning = true)
    {
        foreach (var state in CurrentStates)
        {
            if (state.GetType() == type)
                SetRemoveState(state, isWarnning);
        }

        WithdrawAll(type);
    }

    public override void SetRemoveStateImmediately(FiniteState<T> state)
    {
        CurrentStates.Remove(state);
        // Dropping a queued removal as well keeps the next update from running OnExit a second
        // time.
        RemoveStates.Remove(state);
        state.OnExit();
        // Stored only after OnExit, so that a request for the same type made inside it gets
        // another object, not the one whose parameters are being dropped.
        Store(state);
    }

    public virtual void SetRemoveStateImmediately(Type type)
    {
        for (var index = CurrentStates.Count - 1; index >= 0; index--)
        {
            // OnExit may remove further states. If there were three and the exit at index 2
            // empties the list, indexes 1 and 0 fail the count check instead of throwing.
            if (index < CurrentStates.Count && CurrentStates[index].GetType() == type)
                SetRemoveStateImmediately(CurrentStates[index]);
        }

        WithdrawAll(type);
    }

    /// <summary>The first pending, else running, state of this or a derived type that is not about to leave.</summary>
    public override FiniteState<T>? GetCurrState(Type? type) =>
        type is null ? null : FindStaying(NextStates, type) ?? FindStaying(CurrentStates, type);

    /// <summary>The newest running state.</summary>
    public FiniteState<T>? GetCurrState() => CurrentStates.Count > 0 ? CurrentStates[^1] : null;

    /// <summary>
    /// Unlike GetCurrState(Type), this ignores derived types and still counts a state that is
    /// queued for removal.
    /// </summary>
    public override bool IsCurrentState(Type type) => HasExactly(CurrentStates, type);

    public override bool IsNextState(Type type) => HasExactly(NextStates, type);

    /// <summary>The object for a request. One queued for removal is passed over: it would leave again.</summary>
    public virtual FiniteState<T> GetState(Type type) => TakeStored(type, inUse: RemoveStates) ?? CreateState(type);

    private static bool HasExactly(List<FiniteState<T>> states, Type type)
    {
        foreach (var state in states)
        {
            if (state.GetType() == type)
                return true;
        }

        return false;
    }

    private static FiniteState<T> WithoutOnEnter(FiniteState<T> state)
    {
        state.IsOnEnter = false;
        return state;
    }

    private static void Copy(List<FiniteState<T>> source, List<FiniteState<T>> scratch)
    {
        scratch.Clear();
        scratch.AddRange(source);
    }

    private FiniteState<T>? FindStaying(List<FiniteState<T>> states, Type type)
    {
        foreach (var state in states)
        {
            if (type.IsInstanceOfType(state) && !RemoveStates.Contains(state))
                return state;
        }

        return null;
    }

    private FiniteState<T> Prepare(Type type, object?[]? nextParams)
    {
        var state = GetState(type);
        state.SetParams(nextParams);
        return state;
    }

    private FiniteState<T> PrepareKeyed(Type type, KeyValuePair<string, object?>[] nextKeyParams)
    {
        var state = GetState(type);
        state.AddKeyParams(nextKeyParams);
        return state;
    }

    private FiniteState<T> MakePending(FiniteState<T> state)
    {
        NextStates.Add(state);
        return state;
    }

    private FiniteState<T> EnterNow(FiniteState<T> state)
    {
        // GetState returns an object that is in neither list, so finding it in one means that its
        // own SetParams or AddKeyParams removed it. Entering it then would run a state that has
        // already left or is about to.
        if (!StoredStates.Contains(state) && !RemoveStates.Contains(state))
            Enter(state);

        return state;
    }

    private void Enter(FiniteState<T> state)
    {
        // Listed before OnEnter, so that the hook can find or remove its own state.
        CurrentStates.Add(state);
        if (state.IsOnEnter)
            state.OnEnter();

        // Sets IsOnEnter back to true, so skipping OnEnter holds for one entry and not for the
        // object's next use.
        state.OnReset();
    }

    private void Withdraw(FiniteState<T> state)
    {
        NextStates.Remove(state);
        if (state.ExitsWhenCancelled && state.IsOnEnter)
            state.OnExit();

        Store(state);
    }

    private void WithdrawAll(Type type)
    {
        for (var index = NextStates.Count - 1; index >= 0; index--)
        {
            if (index < NextStates.Count && NextStates[index].GetType() == type)
                Withdraw(NextStates[index]);
        }
    }

    private void RemoveQueuedStates()
    {
        if (RemoveStates.Count == 0)
            return;

        Copy(RemoveStates, RemoveTempStates);
        RemoveStates.Clear();
        // All leave the list before the first OnExit, so none finds another leaving state still
        // running. Storing waits for the last OnExit: if A and B leave together and A's OnExit
        // requests B's type, it must not receive the B that has yet to exit.
        foreach (var state in RemoveTempStates)
            CurrentStates.Remove(state);

        foreach (var state in RemoveTempStates)
            state.OnExit();

        foreach (var state in RemoveTempStates)
            Store(state);

        RemoveTempStates.Clear();
    }

    private void EnterPendingStates()
    {
        if (NextStates.Count == 0)
            return;

        Copy(NextStates, NextTempStates);
        // Emptied before any OnEnter, so requests made there collect for the next update, and two
        // states that request each other cannot loop within one. Removing a copied state that is
        // still waiting its turn only queues it: it enters now and leaves next update.
        NextStates.Clear();
        for (var index = 0; index < NextTempStates.Count; index++)
            Enter(NextTempStates[index]);

        NextTempStates.Clear();
    }

    private void Tick(Action<FiniteState<T>> hook)
    {
        if (CurrentStates.Count == 0)
            return;

        Copy(CurrentStates, CurrentTempStates);
        // A state removed by an earlier hook in this pass is still called, and one entered during
        // it waits for the next pass. Indexing also tolerates a hook that ticks the machine again
        // and so clears this copy; the outer loop then just ends.
        for (var index = 0; index < CurrentTempStates.Count; index++)
            hook(CurrentTempStates[index]);

        CurrentTempStates.Clear();
    }
}
