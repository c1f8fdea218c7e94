namespace Aldmere;

/// <summary>Base of the state machines. An operation that a machine does not support does nothing.</summary>
public abstract class FiniteStateMachine<T>(T owner)
{
    public T Owner { get; set; } = owner;

    /// <summary>State objects that have left and wait to be reused.</summary>
    public List<FiniteState<T>> StoredStates { get; } = [];

    public static bool IsSameOrSubclass(Type potentialBase, Type potentialDescendant) =>
        potentialDescendant == potentialBase || potentialDescendant.IsSubclassOf(potentialBase);

    public virtual void Clear() { }

    public virtual void Update() { }

    public virtual void LateUpdate() { }

    public virtual void FixedUpdate() { }

    public virtual void DrawGizmos() { }

    public virtual void GUI() { }

    /// <summary>Requests a state, which is entered at the next <see cref="Update"/>.</summary>
    public virtual FiniteState<T>? SetNextState(Type type, params object?[]? nextParams) => null;

    public virtual FiniteState<T>? SetNextStateImmediately(Type type, params object?[]? nextParams) => null;

    public virtual FiniteState<T>? SetNextStateImmediatelyWithoutOnEnter(Type type, params object?[]? nextParams) =>
        null;

    public virtual FiniteState<T>? SetNextStateWithKeyParams(
        Type type,
        params KeyValuePair<string, object?>[] nextKeyParams
    ) => null;

    public virtual FiniteState<T>? SetNextStateImmediatelyWKP(
        Type type,
        params KeyValuePair<string, object?>[] nextKeyParams
    ) => null;

    public virtual FiniteState<T>? SetNextStateImmediatelyWithoutOnEnterWKP(
        Type type,
        params KeyValuePair<string, object?>[] nextKeyParams
    ) => null;

    public virtual void SetRemoveState(FiniteState<T>? state, bool isWarnning = true) { }

    public virtual void SetRemoveState(Type type, bool isWarnning = true) { }

    public virtual void SetRemoveStateImmediately(FiniteState<T> state) { }

    public virtual void AddState(FiniteState<T> state) { }

    public virtual FiniteState<T>? GetCurrState(Type? type) => null;

    public virtual bool IsCurrentState(Type type) => false;

    public virtual bool IsNextState(Type type) => false;

    public virtual bool IsPrevState(Type type) => false;

    public virtual bool Rollback(bool immediately = false) => false;

    /// <summary>Takes the first stored object of exactly this type, passing over those still in use.</summary>
    private protected FiniteState<T>? TakeStored(Type type, List<FiniteState<T>>? inUse = null)
    {
        for (var index = 0; index < StoredStates.Count; index++)
        {
            var state = StoredStates[index];
            if (state.GetType() != type || inUse?.Contains(state) == true)
                continue;

            StoredStates.RemoveAt(index);
            return state;
        }

        return null;
    }

    /// <summary>Keeps a state for reuse, once: stored twice, it would answer two requests at the same time.</summary>
    private protected void Store(FiniteState<T> state)
    {
        if (!StoredStates.Contains(state))
            StoredStates.Add(state);
    }

    private protected FiniteState<T> CreateState(Type type)
    {
        if (!type.IsAssignableTo(typeof(FiniteState<T>)))
            throw new InvalidCastException($"{type.Name} is not a state of {typeof(T).Name}.");

        var state = (FiniteState<T>)Activator.CreateInstance(type, nonPublic: true)!;
        state.Init(this);
        return state;
    }
}
