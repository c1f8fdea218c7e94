namespace Aldmere.Wire;

/// <summary>A keyed object, written as <c>new WireObject { ["1"] = heroId, ["2"] = "Wren" }</c>.</summary>
public sealed class WireObject : ISFSObject
{
    private readonly OrderedDictionary<string, SFSDataWrapper> values = [];

    /// <summary>The value under a key. An absent key reads as null; storing null leaves the key out.</summary>
    public SFSDataWrapper? this[string key]
    {
        get => GetData(key);
        set
        {
            if (value?.Data is null)
                RemoveElement(key);
            else
                Put(key, value);
        }
    }

    public SFSDataWrapper? GetData(string key) => values.GetValueOrDefault(key);

    public void Put(string key, SFSDataWrapper value) => values[key] = value;

    public void RemoveElement(string key) => values.Remove(key);

    public string[] GetKeys() => [.. values.Keys];

    public int Size() => values.Count;

    public override string ToString() => this.ToJson();
}
