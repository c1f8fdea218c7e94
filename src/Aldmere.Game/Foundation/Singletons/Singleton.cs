namespace Aldmere;

/// <summary>A plain object that is created on first use, lives for the whole run and is told of restarts.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly Lock creationLock = new();
    private static volatile T? instance;

    protected Singleton() => ListenForRestarts(new WeakReference<Singleton<T>>(this));

    public static T Instance
    {
        get
        {
            if (instance is { } existing)
                return existing;

            lock (creationLock)
                return instance ??= new T();
        }
    }

    public static bool IsValid() => instance is not null;

    /// <summary>Called on every application restart: drop what belongs to the old session.</summary>
    public abstract void OnTitle();

    // The subscription is weak, so that the restart event does not keep a discarded object alive.
    private static void ListenForRestarts(WeakReference<Singleton<T>> listener)
    {
        ApplicationManager.OnRestartApp += Notify;

        void Notify()
        {
            if (listener.TryGetTarget(out var target))
                target.OnTitle();
            else
                ApplicationManager.OnRestartApp -= Notify;
        }
    }
}
