namespace Aldmere;

/// <summary>
/// Whether a fighter stands inside a hit row's shape, on the ground plane: a box of the row's width and length, or a
/// disc of its width with a fan of its angle, both placed at the row's offset in the caster's frame. A bullet's and a
/// trap's shape are as wide and as long as their own size, as their volumes in a scene are drawn. Heights are left out.
/// </summary>
public static class HitShapes
{
    private const float DegreesPerHalfCircle = 180;
    private const int FullCircle = 359;

    /// <summary>Whether a fighter of the given radius at <paramref name="target"/> is inside the shape.</summary>
    /// <param name="row">The hit row.</param>
    /// <param name="origin">Where the shape is cast from: the caster's place when the hit is made.</param>
    /// <param name="forward">The caster's facing on the ground.</param>
    /// <param name="target">The fighter's place.</param>
    /// <param name="radius">The fighter's radius.</param>
    public static bool Covers(SkillHitDataData row, Vector3 origin, Vector3 forward, Vector3 target, float radius)
    {
        var ahead = Ahead(forward);
        var right = RightOf(ahead);
        var centre = CentreOf(row, origin, forward);
        var local = Flat(target - centre);
        var (width, length) = SizeOf(row);
        if ((eHIT_SHAPE)row.hit_shape == eHIT_SHAPE.CIRCULA)
            return local.Length() <= (width / 2) + radius && IsInsideFan(row.angle, origin, forward, target);

        var across = MathF.Abs(Vector3.Dot(local, right));
        var along = MathF.Abs(Vector3.Dot(local, ahead));
        return across <= (width / 2) + radius && along <= (length / 2) + radius;
    }

    /// <summary>The shape's width and length in world units: a bullet's and a trap's own size both ways.</summary>
    public static (float Width, float Length) SizeOf(SkillHitDataData row) =>
        (eHIT_TYPE)row.hit_type switch
        {
            eHIT_TYPE.BULLET => (row.bullet_radius * Config.Hundredths, row.bullet_radius * Config.Hundredths),
            eHIT_TYPE.TRAP => (row.trap_radius * Config.Hundredths, row.trap_radius * Config.Hundredths),
            _ => (row.width * Config.Hundredths, row.length * Config.Hundredths),
        };

    /// <summary>Where the row's shape stands: its offset turned into the caster's frame, from the caster's place.</summary>
    public static Vector3 CentreOf(SkillHitDataData row, Vector3 origin, Vector3 forward)
    {
        var ahead = Ahead(forward);
        var right = RightOf(ahead);
        return origin + (right * row.position.X) + (ahead * row.position.Z);
    }

    /// <summary>The facing on the ground, of length 1; straight ahead along the z axis when there is none.</summary>
    public static Vector3 Ahead(Vector3 forward)
    {
        var flatForward = Flat(forward);
        return flatForward.Equals(Vector3.Zero) ? Vector3.UnitZ : flatForward.Normalized;
    }

    /// <summary>The caster's right hand on the ground, for a facing on the ground of length 1.</summary>
    public static Vector3 RightOf(Vector3 ahead) => new(ahead.Z, 0, -ahead.X);

    /// <summary>
    /// Whether a place lies in the fan of a round hit, measured on the ground from where the hit is cast: 180 degrees
    /// admits the front half, 90 a cosine of a half or more to the facing, and one who stands at the very place is in.
    /// </summary>
    public static bool IsInsideFan(int angle, Vector3 origin, Vector3 forward, Vector3 target)
    {
        if (angle > FullCircle)
            return true;

        var toTarget = Flat(target - origin);
        if (toTarget.Equals(Vector3.Zero))
            return true;

        return Vector3.Dot(toTarget.Normalized, Ahead(forward)) >= 1 - (angle / DegreesPerHalfCircle);
    }

    private static Vector3 Flat(Vector3 value) => new(value.X, 0, value.Z);
}
