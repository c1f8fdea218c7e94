namespace Aldmere;

public partial class GameUnit
{
    /// <summary>Queues a new event; its parameters are set now and it is entered at the machine's next update.</summary>
    public GameUnitEvent? AddEvent(Type type, params object?[]? nextParams) =>
        EventFSM?.SetNextState(type, nextParams) as GameUnitEvent;

    /// <summary>Restarts an event: every one of that exact type leaves, and a new one is queued.</summary>
    public GameUnitEvent? RemoveAddEvent(Type type, params object?[]? nextParams)
    {
        if (EventFSM is null)
            return null;

        EventFSM.SetRemoveState(type);
        return AddEvent(type, nextParams);
    }

    public bool IsContainEvent(Type type) => EventFSM?.IsCurrentState(type) == true;

    public bool IsNextEvent(Type type) => EventFSM?.IsNextState(type) == true;

    /// <summary>The first queued, else current, event of that type or a subtype that is not about to leave.</summary>
    public GameUnitEvent? GetCurrentEvent(Type type) => EventFSM?.GetCurrState(type) as GameUnitEvent;

    public T? GetCurrentEvent<T>()
        where T : GameUnitEvent => GetCurrentEvent(typeof(T)) as T;

    public void RemoveEvent(GameUnitEvent? unitEvent, bool isWarning = true) =>
        EventFSM?.SetRemoveState(unitEvent, isWarning);

    public void RemoveEvent(Type type, bool isWarning = true) => EventFSM?.SetRemoveState(type, isWarning);

    public GameUnitState? AddState(Type type, params object?[]? nextParams) =>
        StateFSM?.SetNextState(GetMappingUnitState(type, []), nextParams) as GameUnitState;

    public GameUnitState? AddStateImmediately(Type type, params object?[]? nextParams) =>
        StateFSM?.SetNextStateImmediately(GetMappingUnitState(type, []), nextParams) as GameUnitState;

    public bool IsCurrentState(Type type) => StateFSM?.CurrentState?.GetType() == GetMappingUnitState(type, []);

    public GameUnitState? GetCurrentState() => StateFSM?.CurrentState as GameUnitState;

    public GameUnitCtrlState? AddCtrlState(Type type, params object?[]? nextParams) =>
        CtrlFSM?.SetNextState(GetMappingCtrlState(type, nextParams), nextParams) as GameUnitCtrlState;

    public GameUnitCtrlState? AddCtrlStateImmediately(Type type, params object?[]? nextParams) =>
        CtrlFSM?.SetNextStateImmediately(GetMappingCtrlState(type, nextParams), nextParams) as GameUnitCtrlState;

    public bool IsCurrentCtrlState(Type type) => CtrlFSM?.CurrentState?.GetType() == GetMappingCtrlState(type, []);

    public GameUnitCtrlState? GetCurrentCtrlState() => CtrlFSM?.CurrentState as GameUnitCtrlState;

    /// <summary>The control machine has a current state and one waiting to follow it.</summary>
    public bool IsPreserveNextState() => CtrlFSM is { CurrentState: not null, NextState: not null };

    /// <summary>Lets a derived unit play its own subclass of a generic animation state.</summary>
    public virtual Type GetMappingUnitState(Type cur, object?[]? nextParams) => cur;

    /// <summary>Lets a derived unit run its own subclass of a generic control state.</summary>
    public virtual Type GetMappingCtrlState(Type cur, object?[]? nextParams) => cur;

    public virtual void InitStateFSM() { }

    public virtual void InitCtrlFSM() { }

    /// <summary>Every current state of the three machines leaves; the machines stay.</summary>
    public void ClearFSM()
    {
        EventFSM?.Clear();
        StateFSM?.Clear();
        CtrlFSM?.Clear();
    }

    /// <summary>Hands a named message to the current events, newest first, then the animation and control states.</summary>
    public virtual void OnEvent(EventMessage? msg, bool autoRemove)
    {
        if (msg is null)
            return;

        if (EventFSM is not null)
        {
            for (var index = EventFSM.CurrentStates.Count - 1; index >= 0; index--)
            {
                if (index < EventFSM.CurrentStates.Count && EventFSM.CurrentStates[index] is GameUnitEvent unitEvent)
                    unitEvent.OnEvent(msg);
            }
        }

        GetCurrentState()?.OnEvent(msg);
        GetCurrentCtrlState()?.OnEvent(msg);
        if (autoRemove && EventMessageManager.IsValid())
            EventMessageManager.Instance.ReturnObject(msg);
    }
}
