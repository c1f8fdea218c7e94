namespace Aldmere;

/// <summary>What one hit on one target is worked out from, with no unit in a scene behind it.</summary>
/// <param name="Row">The hit row.</param>
/// <param name="Caster">The caster's attack numbers as they stood when the skill started.</param>
/// <param name="CasterLevel">The caster's level, against which the target's rates are measured.</param>
/// <param name="SkillDamage">The skill level's damage factor.</param>
/// <param name="Target">What the formulas read of the target.</param>
/// <param name="CastingPosition">Where the caster stood when the skill started.</param>
/// <param name="TargetPosition">Where the target stands.</param>
public readonly record struct HitRoll(
    SkillHitDataData Row,
    SkillHitStats Caster,
    int CasterLevel,
    float SkillDamage,
    StatSource Target,
    Vector3 CastingPosition,
    Vector3 TargetPosition
)
{
    /// <summary>A named monster or a boss never misses.</summary>
    public bool NeverMisses { get; init; }

    /// <summary>An object, such as a tower or a crate, takes 1 damage a hit and only a light reaction.</summary>
    public bool TargetIsObject { get; init; }
}
