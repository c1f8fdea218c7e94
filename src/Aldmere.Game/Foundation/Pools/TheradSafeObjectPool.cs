using System.Collections.Concurrent;

namespace Aldmere;

/// <summary>Reuses plain objects from any thread, the one released longest ago first.</summary>
public class TheradSafeObjectPool<T>(Func<T> objectGenerator)
{
    private readonly ConcurrentQueue<T> _objects = [];
    private readonly Func<T> _objectGenerator =
        objectGenerator ?? throw new ArgumentNullException(nameof(objectGenerator));

    public T GetObject() => _objects.TryDequeue(out var item) ? item : _objectGenerator();

    public void PutObject(T item) => _objects.Enqueue(item);
}

/// <summary>Base of a holder that recycles light handles, such as those of playing effects and sounds.</summary>
public class PoolingObject<T>
    where T : new()
{
    protected TheradSafeObjectPool<T> Pool { get; } = new(static () => new T());

    public T Create() => Pool.GetObject();

    public void Remove(T t) => Pool.PutObject(t);
}
