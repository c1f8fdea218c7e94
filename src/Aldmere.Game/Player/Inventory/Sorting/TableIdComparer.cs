namespace Aldmere;

/// <summary>Orders table ids; a negative id, which names nothing, counts as larger than every real one.</summary>
public sealed class TableIdComparer : IComparer<int>
{
    public static TableIdComparer Instance => field ??= new();

    public int Compare(int x, int y) =>
        (x < 0, y < 0) switch
        {
            (false, false) => x.CompareTo(y),
            (true, true) => 0,
            (true, false) => 1,
            (false, true) => -1,
        };
}
