using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>A hit worked out, and its normal damage unrounded, which a kill's SP reward is measured by.</summary>
public readonly record struct ResolvedHit(SkillHitResult1 Hit, float UnroundedDamage);

/// <summary>
/// Works out one hit on one target from numbers alone: whether it lands, its critical, its normal and elemental
/// damage, its reaction and its timed function. A hit volume in a scene and a battle room on the server both call it,
/// so a hit comes out the same wherever it is judged. The draws are made in one fixed order.
/// </summary>
public static class HitResolution
{
    private const float PerTenThousand = 0.0001f;
    private const float SecondsPerHundredth = 0.01f;
    private const float MinimumRoll = 0.95f;
    private const float CriticalFactor = 1.5f;
    private const float LowHealthForLastStand = 0.2f;
    private const int KnockDownImmunity = 100;
    private const float CertainRate = 10000;

    /// <summary>
    /// The hit's numbers, and its normal damage before it is rounded down or an object's rule applies; the caller adds
    /// who cast and who was hit, when, and the reaction's effect.
    /// </summary>
    public static ResolvedHit Resolve<TPassives>(in HitRoll roll, HitDice dice, TPassives passives)
        where TPassives : IHitPassives
    {
        var row = roll.Row;
        var hit = new SkillHitResult1
        {
            ReactionType = (eTRIGGER_REACTION_TYPE)row.trigger_reaction_type,
            HitTableData = row,
            ReactionValue = row.trigger_reaction_value * SecondsPerHundredth,
        };
        SetReaction(hit, roll);
        SetTriggerFunction(hit, roll, dice);
        hit.IsMiss = !roll.NeverMisses && IsMiss(roll, dice);
        var skillDamage = 0f;
        if (hit.IsMiss)
            hit.FunctionType = eTRIGGER_FUNCTION_TYPE.NONE;
        else
        {
            hit.IsCritical = IsCritical(roll, dice);
            skillDamage = row.damage_percent * PerTenThousand * roll.SkillDamage;
        }

        var defenceDecrease = passives.BeforeDamage(hit);
        var damage = NormalDamage(roll, skillDamage, defenceDecrease, dice);
        var criticalBonus = 0f;
        if (hit.IsCritical)
        {
            criticalBonus = passives.CriticalBonus();
            damage *= CriticalFactor;
        }

        damage = passives.SideAdjusted(damage, hit);
        var elements = ElementParts(roll, skillDamage, dice);
        var keep = LastStandShare(roll.Target);
        damage *= keep;
        elements = elements.Scaled(keep);
        hit.NormalDamage = (int)MathF.Floor(damage);
        hit.ElementDamage = (int)MathF.Floor(elements.Total);
        hit.ElementFireDamage = (int)MathF.Floor(elements.Fire);
        hit.ElementWaterDamage = (int)MathF.Floor(elements.Water);
        hit.ElementGroundDamage = (int)MathF.Floor(elements.Ground);
        hit.ElementWindDamage = (int)MathF.Floor(elements.Wind);
        if (roll.TargetIsObject)
        {
            hit.NormalDamage = 1;
            hit.ElementDamage = 0;
            hit.ReactionType = eTRIGGER_REACTION_TYPE.LIGHT;
        }

        if ((eTAGET_TYPE)row.target_type is eTAGET_TYPE.ALLY or eTAGET_TYPE.SELF)
        {
            hit.NormalDamage = 0;
            hit.ElementDamage = 0;
        }

        hit.FinalDamage = hit.NormalDamage + (int)MathF.Floor(criticalBonus) + hit.ElementDamage;
        return new ResolvedHit(hit, damage);
    }

    /// <summary>The hit misses when a draw from 0 to 10000 reaches the hit chance less the target's evasion.</summary>
    public static bool IsMiss(float hitRate, float evadeRate, HitDice dice)
    {
        var chance = hitRate - evadeRate;
        var roll = dice.Range(0f, CertainRate);
        if (chance >= CertainRate)
            return false;

        return chance <= 0 || roll >= chance;
    }

    /// <summary>A stun lands when the chance less the target's resistance is above a draw from 0 to 10000.</summary>
    public static bool IsStun(float stunRate, float stunResist, HitDice dice)
    {
        var roll = dice.Range(0f, CertainRate);
        var chance = stunRate - stunResist;
        if (chance >= CertainRate)
            return true;

        return chance > 0 && chance > roll;
    }

