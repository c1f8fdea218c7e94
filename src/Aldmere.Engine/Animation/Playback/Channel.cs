namespace Aldmere.Engine;

/// <summary>One member of one node under a player, with the value that it had before any clip moved it.</summary>
internal sealed class Channel(AnimationTrack track)
{
    private Component? target;
    private AnimatedMember? member;
    private Vector4 rest;
    private Vector4 fadeStart;

    /// <summary>The track of the playing clip. Without one the member goes back to rest.</summary>
    public AnimationTrack? Track { get; set; }

    /// <summary>Finds the member again, unless it is still there.</summary>
    public void Bind(Transform root)
    {
        if (target != null && target.Transform.IsChildOf(root))
            return;

        var node = track.Node.Length == 0 ? root : root.FindDescendant(track.Node);
        var dot = track.Member.IndexOf('.');
        target = dot < 0 || node is null ? node : ComponentNamed(node, track.Member.AsSpan(0, dot));
        member = target is null ? null : AnimatedMember.Find(target.GetType(), track.Member[(dot + 1)..]);
        if (member is not null)
            rest = fadeStart = member.Read(target!);
        else if (target is not null)
            Faults.Report(FaultKind.UnboundField, $"{track.Member}, which a clip animates on {node!.Path}");
    }

    /// <summary>Makes the present value the one that a fade starts from.</summary>
    public void Hold()
    {
        if (member is not null && target != null)
            fadeStart = member.Read(target);
    }

    /// <param name="time">The place in the clip.</param>
    /// <param name="weight">How far the fade has come; 1 without one.</param>
    public void Apply(float time, float weight)
    {
        if (member is null || target == null)
            return;

        var value = Track?.Sample(time) ?? rest;
        member.Write(target, weight < 1 ? AnimationTrack.Blend(fadeStart, value, weight, track.IsRotation) : value);
    }

    private static Component? ComponentNamed(Transform node, ReadOnlySpan<char> typeName)
    {
        foreach (var component in node.GameObject.Components)
        {
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (typeName.SequenceEqual(type.Name))
                    return component;
            }
        }

        return null;
    }
}
