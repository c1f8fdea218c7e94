namespace Aldmere.LocalServer;

/// <summary>What a room of a mode is made with.</summary>
/// <param name="Id">The room's number, which also seeds its draws.</param>
/// <param name="Bundles">The commands of the mode's bundles.</param>
/// <param name="SkillAnswer">The mode's skill request, whose answer to its sender travels in the heroes' bundle.</param>
/// <param name="Bounds">Where on the map a hero may stand.</param>
/// <param name="PlayTime">How long the fight may last once the count is over.</param>
public sealed record RoomSetup(
    long Id,
    RoomBundleKinds Bundles,
    Protocol SkillAnswer,
    RoomBounds Bounds,
    TimeSpan PlayTime
)
{
    /// <summary>The push of the start count.</summary>
    public Protocol CountCommand { get; init; } = Protocol.RECEIVE_PVP_START_SYNC;

    /// <summary>The message, in the heroes' bundle, that tells a fallen fighter's getting up.</summary>
    public Protocol RevivalCommand { get; init; } = Protocol.NOTI_PvP3_Revival;

    /// <summary>The push of the seconds of play left.</summary>
    public Protocol PlayTimeCommand { get; init; } = Protocol.RECEIVE_PLAY_TIME_SYNC;

    /// <summary>Whether the play-time push tells the seconds played rather than those left, as a raid's does.</summary>
    public bool TellsElapsedTime { get; init; }

    /// <summary>The start count's first number; it counts down to 0 a second at a time.</summary>
    public int CountFrom { get; init; } = 3;

    /// <summary>How long a member may take to load before it counts as gone, unless the room's mode says otherwise.</summary>
    public static readonly TimeSpan UsualLoadingLimit = TimeSpan.FromSeconds(30);

    /// <summary>How long a member may take to load before it counts as gone.</summary>
    public TimeSpan LoadingLimit { get; init; } = UsualLoadingLimit;

    /// <summary>The height of the map's ground, about which heroes stand.</summary>
    public float Ground { get; init; }

    /// <summary>Whether the room stays open when only computer members are left, for people who may come in later.</summary>
    public bool StaysOpenWhenEmpty { get; init; }

    /// <summary>Whether the map's walls stand between two places for a fighter; none stand where this is not given.</summary>
    public Func<Fighter, Vector3, Vector3, bool>? IsWalledOff { get; init; }

    /// <summary>
    /// Where a fighter that is carried from one place toward another (by a skill, a knock-back or a pull) stops: short
    /// of the first of the map's walls that stands for it; at the other place where this is not given.
    /// </summary>
    public Func<Fighter, Vector3, Vector3, Vector3>? CarryReach { get; init; }

    /// <summary>The kind of place that the room is for its members until its fight is decided.</summary>
    public HeroPlace Place { get; init; } = HeroPlace.Fight;

    /// <summary>How long an ended room waits for its members to leave.</summary>
    public TimeSpan ClosingLimit { get; init; } = TimeSpan.FromSeconds(60);
}

/// <summary>The part of a map's ground that heroes may walk, as a rectangle.</summary>
public readonly record struct RoomBounds(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public bool Contains(Vector3 point) => point.X >= MinX && point.X <= MaxX && point.Z >= MinZ && point.Z <= MaxZ;

    public Vector3 Clamp(Vector3 point) =>
        new(Math.Clamp(point.X, MinX, MaxX), point.Y, Math.Clamp(point.Z, MinZ, MaxZ));
}

/// <summary>What a mode decides in its rooms: what a death does, and what the clock's end does.</summary>
public interface IRoomRules
{
    /// <summary>Runs when a fighter's health reaches nothing.</summary>
    void Died(BattleRoom room, Fighter dead, Fighter? killer, DateTimeOffset now);

    /// <summary>Runs when the fight's time is over.</summary>
    void ClockEnded(BattleRoom room, DateTimeOffset now);

    /// <summary>Runs at every tick of a running fight, before the room's own motion: the computer heroes' turn.</summary>
    void Tick(BattleRoom room, DateTimeOffset now);

    /// <summary>
    /// Runs when a member has left the room by any road: its exit, the end of its session or its return to the town.
    /// It may run inside a command's transaction, so what it writes goes to the server's timers.
    /// </summary>
    void Left(BattleRoom room, Fighter fighter, DateTimeOffset now);
}
