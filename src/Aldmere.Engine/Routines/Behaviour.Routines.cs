using System.Collections;

namespace Aldmere.Engine;

public abstract partial class Behaviour
{
    private List<Routine>? routines;

    /// <summary>Runs an iterator up to its first wait now, and the rest over the coming frames.</summary>
    /// <remarks>It ends when the object is switched off or destroyed; on such an object it never begins.</remarks>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!GameObject.ActiveInHierarchy || IsDying)
        {
            EngineLog.Warning($"The routine {routine.Name} cannot start, because {this} is inactive.");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        RoutineScheduler.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>Starts this component's iterator method of that name.</summary>
    public Routine StartRoutine(string methodName, object? argument = null) =>
        NamedMethods.Find(GetType(), methodName, argument)?.Invoke(this, argument) is IEnumerator steps
            ? StartRoutine(steps)
            : throw new MissingMethodException(GetType().Name, methodName);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator? steps) => routines?.Find(routine => routine.Steps == steps)?.Stop();

    /// <summary>Stops every routine of this component that came from an iterator method of that name.</summary>
    public void StopRoutine(string methodName) =>
        routines?.FindAll(routine => routine.Name == methodName).ForEach(routine => routine.Stop());

    public void StopAllRoutines()
    {
        if (routines is not { Count: > 0 })
            return;

        foreach (var routine in routines.ToArray())
            routine.Stop();
    }

    /// <summary>Calls a method after scaled seconds, even if the object has been switched off by then.</summary>
    public void Invoke(string methodName, float delay) => InvokeRepeating(methodName, delay, 0);

    /// <inheritdoc cref="Invoke(string, float)"/>
    public void Invoke(Action action, float delay) => DelayedCalls.Add(this, action.Method.Name, action, delay, 0);

    /// <summary>Calls a method after a delay, and then at each interval until it is cancelled.</summary>
    public void InvokeRepeating(string methodName, float delay, float interval)
    {
        if (NamedMethods.Find(GetType(), methodName, null) is null)
            throw new MissingMethodException(GetType().Name, methodName);

        DelayedCalls.Add(this, methodName, () => NamedMethods.Call(this, methodName), delay, interval);
    }

    /// <summary>Cancels the delayed calls of one method, or all of this component's.</summary>
    public void CancelInvoke(string? methodName = null) => DelayedCalls.Cancel(this, methodName);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