    private static bool IsMiss(in HitRoll roll, HitDice dice) =>
        IsMiss(final_hit_rate(roll.Caster, roll.Target.Level), final_evade_rate(roll.Target, roll.CasterLevel), dice);

    /// <summary>A critical lands when a draw is below the critical chance less the target's critical evasion.</summary>
    private static bool IsCritical(in HitRoll roll, HitDice dice)
    {
        var evade = final_critical_evade_rate(roll.Target, roll.CasterLevel);
        var draw = dice.Range(0f, CertainRate);
        var chance = final_critical_hit_rate(roll.Caster, roll.Target.Level) - evade;
        var passives = roll.Caster.PassiveBuffDictionary;
        var atFullHealth = roll.Caster.CurrentHpPercent >= 1;
        if (atFullHealth && passives.TryGetValue(eOPTION_LIST.passive_8, out var fullHealthBonus))
            chance += fullHealthBonus;

        if (chance >= CertainRate)
            return true;

        return chance > 0 && draw < chance;
    }

    private static void SetReaction(SkillHitResult1 hit, in HitRoll roll)
    {
        var row = roll.Row;
        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK
            or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
            or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK:
                hit.KnockBackDistance = row.knock_back_distance * SecondsPerHundredth;
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN:
                if (final_knock_down_resist_rate(roll.Target) >= KnockDownImmunity)
                    hit.ReactionType = eTRIGGER_REACTION_TYPE.LIGHT;
                else
                    hit.KnockDownDistance = row.knock_down_distance * SecondsPerHundredth;
                break;
            case eTRIGGER_REACTION_TYPE.PULL or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL:
                var toward = (roll.TargetPosition - roll.CastingPosition).Normalized;
                hit.PullCastPosition =
                    roll.CastingPosition + (toward * (row.trigger_reaction_value * SecondsPerHundredth));
                break;
        }
    }

    private static void SetTriggerFunction(SkillHitResult1 hit, in HitRoll roll, HitDice dice)
    {
        var row = roll.Row;
        switch ((eTRIGGER_FUNCTION_TYPE)row.trigger_function_type)
        {
            case eTRIGGER_FUNCTION_TYPE.STUN:
                if (IsStun(row.trigger_function_rate, final_stun_resit_rate(roll.Target), dice))
                {
                    hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
                    hit.FunctionValue = row.trigger_function_value * SecondsPerHundredth;
                }

                break;
            case eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK:
                hit.FunctionType = eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK;
                hit.FunctionValue = row.trigger_function_value * SecondsPerHundredth;
                break;
        }
    }

    private static float NormalDamage(in HitRoll roll, float skillDamage, float defenceDecrease, HitDice dice)
    {
        var defence = final_defPower_rate(roll.Target, roll.CasterLevel, defenceDecrease);
        return dice.Range(MinimumRoll, 1f) * FormulaMaxDamage(roll.Caster, defence, skillDamage);
    }

    private static ElementalParts ElementParts(in HitRoll roll, float skillDamage, HitDice dice)
    {
        var (caster, target) = (roll.Caster, roll.Target);
        return new ElementalParts(
            ElementDamage(caster, target, skillDamage, dice),
            FormulaFireDamage(caster, target, skillDamage, dice),
            FormulaWaterDamage(caster, target, skillDamage, dice),
            FormulaGroundDamage(caster, target, skillDamage, dice),
            FormulaWindDamage(caster, target, skillDamage, dice)
        );
    }

    /// <summary>A target low on health with the last-stand passive keeps this share of every part of the damage.</summary>
    private static float LastStandShare(StatSource target)
    {
        var value = target.Passive(eOPTION_LIST.passive_5);
        if (value == 0 || target.HpRatio > LowHealthForLastStand)
            return 1;

        return 1 - (value * PerTenThousand);
    }

    /// <summary>The total elemental damage, drawn apart from its four parts, and the parts.</summary>
    private readonly record struct ElementalParts(float Total, float Fire, float Water, float Ground, float Wind)
    {
        public ElementalParts Scaled(float factor) =>
            new(Total * factor, Fire * factor, Water * factor, Ground * factor, Wind * factor);
    }
}
