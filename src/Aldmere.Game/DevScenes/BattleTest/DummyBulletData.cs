namespace Aldmere;

/// <summary>
/// One projectile of the battle harness, written on its scene. Sizes, speeds and times are in hundredths, as in the
/// skill hit table.
/// </summary>
public sealed class DummyBulletData
{
    public Vector3 position;
    public int bullet_Radius;
    public int bullet_Speed;
    public string bullet_Effect = "";
    public string bullet_Remove_Effect = "";

    /// <summary>The direction of flight, of any length.</summary>
    public Vector3 bullet_Angle_Course;
    public int bullet_Life_Time;
}
