namespace Aldmere;

/// <summary>
/// What the passives of a caster and its target add to a hit where they need more than numbers: a scene's units
/// answer them, and a fighter without such passives answers with <see cref="HitPassives.None"/>.
/// </summary>
public interface IHitPassives
{
    /// <summary>Runs once the hit has landed or missed, before its damage; returns the target's defence decrease.</summary>
    float BeforeDamage(SkillHitResult1 hit);

    /// <summary>The flat damage that a critical hit adds.</summary>
    float CriticalBonus();

    /// <summary>The damage once the target's reductions and the caster's increases are applied.</summary>
    float SideAdjusted(float damage, SkillHitResult1 hit);
}

/// <summary>Passives that add nothing.</summary>
public static class HitPassives
{
    public static IHitPassives None { get; } = new NoPassives();

    private sealed class NoPassives : IHitPassives
    {
        public float BeforeDamage(SkillHitResult1 hit) => 0;

        public float CriticalBonus() => 0;

        public float SideAdjusted(float damage, SkillHitResult1 hit) => damage;
    }
}
