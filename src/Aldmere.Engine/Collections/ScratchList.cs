namespace Aldmere.Engine;

/// <summary>A borrowed list for work that may nest: <c>using var found = ScratchList&lt;T&gt;.Rent();</c></summary>
public sealed class ScratchList<T> : List<T>, IDisposable
{
    private static readonly Stack<ScratchList<T>> Spare = [];

    private ScratchList() { }

    public static ScratchList<T> Rent() => Spare.TryPop(out var list) ? list : new ScratchList<T>();

    public void Dispose()
    {
        Clear();
        Spare.Push(this);
    }
}
