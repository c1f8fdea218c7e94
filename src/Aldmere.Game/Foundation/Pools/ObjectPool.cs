namespace Aldmere;

/// <summary>Reuses plain objects on the main thread, the most recently released first.</summary>
public class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease)
    where T : new()
{
    private readonly Stack<T> m_Stack = [];
    private readonly Action<T>? m_ActionOnGet = actionOnGet;
    private readonly Action<T>? m_ActionOnRelease = actionOnRelease;

    /// <summary>The number of objects this pool has created.</summary>
    public int CountAll { get; private set; }

    public int CountInactive => m_Stack.Count;
    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        if (!m_Stack.TryPop(out var element))
        {
            element = new T();
            CountAll++;
        }

        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
