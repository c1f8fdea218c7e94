namespace Aldmere;

/// <summary>
/// One bullet's flight, from numbers alone: where it stands a time after it was fired, when its life is over, and,
/// for a piercing one, when it may hit each target again. A hit volume in a scene and a battle room on the server both
/// fly their bullets by it, each on its own clock of seconds since the bullet was fired.
/// </summary>
/// <typeparam name="T">Whom the bullet hits: a unit in a scene or a fighter in a room.</typeparam>
public sealed class BulletFlight<T>
    where T : notnull
{
    private const float PerHundredth = 0.01f;

    private readonly Dictionary<T, float> hitAgainAt = [];

    /// <param name="row">The bullet's hit row.</param>
    /// <param name="start">Where it is fired from: where its hit is cast.</param>
    /// <param name="forward">Its caster's facing, which its course is turned by.</param>
    public BulletFlight(SkillHitDataData row, Vector3 start, Vector3 forward)
    {
        Row = row;
        Start = start;
        Course = HitTargets.CourseOf(row, forward);
    }

    public SkillHitDataData Row { get; }

    public Vector3 Start { get; }

    /// <summary>The way it flies, of length 1.</summary>
    public Vector3 Course { get; }

    /// <summary>Its life in seconds, after which it ends unless a hit ended it before.</summary>
    public float LifeSeconds => Row.bullet_life_time * PerHundredth;

    /// <summary>A piercing bullet flies on through what it hits; any other ends at its first hit.</summary>
    public bool IsPiercing => Row.bullet_spear_type;

    /// <summary>Where the bullet stands so many seconds after it was fired.</summary>
    public Vector3 PlaceAt(float seconds) => HitTargets.BulletAt(Row, Start, Course, seconds);

    public bool IsOver(float seconds) => seconds >= LifeSeconds;

    /// <summary>How the bullet's hit is cast at that moment: from where it stands, along its course.</summary>
    public HitCast CastAt(int side, float seconds) => new(side, PlaceAt(seconds), Course);

    /// <summary>Whether a piercing bullet must still wait before it hits one it has hit.</summary>
    public bool WaitsFor(T target, float seconds) => hitAgainAt.TryGetValue(target, out var at) && seconds < at;

    /// <summary>
    /// Notes that it hit this one now; it hits it again only once its wait is over, and never again when its row sets
    /// no wait, so that how often it hits does not hang on how often a scene or a room looks.
    /// </summary>
    public void Struck(T target, float seconds)
    {
        var wait = Row.bullet_damage_check_time * PerHundredth;
        hitAgainAt[target] = wait > 0 ? seconds + wait : float.PositiveInfinity;
    }

    /// <summary>Notes that it hit these now: a piercing bullet hits each again only once its wait is over.</summary>
    public void Struck(IReadOnlyList<T> targets, float seconds)
    {
        for (var i = 0; i < targets.Count; i++)
            Struck(targets[i], seconds);
    }
}
