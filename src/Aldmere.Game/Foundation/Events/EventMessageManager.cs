namespace Aldmere;

/// <summary>Owns the pool of event messages. Each one that is taken must be removed again: there are only 20.</summary>
public class EventMessageManager : MonoSingletonWithCreateDontDestroy<EventMessageManager>
{
    private const string PoolName = "EventMessage";
    private const int MessageLimit = 20;

    private GameObjectPool? MessagePool;

    /// <summary>Takes a message; null when all are out.</summary>
    public static EventMessageEx? CreateMessage(string msg, params object?[]? ps) => Instance.MakeMessage(msg, ps);

    /// <summary>Delivers a message through a manager's entry and keeps it for its answer, unless a receiver throws.</summary>
    public static EventMessageEx? Ask(Action<EventMessage?, bool> onEvent, string msg, object?[]? ps)
    {
        var message = CreateMessage(msg, ps);
        try
        {
            onEvent(message, false);
            return message;
        }
        catch
        {
            message?.Remove();
            throw;
        }
    }

    public EventMessageEx? MakeMessage(string msg, params object?[]? ps)
    {
        var message = GetObject();
        if (message is null)
            Debug.LogError($"The event {msg} is dropped, because every event message is in use.");

        message?.SetMessage(msg, ps);
        return message;
    }

    public EventMessageEx? GetObject() => MessagePool?.GetObject(PoolName)?.GetComponent<EventMessageEx>();

    public void ReturnObject(EventMessage? msg) => MessagePool?.ReleaseObject(msg);

    protected override void Awake()
    {
        base.Awake();
        MessagePool = GameObject.GetOrAddComponent<GameObjectPool>();
        MessagePool.SetSingleton();

        var template = new GameObject(nameof(EventMessageEx), Transform);
        template.AddComponent<EventMessageEx>();
        MessagePool.CreatePool(template, PoolName, primerAmount: 0, MessageLimit);
    }
}
