namespace Aldmere.Wire;

/// <summary>
/// Typed values under text keys: the body of every message. <see cref="WireObjectAccess"/> adds the typed readers and
/// writers.
/// </summary>
public interface ISFSObject
{
    /// <summary>The value under the key, or null when the key is absent.</summary>
    SFSDataWrapper? GetData(string key);

    /// <summary>Stores the value, replacing what the key held.</summary>
    void Put(string key, SFSDataWrapper value);

    void RemoveElement(string key);

    /// <summary>The keys, in the order in which they were first stored.</summary>
    string[] GetKeys();

    int Size();
}
