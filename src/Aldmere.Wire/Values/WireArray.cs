using System.Collections;

namespace Aldmere.Wire;

/// <summary>A list of typed values, written as <c>new WireArray { first, second }</c>.</summary>
public sealed class WireArray : ISFSArray
{
    private readonly List<SFSDataWrapper> values = [];

    public int Count => values.Count;

    public SFSDataWrapper this[int index] => values[index];

    /// <summary>An array of the given keyed objects, in order.</summary>
    public static WireArray Of(IEnumerable<ISFSObject> objects) => [.. objects.Select(SFSDataWrapper.Of)];

    public void Add(SFSDataWrapper value) => values.Add(value);

    public IEnumerator<SFSDataWrapper> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
