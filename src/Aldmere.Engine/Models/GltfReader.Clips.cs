/*
 * Turns glTF animations into clips. ReadClip names a clip, decides whether it loops and passes its
 * channels to ReadChannel, which picks the sampler and the conversion for the animated property;
 * ReadTrack then makes the keys, through Flatten if the curve is a spline. Tracks refer to nodes
 * by the names that Visit has stored, so the nodes must be visited before any clip is read.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using SharpGLTF.Schema2;

namespace Aldmere.Engine;

public sealed partial class GltfReader
{
    /// <summary>A spline is turned into this many straight steps between each two of its keys.</summary>
    private const int SplineSteps = 6;

    /// <summary>
    /// The conversion brings positions, rotations and scales to one Vector4 form, so one kind of
    /// key serves them all.
    /// </summary>
    private static AnimationTrack ReadTrack<T>(
        IAnimationSampler<T> sampler,
        string member,
        string node,
        Func<T, Vector4> convert
    )
    {
        var keys =
            sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
                ? Flatten(sampler)
                : sampler.GetLinearKeys();
        return new(member, [.. keys.Select(key => AnimationKey.Of(CheckedTime(key.Key), convert(key.Value)))], node)
        {
            Interpolation =
                sampler.InterpolationMode == AnimationInterpolationMode.STEP
                    ? Interpolation.Step
                    : Interpolation.Linear,
        };
    }

    /// <summary>
    /// The negated form of this test also catches NaN and infinity, which would break the order of
    /// the keys.
    /// </summary>
    private static float CheckedTime(float time) =>
        float.IsFinite(time) && time >= 0 ? time : throw new InvalidDataException($"A key lies at the time {time}.");

    private static IEnumerable<(float Key, T Value)> Flatten<T>(IAnimationSampler<T> sampler)
    {
        var curve = sampler.CreateCurveSampler();
        var times = sampler.GetCubicKeys().Select(key => key.Key).ToList();
        // Each pair of keys yields its start but not its end, which the next pair yields; the last
        // time is appended once. Keys at 0, 0.6 and 1.2 give 13 times, 0.1 apart.
        var between = times.Zip(
            times.Skip(1),
            (from, to) =>
                Enumerable.Range(0, SplineSteps).Select(step => float.Lerp(from, to, (float)step / SplineSteps))
        );
        return between.SelectMany(steps => steps).Append(times[^1]).Select(time => (time, curve.GetPoint(time)));
    }

    /// <summary>
    /// The word must end the name, digits aside, and not follow a letter: "Walk01" and "hero_run"
    /// match, "Overrun" does not.
    /// </summary>
    [GeneratedRegex(@"(^|[^a-z])(idle|run|walk)\d*$|_loop$", RegexOptions.IgnoreCase)]
    private static partial Regex LoopingName();

    /// <summary>
    /// glTF does not say whether a clip loops: <c>loop</c> in its extras does, and otherwise its name.
    /// </summary>
    private AnimationClip ReadClip(Animation source)
    {
        var name = string.IsNullOrEmpty(source.Name) ? $"Clip{source.LogicalIndex}" : source.Name;
        // A loop of false in the extras wins over a name such as "run", since the name counts only
        // when the key is absent or null.
        return new()
        {
            Name = name,
            IsLooping = (bool?)(source.Extras as JsonObject)?["loop"] ?? LoopingName().IsMatch(name),
            Tracks = [.. source.Channels.Select(ReadChannel).OfType<AnimationTrack>()],
        };
    }

    private AnimationTrack? ReadChannel(AnimationChannel channel)
    {
        // A node outside the scene that was read has no name here. The null is dropped by OfType
        // in ReadClip.
        if (channel.TargetNode is null || !names.TryGetValue(channel.TargetNode, out var node))
            return null;

        return channel.TargetNodePath switch
        {
            PropertyPath.translation => ReadTrack(
                channel.GetTranslationSampler(),
                nameof(Transform.LocalPosition),
                node,
                place => new(GltfSpace.Mirror(place), 0)
            ),
            PropertyPath.rotation => ReadTrack(
                channel.GetRotationSampler(),
                nameof(Transform.LocalRotation),
                node,
                turn => GltfSpace.Mirror(turn).AsVector4()
            ),
            PropertyPath.scale => ReadTrack(
                channel.GetScaleSampler(),
                nameof(Transform.LocalScale),
                node,
                scale => new(scale, 0)
            ),
            _ => null,
        };
    }
}
