namespace Aldmere;

/// <summary>
/// What an attack takes along of its caster when it starts: the numbers that its hits are worked out from, even once
/// the caster has changed or gone.
/// </summary>
public sealed class SkillHitStats
{
    public int AttackerLevel { get; set; }

    public float FinalHp { get; set; }

    public float FinalAttPower { get; set; }

    /// <summary>The least damage of a hit.</summary>
    public float FinalDefaultDamage { get; set; }

    /// <summary>The caster's health over its maximum, from 0 to 1.</summary>
    public float CurrentHpPercent { get; set; } = 1;

    /// <summary>The caster's SP over its maximum, from 0 to 1.</summary>
    public float CurrentSpPercent { get; set; } = 1;

    public Dictionary<eOPTION_LIST, float> PassiveBuffDictionary { get; } = [];

    public float FinalHit { get; set; }

    public float BaseHitRate { get; set; }

    public float CalculationHitRate { get; set; }

    public float PassiveHitRate { get; set; }

    public float FinalHitRatePercent { get; set; }

    public float FinalCriticalHit { get; set; }

    public float BaseCriticalHitRate { get; set; }

    public float CalculationlCriticalHitRate { get; set; }

    /// <summary>Kept for the record's readers; nothing fills it.</summary>
    public float PassiveCriticalHit { get; set; }

    public float PassiveCriticalHitRate { get; set; }

    public float FinalCriticalHitRatePercent { get; set; }

    public float FinalFireAttPower { get; set; }

    public float FinalWaterAttPower { get; set; }

    public float FinalWindAttPower { get; set; }

    public float FinalGroundAttPower { get; set; }
}
