namespace Aldmere.Engine;

public sealed partial class GameObject
{
    private Behaviour[] triggerListeners = [];
    private int triggerListenersOf = -1;

    /// <summary>
    /// The behaviours of the object that answer a trigger's reports, in the order of its components, as of its
    /// present components. An overlap at every physics step asks for them, and they seldom change.
    /// </summary>
    internal Behaviour[] TriggerListeners
    {
        get
        {
            if (triggerListenersOf != ComponentsVersion)
            {
                triggerListeners = [.. components.OfType<Behaviour>().Where(IsListener)];
                triggerListenersOf = ComponentsVersion;
            }

            return triggerListeners;
        }
    }

    private static bool IsListener(Behaviour behaviour) =>
        behaviour.IsAlive && Behaviour.AnswersTriggers(behaviour.GetType());
}
