namespace Aldmere.LocalServer;

// The members' steps: the client walks its own hero at once, and the room checks each step before it passes it on.
public sealed partial class BattleRoom
{
    /// <summary>How far beyond its speed a step may reach, for the jitter of the clocks.</summary>
    public const float StepSlack = 1.5f;

    /// <summary>The distance any step may make, whatever the time since the last one.</summary>
    public const float StepAllowance = 0.6f;

    /// <summary>The steps a second that count; more are dropped.</summary>
    public const int MostStepsPerSecond = 30;

    private static readonly TimeSpan LongestStepGap = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Judges a member's step and passes it on to every member, the walker too. An accepted step goes on with the
    /// very numbers it came with; a refused one carries the hero's place on the server, which snaps it back.
    /// </summary>
    public StepVerdict Step(Fighter walker, RoomStep step)
    {
        if (!step.IsWhole)
            return StepVerdict.Dropped;

        if (Now - walker.StepSecond >= OneSecond)
        {
            walker.StepSecond = Now;
            walker.StepsThisSecond = 0;
        }

        if (++walker.StepsThisSecond > MostStepsPerSecond)
            return StepVerdict.Dropped;

        var verdict = Judge(walker, step);
        var echo = step;
        if (verdict == StepVerdict.Accepted)
        {
            walker.Position = step.Position;
            walker.LastStepAt = Now;
            if (HitShapesForward(step.Direction) is { } facing)
                walker.Forward = facing;
        }
        else
            echo = step with { Position = walker.Position, Next = walker.Position, Stop = true };

        BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_HeroMove, echo.ToEcho(walker.Id));
        return verdict;
    }

    /// <summary>Whether the step may stand: a hero free to move, a reach within its speed, a place on the map.</summary>
    public StepVerdict Judge(Fighter walker, RoomStep step)
    {
        if (Phase != RoomPhase.Running || !walker.CanMove(Now))
            return StepVerdict.Held;

        var elapsed = Now - walker.LastStepAt;
        if (elapsed > LongestStepGap)
            elapsed = LongestStepGap;

        var reach = (walker.Speed * (float)elapsed.TotalSeconds * StepSlack) + StepAllowance;
        var travelled = Flat(step.Position - walker.Position).Length();
        if (travelled > reach)
            return StepVerdict.TooFar;

        return Setup.Bounds.Contains(step.Position) && Setup.Bounds.Contains(step.Next)
            ? StepVerdict.Accepted
            : StepVerdict.OutOfBounds;
    }

    private static Vector3? HitShapesForward(Vector3 direction)
    {
        var flat = Flat(direction);
        return flat.LengthSquared() > 0 ? Vector3.Normalize(flat) : null;
    }

    private static Vector3 Flat(Vector3 value) => new(value.X, 0, value.Z);
}

/// <summary>What became of a step.</summary>
public enum StepVerdict
{
    Accepted,

    /// <summary>Reaches farther than the hero's speed allows.</summary>
    TooFar,

    /// <summary>Leaves the map.</summary>
    OutOfBounds,

    /// <summary>The hero is dead, stunned, knocked down or held, or the fight is not running.</summary>
    Held,

    /// <summary>Malformed, or one too many in a second: not passed on at all.</summary>
    Dropped,
}

/// <summary>One step of a hero as its client sends it.</summary>
public readonly record struct RoomStep(
    Vector3 Position,
    Vector3 Next,
    Vector3 Direction,
    Vector3 Velocity,
    bool Stop,
    int Count
)
{
    /// <summary>Whether every number is a number.</summary>
    public bool IsWhole => IsFinite(Position) && IsFinite(Next) && IsFinite(Direction) && IsFinite(Velocity);

    /// <summary>Reads a step request; null when one of its places is missing or not three numbers.</summary>
    public static RoomStep? Read(ISFSObject parameters)
    {
        var places = new[] { "1", "2", "3", "4" }.Select(parameters.GetFloatArray).ToList();
        if (places.Any(place => place is not { Length: 3 }))
            return null;

        return new RoomStep(
            ToVector(places[0]!),
            ToVector(places[1]!),
            ToVector(places[2]!),
            ToVector(places[3]!),
            parameters.GetBool("5"),
            parameters.GetInt("i")
        );
    }

    /// <summary>The step as the room passes it on to its members.</summary>
    public WireObject ToEcho(int heroId)
    {
        var echo = new WireObject { ["1"] = heroId };
        echo.PutBool("2", Stop);
        echo.PutFloatArray("3", ToArray(Position));
        echo.PutFloatArray("4", ToArray(Next));
        echo.PutFloatArray("5", ToArray(Direction));
        echo.PutFloatArray("6", ToArray(Velocity));
        echo.PutInt("i", Count);
        return echo;
    }

    public static float[] ToArray(Vector3 value) => [value.X, value.Y, value.Z];

    private static Vector3 ToVector(float[] values) => new(values[0], values[1], values[2]);

    private static bool IsFinite(Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
