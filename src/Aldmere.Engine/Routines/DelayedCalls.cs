/*
 * Keeps one shared list of calls that wait on the scaled clock: Add stamps each with its due time,
 * RunDue drops those whose host is no longer alive and runs those that have come due, and Cancel
 * and Has pick them by host and name.
 */
namespace Aldmere.Engine;

/// <summary>The calls that behaviours have put off until a scaled time.</summary>
internal static class DelayedCalls
{
    private static readonly LiveList<Call> Calls = new();

    public static void Add(Behaviour host, string name, Action action, float delay, float interval) =>
        Calls.Add(new Call(host, name, action, interval) { DueAt = Time.ScaledExact + delay });

    public static void Cancel(Behaviour host, string? name)
    {
        foreach (var call in Calls)
        {
            if (call.Matches(host, name))
                Calls.Remove(call);
        }
    }

    public static bool Has(Behaviour host, string? name)
    {
        foreach (var call in Calls)
        {
            if (call.Matches(host, name))
                return true;
        }

        return false;
    }

    public static void RunDue()
    {
        foreach (var call in Calls)
        {
            if (!call.Host.IsAlive)
                Calls.Remove(call);
            else if (Time.HasReached(Time.ScaledExact, call.DueAt))
                Run(call);
        }
    }

    public static void Clear() => Calls.Clear();

    private static void Run(Call call)
    {
        // The next time counts from the due time, not from now, so lateness does not build up: due
        // at 1.0 with an interval of 0.5 and run at 1.2, the call is next due at 1.5. An interval
        // of zero or less means a single run.
        if (call.Interval > 0)
            call.DueAt += call.Interval;
        else
            Calls.Remove(call);

        Faults.Guard(call.Action, call.Name);
    }

    private sealed record Call(Behaviour Host, string Name, Action Action, float Interval)
    {
        public double DueAt { get; set; }

        /// <summary>
        /// A null name matches whichever calls the host has.
        /// </summary>
        public bool Matches(Behaviour host, string? name) => Host == host && (name is null || name == Name);
    }
}
