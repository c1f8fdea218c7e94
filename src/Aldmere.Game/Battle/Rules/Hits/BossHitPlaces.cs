namespace Aldmere;

/// <summary>
/// Where a reported hit on a boss was struck from: the caster's place when its hit began and the boss's when it landed,
/// on the ground plane. The client adds them to every hit it reports on a boss whose fight it plays itself; the server
/// follows both from where the fight put them, no faster than each can move, and judges the skill's reach from there.
/// </summary>
public readonly record struct BossHitPlaces(Vector3? Caster, Vector3? Boss)
{
    private const string CasterKey = "cp";
    private const string BossKey = "tp";
    private const int Axes = 2;

    /// <summary>Adds the caster's and the boss's places to a hit report.</summary>
    public static void Put(ISFSObject report, Vector3 caster, Vector3 boss)
    {
        report.PutFloatArray(CasterKey, [caster.X, caster.Z]);
        report.PutFloatArray(BossKey, [boss.X, boss.Z]);
    }

    /// <summary>The places a report names; a place that is missing or no number is none.</summary>
    public static BossHitPlaces Of(ISFSObject report) => new(PlaceOf(report, CasterKey), PlaceOf(report, BossKey));

    private static Vector3? PlaceOf(ISFSObject report, string key) =>
        report.GetFloatArray(key) is { Length: Axes } axes && axes.All(float.IsFinite)
            ? new Vector3(axes[0], 0, axes[1])
            : null;
}
