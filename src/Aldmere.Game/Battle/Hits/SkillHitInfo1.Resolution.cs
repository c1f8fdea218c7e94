using static Aldmere.CalculationHelper;

namespace Aldmere;

// The client's own working out of one hit moment, unit by unit.
public sealed partial class SkillHitInfo1
{
    private const float PerTenThousand = 0.0001f;
    private const float SecondsPerThousandth = 0.001f;
    private const float MinimumRoll = 0.95f;
    private const float CriticalFactor = 1.5f;
    private const float LowHealthForPassive5 = 0.2f;
    private const int KnockDownImmunity = 100;

    /// <summary>Resolves the hit moment for the gathered units, up to the row's count; true when any was processed.</summary>
    public bool ClientAddDamage()
    {
        if (SkillHitData is not { } row)
            return false;

        float remaining = row.target_hit_count;
        var processed = false;
        var validHits = 0;
        var effects = new CardSkillEffects();
        for (var i = 0; i < AddDamageCharList.Count && remaining > 0; i++)
        {
            var unit = AddDamageCharList[i];
            if (!CanBeHit(unit) || IsWaitingForPierce(unit, row))
                continue;

            if (ResolveOne(unit, row, effects))
                validHits++;

            remaining -= 1;
            processed = true;
        }

        PlayCardSkillEffects(effects);
        HitRecovery(validHits, CastingUnit, row);
        return processed;
    }

    private static bool CanBeHit(CharUnit? unit) =>
        unit.OrNull() is { } alive && alive.GameObject.ActiveInHierarchy && !alive.IsDied() && !alive.IsLoading;

    /// <summary>A piercing bullet hits a unit again only once its wait is over, and then starts the wait anew.</summary>
    private bool IsWaitingForPierce(CharUnit unit, SkillHitDataData row)
    {
        if (!row.bullet_spear_type || !bulletDamageDictionary.TryGetValue(unit.Status?.ID ?? "", out var wait))
            return false;

        if (wait.Time > 0)
            return true;

        wait.Time = row.bullet_damage_check_time * SecondsPerHundredth;
        return false;
    }

