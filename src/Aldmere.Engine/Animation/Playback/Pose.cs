namespace Aldmere.Engine;

/// <summary>Writes clips onto the nodes under one object. It follows nodes that are added or replaced later.</summary>
/// <param name="root">The playing object.</param>
/// <param name="movesRoot">Whether tracks may move and turn the playing object itself.</param>
internal sealed class Pose(Transform root, bool movesRoot)
{
    private readonly Dictionary<(string Node, string Member), Channel> channels = [];

    /// <summary>The channels of the playing clip, and those of earlier clips that are not yet back at rest.</summary>
    private readonly List<Channel> moving = [];
    private int boundTree;

    /// <summary>Takes a clip's tracks. A fade into it starts from the pose as it is now.</summary>
    public void Switch(AnimationClip? clip)
    {
        foreach (var channel in moving)
            channel.Track = null;

        foreach (var track in clip?.Tracks ?? [])
        {
            if (movesRoot || !MovesRoot(track))
                Use(track);
        }

        foreach (var channel in moving)
            channel.Hold();
    }

    public void Apply(float time, float weight)
    {
        if (boundTree != root.TreeVersion)
            BindAll();

        // A write can switch an object on or off, and its hooks can start another clip.
        for (var i = 0; i < moving.Count; i++)
            moving[i].Apply(time, weight);

        if (weight >= 1)
            moving.RemoveAll(static channel => channel.Track is null);
    }

    private static bool MovesRoot(AnimationTrack track) =>
        track
            is {
                Node: "",
                Member: nameof(Transform.LocalPosition)
                    or nameof(Transform.LocalRotation)
                    or nameof(Transform.LocalEulerAngles)
            };

    private void Use(AnimationTrack track)
    {
        if (!channels.TryGetValue((track.Node, track.Member), out var channel))
        {
            channels[(track.Node, track.Member)] = channel = new(track);
            channel.Bind(root);
        }

        channel.Track = track;
        if (!moving.Contains(channel))
            moving.Add(channel);
    }

    private void BindAll()
    {
        boundTree = root.TreeVersion;
        foreach (var channel in channels.Values)
            channel.Bind(root);
    }
}
