using AldNet;

namespace Aldmere;

/// <summary>
/// What one hit, or one heal, does to one unit: its numbers, reaction and timed function. The client's own damage
/// resolution fills it field by field, the server's hit boxes through <see cref="SetCHitBoxTarget"/>.
/// </summary>
public sealed class SkillHitResult1
{
    private const float SecondsPerHundredth = 0.01f;

    /// <summary>The attacking unit; none in a recovery or a strike-back record.</summary>
    public GameUnit? Caster { get; set; }

    /// <summary>The unit hit; none in a recovery or a strike-back record.</summary>
    public GameUnit? Target { get; set; }

    /// <summary>HP the target loses: the normal and elemental damage, and a critical's flat bonus.</summary>
    public int FinalDamage { get; set; }

    /// <summary>The target's HP once the hit, or the heal, is taken.</summary>
    public int FinalHp { get; set; }

    /// <summary>Normal damage; a negative value from the server heals.</summary>
    public int NormalDamage { get; set; }

    public int ElementDamage { get; set; }

    public int ElementFireDamage { get; set; }

    public int ElementWaterDamage { get; set; }

    public int ElementGroundDamage { get; set; }

    public int ElementWindDamage { get; set; }

    /// <summary>HP healed, in a recovery record.</summary>
    public int RecoveryHp { get; set; }

    public bool IsMiss { get; set; }

    public bool IsCritical { get; set; }

    /// <summary>The target is a hero; the server's hit path says so.</summary>
    public bool IsPlayer { get; set; }

    /// <summary>World units a knock-back slides the target.</summary>
    public float KnockBackDistance { get; set; }

    public float KnockDownDistance { get; set; }

    /// <summary>The way the hit pushes the target.</summary>
    public Vector3 DamageMoveDir { get; set; }

    /// <summary>Where a pull draws the target to.</summary>
    public Vector3 PullCastPosition { get; set; }

    public eTRIGGER_REACTION_TYPE ReactionType { get; set; }

    /// <summary>The timed function the hit sets off, and its seconds.</summary>
    public eTRIGGER_FUNCTION_TYPE FunctionType { get; set; }

    /// <summary>The reaction's value in seconds or world units: how long a knock-down keeps the target lying, how far a pull draws.</summary>
    public float ReactionValue { get; set; }

    public float FunctionValue { get; set; }

    /// <summary>The effect row of the reaction, -1 without one.</summary>
    public int ReactionEffectIndex { get; set; }

    /// <summary>The hit row the hit came from; its buff is what the target's store adds.</summary>
    public SkillHitDataData? HitTableData { get; set; }

    /// <summary>When the hit landed by the server's clock; a buff's time left is measured from it.</summary>
    public DateTime HitTime { get; set; } = Config.UnixEpoch;

    /// <summary>Takes the server's result for one target.</summary>
    public void SetCHitBoxTarget(CHitBoxTarget hitBoxTarget)
    {
        NormalDamage = hitBoxTarget.damageNormal;
        ElementFireDamage = hitBoxTarget.damage_element_fire;
        ElementWaterDamage = hitBoxTarget.damage_element_water;
        ElementGroundDamage = hitBoxTarget.damage_element_ground;
        ElementWindDamage = hitBoxTarget.damage_element_wind;
        ElementDamage = ElementFireDamage + ElementWaterDamage + ElementGroundDamage + ElementWindDamage;
        FinalDamage = NormalDamage + ElementDamage;
        if (FinalDamage == 0)
            IsMiss = true;

        IsCritical = hitBoxTarget.critical_hit;
        FinalHp = hitBoxTarget.currentHP;
        ReactionType = hitBoxTarget.reaction_type;
        if (hitBoxTarget.stun)
            FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
        else if (hitBoxTarget.move_block)
            FunctionType = eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK;

        if (hitBoxTarget.reaction_type == eTRIGGER_REACTION_TYPE.PULL)
            PullCastPosition = hitBoxTarget.position;
    }

    /// <summary>Attaches the caster and the row. The distances stay as the row holds them.</summary>
    public void SetHitData(SkillHitDataData? hitData, GameUnit? caster)
    {
        Caster = caster;
        if (hitData is null)
            return;

        HitTableData = hitData;
        KnockBackDistance = hitData.knock_back_distance;
        KnockDownDistance = hitData.knock_down_distance;
        FunctionValue = hitData.trigger_function_value * SecondsPerHundredth;
        ReactionValue = hitData.trigger_reaction_value * SecondsPerHundredth;
        ReactionEffectIndex = DataManagerHelper.GetSkillHitReactionEffectCode(caster, hitData);
    }
}

/// <summary>How long a piercing bullet waits before it may hit one unit again.</summary>
public sealed class BulletDamageInfo1(string charUnitId)
{
    /// <summary>The unit's status id.</summary>
    public string CharUnitID { get; } = charUnitId;

    /// <summary>Seconds left; a new entry lets the first contact hit at once.</summary>
    public float Time { get; set; }
}
