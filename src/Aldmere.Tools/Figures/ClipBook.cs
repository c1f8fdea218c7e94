namespace Aldmere.Tools;

/// <summary>
/// Poses and the clips made of them. A pose turns, moves and stretches some bones from their rest; a clip holds poses
/// at times, and a key may join poses with <c>+</c>. A pose marked <c>mirror</c> is another pose with left and right
/// swapped, which makes the second half of a stride from the first. An attack names its hit time, which must lie
/// inside the clip.
/// </summary>
internal sealed class ClipBook
{
    private readonly Dictionary<string, Pose> poses = [];
    private readonly Dictionary<string, Recipe> clips = [];

    /// <summary>Adds the poses and clips of a <c>&lt;Clips&gt;</c> element; later ones replace those of the same name.</summary>
    public ClipBook Read(Recipe book)
    {
        foreach (var pose in book.Children.Where(child => child.Kind == "Pose"))
            poses[pose.Text("name")] = ReadPose(pose);

        foreach (var clip in book.Children.Where(child => child.Kind == "Clip"))
            clips[clip.Text("name")] = clip;

        return this;
    }

    /// <summary>Every clip, keyed for the bones of a skeleton.</summary>
    public IEnumerable<ClipDraft> Write(Skeleton skeleton) =>
        clips.Select(entry => Write(entry.Key, entry.Value, skeleton));

    /// <summary>Gives a clip another name, as a class asks for its own; a clip that is not there is left out.</summary>
    public ClipBook Rename(string from, string to)
    {
        if (clips.Remove(from, out var clip))
            clips[to] = clip;

        return this;
    }

    private ClipDraft Write(string name, Recipe clip, Skeleton skeleton)
    {
        var keys = clip.Children.Where(child => child.Kind == "Key").ToList();
        var timed = keys.Select(key => (Time: key.Number("t"), Pose: Join(key.Text("pose"), key))).ToList();
        var draft = new ClipDraft(name, clip.Flag("loop"));
        var bones = timed.SelectMany(key => key.Pose.Bones).Distinct().ToList();
        foreach (var bone in bones.Where(skeleton.Has))
        {
            var rest = skeleton.Bones.First(node => node.Name == bone);
            foreach (var (time, pose) in timed)
            {
                draft.Turn(bone, time, rest.Rotation * pose.TurnOf(bone));
                if (pose.Moves.ContainsKey(bone))
                    draft.Move(bone, time, rest.Position + pose.Moves[bone]);

                if (pose.Stretches.ContainsKey(bone))
                    draft.Stretch(bone, time, pose.Stretches[bone]);
            }
        }

        FillMissingMoves(draft, timed, skeleton);
        CheckHitTime(clip, draft.Loops, timed.Select(key => key.Time).DefaultIfEmpty(0).Max());
        return draft;
    }

    /// <summary>A bone that some keys move is held at rest by the others, or it would keep the last place.</summary>
    private static void FillMissingMoves(ClipDraft draft, List<(float Time, Pose Pose)> timed, Skeleton skeleton)
    {
        foreach (var (time, pose) in timed)
        {
            foreach (var bone in timed.SelectMany(key => key.Pose.Moves.Keys).Distinct().Where(skeleton.Has))
            {
                if (!pose.Moves.ContainsKey(bone))
                    draft.Move(bone, time, skeleton.Bones.First(node => node.Name == bone).Position);
            }

            foreach (var bone in timed.SelectMany(key => key.Pose.Stretches.Keys).Distinct().Where(skeleton.Has))
            {
                if (!pose.Stretches.ContainsKey(bone))
                    draft.Stretch(bone, time, Vector3.One);
            }
        }
    }

    private static void CheckHitTime(Recipe clip, bool loops, float length)
    {
        var hit = clip.Number("hit", -1);
        if (hit == -1)
            return;

        if (hit <= 0 || hit >= length)
            throw clip.Error($"The hit time {hit} lies outside the clip, which lasts {length} s.");

        if (loops)
            throw clip.Error("A clip with a hit time must not loop, or its state never ends.");
    }

    private Pose Join(string names, Recipe asker) =>
        names
            .Split('+', StringSplitOptions.TrimEntries)
            .Select(name =>
                poses.TryGetValue(name, out var pose) ? pose : throw asker.Error($"There is no pose '{name}'.")
            )
            .Aggregate(Pose.Rest, (sum, next) => sum.Then(next));

    private Pose ReadPose(Recipe pose)
    {
        var made = Pose.Rest;
        if (pose.Text("mirror", "") is { Length: > 0 } mirrored)
            made = Join(mirrored, pose).Mirrored();

        foreach (var change in pose.Children)
        {
            var bone = change.Text("bone");
            var by = change.Vector("by");
            var both = change.Flag("mirror");
            var single = change.Kind switch
            {
                "Turn" => Pose.Rest with { Turns = new() { [bone] = FigureValues.TurnOf(by) } },
                "Move" => Pose.Rest with { Moves = new() { [bone] = by } },
                "Stretch" => Pose.Rest with { Stretches = new() { [bone] = by } },
                _ => throw change.Error($"A pose holds Turn, Move and Stretch, not <{change.Kind}>."),
            };
            made = made.Then(both ? single.Then(single.Mirrored()) : single);
        }

        return made;
    }

    private sealed record Pose(
        Dictionary<string, Quaternion> Turns,
        Dictionary<string, Vector3> Moves,
        Dictionary<string, Vector3> Stretches
    )
    {
        public static Pose Rest => new([], [], []);

        public IEnumerable<string> Bones => Turns.Keys.Concat(Moves.Keys).Concat(Stretches.Keys);

        public Quaternion TurnOf(string bone) => Turns.GetValueOrDefault(bone, Quaternion.Identity);

        /// <summary>This pose with another laid over it: turns follow each other, moves add up, stretches multiply.</summary>
        public Pose Then(Pose other)
        {
            var turns = new Dictionary<string, Quaternion>(Turns);
            foreach (var (bone, turn) in other.Turns)
                turns[bone] = TurnOf(bone) * turn;

            var moves = new Dictionary<string, Vector3>(Moves);
            foreach (var (bone, move) in other.Moves)
                moves[bone] = moves.GetValueOrDefault(bone) + move;

            var stretches = new Dictionary<string, Vector3>(Stretches);
            foreach (var (bone, stretch) in other.Stretches)
                stretches[bone] = stretches.GetValueOrDefault(bone, Vector3.One) * stretch;

            return new(turns, moves, stretches);
        }

        public Pose Mirrored() =>
            new(
                Turns.ToDictionary(
                    pair => Skeleton.Twin(pair.Key),
                    pair => pair.Value with { Y = -pair.Value.Y, Z = -pair.Value.Z }
                ),
                Moves.ToDictionary(pair => Skeleton.Twin(pair.Key), pair => pair.Value with { X = -pair.Value.X }),
                Stretches.ToDictionary(pair => Skeleton.Twin(pair.Key), pair => pair.Value)
            );
    }
}
