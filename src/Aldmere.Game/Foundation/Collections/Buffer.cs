namespace Aldmere;

/// <summary>A list to draw random elements from. The auto-release flags empty it afterwards.</summary>
public class Buffer<T> : List<T>
{
    public new void AddRange(IEnumerable<T> collection)
    {
        base.AddRange(collection);
        Capacity = Count;
    }

    public T[] GetBuffer(bool isAutoRelease = true) => Finish(ToArray(), isAutoRelease);

    /// <summary>One random element, which stays in the buffer; the default value when it is empty.</summary>
    public T? GetRandomPop(bool isAutoRelease = true) =>
        Count == 0 ? default : Finish(this[Rng.Range(0, Count)], isAutoRelease);

    /// <summary>Takes out distinct random elements. Asking for all gives them in order and takes out none.</summary>
    public T[] GetRandomPop(int randomCount, bool isAutoRelease = true)
    {
        if (randomCount >= Count)
            return GetBuffer(isAutoRelease);

        var drawn = new T[randomCount];
        for (var slot = 0; slot < randomCount; slot++)
        {
            var index = Rng.Range(0, Count);
            drawn[slot] = this[index];
            RemoveAt(index);
        }

        return Finish(drawn, isAutoRelease);
    }

    public void Release()
    {
        Clear();
        Capacity = 0;
    }

    private TResult Finish<TResult>(TResult result, bool isAutoRelease)
    {
        if (isAutoRelease)
            Release();

        return result;
    }
}
