namespace Aldmere;

/// <summary>What one hit does to its target: the reaction, how far it moves the target, and when it landed.</summary>
public sealed class SkillHitResult1
{
    public eTRIGGER_REACTION_TYPE ReactionType { get; set; }

    /// <summary>World units a knock-back slides the target.</summary>
    public float KnockBackDistance { get; set; }

    public float KnockDownDistance { get; set; }

    /// <summary>The way the hit pushes the target.</summary>
    public Vector3 DamageMoveDir { get; set; }

    /// <summary>Where a pull draws the target to.</summary>
    public Vector3 PullCastPosition { get; set; }

    /// <summary>Seconds a knock-down keeps the target lying after its fall.</summary>
    public float ReactionValue { get; set; }

    public DateTime HitTime { get; set; }

    /// <summary>The hit row the hit came from, when there is one.</summary>
    public SkillHitDataData? HitData { get; set; }

    public GameUnit? Caster { get; set; }

    public bool IsMiss { get; set; }

    public int FinalDamage { get; set; }

    /// <summary>The target's HP once the hit is taken.</summary>
    public int FinalHp { get; set; }

    /// <summary>The timed function the hit sets off, and its seconds.</summary>
    public eTRIGGER_FUNCTION_TYPE FunctionType { get; set; }

    public float FunctionValue { get; set; }
}
