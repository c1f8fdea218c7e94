using System.Collections;

namespace Aldmere;

/// <summary>
/// A projectile of the battle harness: its flight effect carried along its course for its life time, then its remove
/// effect where it ends. It checks nothing and hurts nobody.
/// </summary>
public sealed class DummyHitBoxBullet : DummyHitBox
{
    private const float RemovalDelay = 3;
    private const float ShortestCourse = 1e-5f;
    private static readonly Vector3 FlightLift = new(0, 1, 0);

    public SkillHitDataData? HitInfoSet { get; private set; }

    /// <summary>Kept for the record; the flight starts at once.</summary>
    public float StartDelay { get; private set; }

    /// <summary>Seconds of flight left.</summary>
    public float Duration { get; private set; }

    public Vector3 BulletDir { get; private set; }

    public void Init(SkillHitDataData skillHitData, Vector3 offset, float startDelay)
    {
        PlaceAtOffset(offset);
        HitInfoSet = skillHitData;
        StartDelay = startDelay;
        Duration = skillHitData.bullet_life_time * Config.Hundredths;
        var course = skillHitData.bullet_angle_course;
        BulletDir = course.Length() <= ShortestCourse ? Vector3.Zero : course.Normalized;
        if (!BulletDir.Approximately(Vector3.Zero))
            Transform.LookAt(Transform.Position + BulletDir);

        StartStaging(StartHitColliderCheck());
    }

    /// <summary>The flight, a frame at a time, and the end of it.</summary>
    public IEnumerator StartHitColliderCheck()
    {
        var row = HitInfoSet!;
        var flight = new EffectSlot();
        yield return LoadEffect(row.bullet_effect, isChildEffect: true, flight);
        Carry(flight.Effect);
        while (Duration > 0)
        {
            Duration -= Time.DeltaTime;
            Transform.Position += BulletDir * Time.DeltaTime * row.bullet_speed * Config.Hundredths;
            yield return null;
        }

        if (flight.Effect != null)
        {
            var end = flight.Effect.Transform.Position;
            ResManager.Destroy(flight.Effect);
            if (this != null && row.bullet_remove_effect.Length > 0)
            {
                var removal = new EffectSlot();
                yield return LoadEffect(row.bullet_remove_effect, isChildEffect: false, removal);
                PlayAndWatch(removal.Effect, end);
            }
        }

        yield return new WaitForSeconds(RemovalDelay);
        Destroy();
    }

    /// <summary>Hangs the flight effect on the volume's collider and plays it.</summary>
    private void Carry(GameObject? effect)
    {
        if (effect == null)
            return;

        var collider = GameObject.GetComponentInChildren<Collider>(includeInactive: true)?.Transform ?? Transform;
        effect.Transform.SetParent(collider, keepWorldPose: false);
        effect.Transform.LocalPosition = FlightLift;
        effect.Transform.Rotation = Transform.Rotation;
        effect.GetComponentInChildren<ParticleSystem>()?.Play();
    }
}
