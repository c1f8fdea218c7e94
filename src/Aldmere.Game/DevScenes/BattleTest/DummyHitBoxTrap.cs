using System.Collections;

namespace Aldmere;

/// <summary>
/// A trap of the battle harness: its start effect, the wait before it goes off, its lasting effect when it has one,
/// and its explosion. It checks nothing and hurts nobody.
/// </summary>
public sealed class DummyHitBoxTrap : DummyHitBox
{
    private const float InstantLinger = 0.25f;
    private const float RemovalDelay = 3;
    private static readonly Vector3 EffectLift = new(0, 1, 0);

    public SkillHitDataData? SkillHitData { get; private set; }

    public float StartDelay { get; private set; }

    /// <summary>Seconds left of the lasting phase.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds left before the lasting phase or the explosion.</summary>
    public float TrapExplodeDelay { get; private set; }

    public Vector3 FowardDir { get; private set; }

    public void Init(SkillHitDataData skillHitData, Vector3 offset, float startDelay)
    {
        PlaceAtOffset(offset);
        SkillHitData = skillHitData;
        StartDelay = startDelay;
        Duration = skillHitData.trap_life_time * Config.Hundredths;
        TrapExplodeDelay = skillHitData.trap_delay_explode_time * Config.Hundredths;
        FowardDir = Vector3.UnitZ;
        StartStaging(StartHitColliderCheck());
    }

    /// <summary>The trap's phases, a frame at a time.</summary>
    public IEnumerator StartHitColliderCheck()
    {
        var row = SkillHitData!;
        if (StartDelay > 0)
            yield return new WaitForSeconds(StartDelay);

        yield return ShowEffect(row.trap_start_effect, EffectLift);
        while (TrapExplodeDelay > 0)
        {
            TrapExplodeDelay -= Time.DeltaTime;
            yield return null;
        }

        yield return null;
        if (row.trap_damage_check_time < 1)
        {
            yield return ShowEffect(row.trap_explode_effect, Vector3.Zero);
            yield return new WaitForSeconds(InstantLinger);
            yield return new WaitForSeconds(RemovalDelay);
            Destroy();
            yield break;
        }

        yield return ShowEffect(row.trap_life_effect, EffectLift);
        while (Duration > 0)
        {
            Duration -= Time.DeltaTime;
            yield return null;
        }

        yield return ShowEffect(row.trap_explode_effect, Vector3.Zero);
        yield return new WaitForSeconds(RemovalDelay);
        Destroy();
    }

    /// <summary>Loads a free-standing effect and plays it at the collider, lifted as asked, while the volume lives.</summary>
    private IEnumerator ShowEffect(string name, Vector3 lift)
    {
        if (this == null || name.Length == 0)
            yield break;

        var slot = new EffectSlot();
        yield return LoadEffect(name, isChildEffect: false, slot);
        if (this != null)
            PlayAndWatch(slot.Effect, ColliderPosition() + lift);
    }
}
