namespace Aldmere;

/// <summary>Rows that form an ordered group, with its two ends remembered.</summary>
public class DataGroup<T> : List<T>
{
    public T? First { get; private set; }

    public T? Last { get; private set; }

    /// <summary>Takes note of the ends; they stay as they are until the next call.</summary>
    public void Initialize()
    {
        First = Count > 0 ? this[0] : default;
        Last = Count > 0 ? this[^1] : default;
    }
}
