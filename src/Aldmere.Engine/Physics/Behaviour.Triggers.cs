namespace Aldmere.Engine;

public abstract partial class Behaviour
{
    private static readonly Dictionary<Type, bool> AnswersTriggersByType = [];
    private static readonly Type[] TriggerHookParameters = [typeof(Collider)];

    /// <summary>Whether behaviours of a class do something when a trigger reports to them.</summary>
    internal static bool AnswersTriggers(Type type)
    {
        if (!AnswersTriggersByType.TryGetValue(type, out var answers))
        {
            answers = AnswersTriggersByType[type] = new[]
            {
                nameof(OnTriggerEnter),
                nameof(OnTriggerStay),
                nameof(OnTriggerExit),
            }.Any(hook => BehaviourSchedule.Answers(type, hook, TriggerHookParameters));
        }

        return answers;
    }

    internal void RunTrigger(TriggerEvent what, Collider other)
    {
        try
        {
            if (what == TriggerEvent.Enter)
                OnTriggerEnter(other);
            else if (what == TriggerEvent.Stay)
                OnTriggerStay(other);
            else
                OnTriggerExit(other);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, $"trigger {what} of {this}");
        }
    }

    /// <summary>Runs on both sides of a new overlap with a trigger: on each collider's object and its body's.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Runs at every physics step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Runs when the two have parted, but not when one is switched off or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
}
