namespace Aldmere.Tools;

/// <summary>
/// A clip being written: keyed turns, moves and stretches of nodes named as the model names them. Whether it loops
/// is written down, so that no reader has to guess it from the name.
/// </summary>
public sealed class ClipDraft(string name, bool loops)
{
    public string Name => name;

    public bool Loops => loops;

    internal Dictionary<string, SortedDictionary<float, Quaternion>> Rotations { get; } = [];

    internal Dictionary<string, SortedDictionary<float, Vector3>> Positions { get; } = [];

    internal Dictionary<string, SortedDictionary<float, Vector3>> Scales { get; } = [];

    public ClipDraft Turn(string node, float time, Quaternion rotation)
    {
        KeysOf(Rotations, node)[time] = rotation;
        return this;
    }

    public ClipDraft Move(string node, float time, Vector3 position)
    {
        KeysOf(Positions, node)[time] = position;
        return this;
    }

    public ClipDraft Stretch(string node, float time, Vector3 scale)
    {
        KeysOf(Scales, node)[time] = scale;
        return this;
    }

    private static SortedDictionary<float, T> KeysOf<T>(
        Dictionary<string, SortedDictionary<float, T>> tracks,
        string node
    )
    {
        if (!tracks.TryGetValue(node, out var keys))
            tracks[node] = keys = [];

        return keys;
    }
}
