namespace Aldmere;

public partial class MonsterUnit
{
    /// <summary>
    /// One hit that the monster took. The set orders them by time, then by the HP before the hit from high to low;
    /// two hits equal in both are one entry, so the recorder moves the later one on by a millisecond.
    /// </summary>
    public record struct DamageEvent(
        long DamageTimeMilliseconds,
        long CasterUID,
        int TargetPrevHP,
        bool IsHit,
        bool IsCritical,
        int SkillID,
        int SkillHitDataID,
        int NormalDamage,
        int FireDamage,
        int WaterDamage,
        int GroundDamage,
        int WindDamage
    ) : IComparable<DamageEvent>
    {
        public void AddOneMilliSecond() => DamageTimeMilliseconds++;

        public readonly int CompareTo(DamageEvent other)
        {
            var byTime = DamageTimeMilliseconds.CompareTo(other.DamageTimeMilliseconds);
            return byTime != 0 ? byTime : other.TargetPrevHP.CompareTo(TargetPrevHP);
        }
    }

    /// <summary>Records a hit, a millisecond later for each one already held at the same moment and HP.</summary>
    public void AddDamageEvent(DamageEvent damage)
    {
        while (!DamageEvents.Add(damage))
            damage.AddOneMilliSecond();
    }
}
