namespace Aldmere.Engine;

public abstract partial class Behaviour
{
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
