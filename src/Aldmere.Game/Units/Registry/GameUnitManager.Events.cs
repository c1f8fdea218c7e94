/*
 * Sends one message object to all registered units, and switches their overhead displays together.
 * Both static senders create the message and pass it to OnEvent; they differ only in whether it
 * goes back to the pool afterwards.
 */
namespace Aldmere;

public partial class GameUnitManager
{
    /// <summary>Delivers a pooled message to every unit, then returns it to the pool.</summary>
    public static void SendEventMessage(string name, params object?[]? ps)
    {
        if (!IsValid())
            return;

        Instance.OnEvent(EventMessageManager.CreateMessage(name, ps), true);
    }

    /// <summary>Delivers a message that the caller keeps.</summary>
    public static EventMessage? SendEventMessageDontRemove(string name, params object?[]? ps)
    {
        if (!IsValid())
            return null;

        var message = EventMessageManager.CreateMessage(name, ps);
        Instance.OnEvent(message, false);
        return message;
    }

    public void OnEvent(EventMessage? message, bool isAutoRemove)
    {
        if (message is null)
            return;

        // Loops over a copy, so a handler may register or remove units while the message goes
        // round.
        foreach (var unit in UnitDic.Values.ToList())
            unit.OrNull()?.OnEvent(message, false);

        if (isAutoRemove && EventMessageManager.IsValid())
            EventMessageManager.Instance.ReturnObject(message);
    }

    public static void ShowAllUnitHUD(bool visible)
    {
        if (!IsValid())
            return;

        // Loops over the registry itself, so ShowHUD must not add or remove units.
        foreach (var unit in Instance.UnitDic.Values)
            unit.OrNull()?.Status?.ShowHUD(visible);
    }
}
