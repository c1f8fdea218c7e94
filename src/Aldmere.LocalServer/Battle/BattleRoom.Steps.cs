using System.Globalization;

namespace Aldmere.LocalServer;

// The members' steps: the client walks its own hero at once, and the room checks each step before it passes it on.
public sealed partial class BattleRoom
{
    /// <summary>How much faster than its speed a step may say the hero moves, for the jitter of the client's own clock.</summary>
    public const float StepSlack = 1.5f;

    /// <summary>
    /// How far a hero's steps may run ahead of its pace: one report's walk that came late, so that the next comes
    /// early. It bounds the lead, never a rate: a walk that keeps ahead of the hero's speed spends it once, and
    /// however long the hero runs, its place stays within it of where its speed takes it.
    /// </summary>
    public const float StepAllowance = 0.6f;

    /// <summary>How far a step's "next" may lie from its place: the client's report reaches one unit ahead.</summary>
    public const float NextReach = 1.5f;

    /// <summary>How far above or below the map's ground a hero may stand.</summary>
    public const float MostHeightOff = 2f;

    /// <summary>The steps a second that count; more are dropped.</summary>
    public const int MostStepsPerSecond = 30;

    /// <summary>How late a message may come, at the hero's speed, on top of the allowance of one report's walk.</summary>
    private static readonly TimeSpan LateMessage = TimeSpan.FromSeconds(0.15);

    /// <summary>
    /// The longest time that one step is credited: a walking client reports at least each report's walk, so a longer
    /// wait is a hero that stood, and standing stores no walk.
    /// </summary>
    private static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(0.25);

    /// <summary>How long after a push its steps still in flight may come: one late message and one report's gap.</summary>
    private static readonly TimeSpan PushInFlight = LateMessage + LongestGap;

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
        var isPastCarry = verdict != StepVerdict.Held && Now >= walker.Gate.CastUntil;
        var echo = step;
        if (verdict == StepVerdict.Accepted)
        {
            walker.StepLead = LeadAfter(walker, step, Now);
            var moved = Flat(step.Position - walker.Position).Length();
            walker.PushCredit = Math.Max(0, walker.PushCredit - Math.Max(0, moved - walker.CarryCredit));
            walker.CarryCredit = Math.Max(0, walker.CarryCredit - moved);
            walker.Position = step.Position;
            walker.LastStepAt = Now;
            if (HitShapesForward(step.Direction) is { } facing)
                walker.Forward = facing;
        }
        else
            echo = step with
            {
                Position = walker.Position,
                Next = walker.Position,
                Velocity = Vector3.Zero,
                Stop = true,
            };

        if (isPastCarry)
            walker.CarryCredit = 0;

        BundleAll(RoomBundleKind.Heroes, Protocol.NOTI_HeroMove, echo.ToEcho(walker.Id));
        return verdict;
    }

    /// <summary>
    /// Whether the step may stand: a hero free to move, a walk within what its speed allows since its last step, a
    /// place, a "next" and a speed that a walking hero can have, on the map and on its ground.
    /// </summary>
    public StepVerdict Judge(Fighter walker, RoomStep step)
    {
        if (Phase != RoomPhase.Running || !walker.CanMove(Now))
            return StepVerdict.Held;

        if (LeadAfter(walker, step, Now) > AllowanceOf(walker))
            return StepVerdict.TooFar;

        if (!Setup.Bounds.Contains(step.Position) || !Setup.Bounds.Contains(step.Next))
            return StepVerdict.OutOfBounds;

        if (Setup.IsWalledOff?.Invoke(walker, walker.Position, step.Position) == true)
            return StepVerdict.OutOfBounds;

        var isOnGround =
            Math.Abs(step.Position.Y - Setup.Ground) <= MostHeightOff
            && Math.Abs(step.Next.Y - Setup.Ground) <= MostHeightOff;
        var isWalk =
            Flat(step.Next - step.Position).Length() <= NextReach
            && Flat(step.Velocity).Length() <= walker.Speed * StepSlack
            && Math.Abs(step.Velocity.Y) <= walker.Speed * StepSlack;
        return isOnGround && isWalk ? StepVerdict.Accepted : StepVerdict.OffCourse;
    }

    /// <summary>
    /// How far ahead of its pace the hero would be after the step: what it was ahead before, plus the step's walk, less
    /// what its speed with its buffs walks in the time since its last accepted step on the room's clock, at that speed
    /// and no faster, so that no lead builds up over a long run beyond the allowance. That time pays
    /// back first what the hero was ahead, as a hero that stops for a blow falls back to its pace, and then covers no
    /// more than one report's gap of the new walk. Never below nothing: a hero that walked slower, or stood, has stored
    /// no walk. The way the last skill carried the hero is no walk of its own either, however much of it the client
    /// made before its clip ended.
    /// </summary>
    private static float LeadAfter(Fighter walker, RoomStep step, DateTimeOffset now)
    {
        var speed = walker.SpeedNow;
        var elapsed = (float)Math.Max(0, (now - walker.LastStepAt).TotalSeconds);
        var longestGapWalk = Math.Max(speed * (float)LongestGap.TotalSeconds, StepAllowance);
        var paced = Math.Min(speed * elapsed, walker.StepLead + longestGapWalk);
        var pushed = now <= walker.PushCreditUntil ? walker.PushCredit : 0;
        var travelled = Math.Max(0, Flat(step.Position - walker.Position).Length() - walker.CarryCredit - pushed);
        return Math.Max(0, walker.StepLead + travelled - paced);
    }

    /// <summary>
    /// A refused step in numbers, as it stood when it was judged: how far it would have put the hero ahead of its pace
    /// against the allowance, how far it lay from the hero's place on the server, and how long since the last step.
    /// </summary>
    public string StepRefusal(Fighter walker, RoomStep step) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{LeadAfter(walker, step, Now):0.00} u ahead of its pace where {AllowanceOf(walker):0.00} u is allowed, "
                + $"{Flat(step.Position - walker.Position).Length():0.00} u from its place on the server "
                + $"{(Now - walker.LastStepAt).TotalSeconds:0.00} s after its last step, at speed {walker.SpeedNow:0.00}; "
                + $"the step at {Flat(step.Position)}, the server's place {Flat(walker.Position)}, last placed by "
                + $"{walker.LastPlaced.What} {Math.Max(0, (Now - walker.LastPlaced.At).TotalSeconds):0.00} s before"
        );

    /// <summary>
    /// A knock-back moved the hero on the server while its client still walked it where it was: the steps that were
    /// already on their way may lie as far back as the push, for as long as they may take to come.
    /// </summary>
    private static void CreditPush(Fighter target, float distance, DateTimeOffset now)
    {
        var isFresh = now <= target.PushCreditUntil;
        target.PushCredit = (isFresh ? target.PushCredit : 0) + distance;
        target.PushCreditUntil = now + PushInFlight;
    }

    /// <summary>How far ahead of its pace a hero may be: one late report's walk.</summary>
    public static float AllowanceOf(Fighter walker) =>
        StepAllowance + (walker.SpeedNow * (float)LateMessage.TotalSeconds);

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

    /// <summary>Off the ground, or with a "next" or a speed that no walk has.</summary>
    OffCourse,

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