    /// <summary>Works out and applies one hit on one unit; true when it was a hit for at least 1 damage.</summary>
    private bool ResolveOne(CharUnit unit, SkillHitDataData row, CardSkillEffects effects)
    {
        var caster = CastingUnit.OrNull();
        var hit = NewResult(unit, row, caster);
        SetReaction(hit, unit, row);
        SetTriggerFunction(hit, unit, row);
        hit.IsMiss = !IsBossMob && IsMiss(final_hit_rate(Stats, unit.GetLevel()), unit);
        var skillDamage = 0f;
        if (hit.IsMiss)
            hit.FunctionType = eTRIGGER_FUNCTION_TYPE.NONE;
        else
        {
            hit.IsCritical = IsCritical(final_critical_hit_rate(Stats, unit.GetLevel()), unit);
            skillDamage = row.damage_percent * PerTenThousand * (SkillPack?.Damage ?? 0);
        }

        var defenceDecrease = NormalAttackPassives(hit, unit);
        HiddenStrike(hit);
        hit.DamageMoveDir = DamageDirection(unit, row);
        var damage = NormalDamage(unit, skillDamage, defenceDecrease);
        var criticalBonus = 0f;
        if (hit.IsCritical)
        {
            criticalBonus = SageCriticalBonus(caster);
            damage *= CriticalFactor;
        }

        damage = SideAdjusted(damage, hit, unit);
        var elements = ElementParts(unit, skillDamage);
        if (unit.GetPassiveAndBuffMng?.ContainsKey(eOPTION_LIST.passive_5) == true)
            ReduceWhenLow(unit, ref damage, ref elements);

        hit.NormalDamage = (int)MathF.Floor(damage);
        hit.ElementDamage = (int)MathF.Floor(elements.Total);
        hit.ElementFireDamage = (int)MathF.Floor(elements.Fire);
        hit.ElementWaterDamage = (int)MathF.Floor(elements.Water);
        hit.ElementGroundDamage = (int)MathF.Floor(elements.Ground);
        hit.ElementWindDamage = (int)MathF.Floor(elements.Wind);
        if (unit is MonsterUnit { MobStatus: var status } && status.GetGrade() == eGRADE.OBJECT)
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
        Heals(hit, unit, row);
        var own = caster is not null && IsAvatarsId(caster);
        FireCardSkills(hit, effects, caster, unit);
        ScoreOnServer(hit, own);
        LogMonsterDamage(hit, own ? unit : caster, unit, row);
        hit.FinalHp = (unit.Status?.CurHp ?? 0) - hit.FinalDamage;
        unit.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit, null, own);
        unit.GetPassiveAndBuffMng?.Add(hit.HitTableData, hit.HitTime);
        var isValid = !hit.IsMiss && hit.FinalDamage >= 1;
        GiveCasterPoints(caster);
        RewardKill(unit, caster, damage);
        return isValid;
    }

    private SkillHitResult1 NewResult(CharUnit unit, SkillHitDataData row, CharUnit? caster) =>
        new()
        {
            ReactionEffectIndex = DataManagerHelper.GetSkillHitReactionEffectCode(caster, row),
            Caster = caster,
            Target = unit,
            ReactionType = (eTRIGGER_REACTION_TYPE)row.trigger_reaction_type,
            HitTableData = row,
            HitTime = ServerTime.UtcNow,
            ReactionValue = row.trigger_reaction_value * SecondsPerHundredth,
        };

    private void SetReaction(SkillHitResult1 hit, CharUnit unit, SkillHitDataData row)
    {
        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK
            or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
            or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK:
                hit.KnockBackDistance = row.knock_back_distance * SecondsPerHundredth;
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN:
                if (final_knock_down_resist_rate(StatsOf(unit)) >= KnockDownImmunity)
                    hit.ReactionType = eTRIGGER_REACTION_TYPE.LIGHT;
                else
                    hit.KnockDownDistance = row.knock_down_distance * SecondsPerHundredth;
                break;
            case eTRIGGER_REACTION_TYPE.PULL or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL:
                var toward = unit.GetPosition() - CastingPos;
                var n = toward.Normalized;
                hit.PullCastPosition = CastingPos + (n * (row.trigger_reaction_value * SecondsPerHundredth));
                break;
        }
    }

    private static void SetTriggerFunction(SkillHitResult1 hit, CharUnit unit, SkillHitDataData row)
    {
        switch ((eTRIGGER_FUNCTION_TYPE)row.trigger_function_type)
        {
            case eTRIGGER_FUNCTION_TYPE.STUN:
                if (IsStun(row.trigger_function_rate, final_stun_resit_rate(StatsOf(unit)), false))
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

    /// <summary>Which way the hit pushes: away from the volume's centre, or along the caster's facing.</summary>
    private Vector3 DamageDirection(CharUnit unit, SkillHitDataData row)
    {
        if (!row.back_direction_bool)
            return ForwardDir;

        var from = Transform.Find(ColliderName)?.Position ?? CastingPos;
        var away = unit.GetPosition() - from;
        away.Y = 0;
        return away.Normalized;
    }

    private float NormalDamage(CharUnit unit, float skillDamage, float defenceDecrease)
    {
        var level = CastingUnit.OrNull()?.GetLevel() ?? Stats.AttackerLevel;
        var defence = final_defPower_rate(StatsOf(unit), level, defenceDecrease);
        return Rng.Range(MinimumRoll, 1f) * FormulaMaxDamage(Stats, defence, skillDamage);
    }

    private ElementalParts ElementParts(CharUnit unit, float skillDamage)
    {
        var target = StatsOf(unit);
        return new ElementalParts(
            ElementDamage(Stats, target, skillDamage),
            FormulaFireDamage(Stats, target, skillDamage),
            FormulaWaterDamage(Stats, target, skillDamage),
            FormulaGroundDamage(Stats, target, skillDamage),
            FormulaWindDamage(Stats, target, skillDamage)
        );
    }

    /// <summary>A target low on health with the last-stand passive takes less of every part.</summary>
    private static void ReduceWhenLow(CharUnit unit, ref float damage, ref ElementalParts elements)
    {
        if ((unit.Status?.GetHpRatio() ?? 1) > LowHealthForPassive5)
            return;

        var keep = 1 - (unit.GetPassiveAndBuffMng!.GetValue(eOPTION_LIST.passive_5) * PerTenThousand);
        damage *= keep;
        elements = elements.Scaled(keep);
    }

    private void PlayCardSkillEffects(CardSkillEffects effects)
    {
        foreach (var (unit, list) in effects)
        {
            if (unit.OrNull() is not { } alive)
                continue;

            foreach (var entry in list)
            {
                alive.AddParticle(entry.FxData, true, false, eEQUIP_SLOT.WEAPON);
                if (SoundManager.IsValid())
                    SoundManager.Instance.PlaySFX(entry.SoundIndex, CardSkillVolume);
            }
        }
    }

    private const float CardSkillVolume = 0.8f;

    /// <summary>The total elemental damage, drawn apart from its four parts, and the parts.</summary>
    private readonly record struct ElementalParts(float Total, float Fire, float Water, float Ground, float Wind)
    {
        public ElementalParts Scaled(float factor) =>
            new(Total * factor, Fire * factor, Water * factor, Ground * factor, Wind * factor);
    }
}
