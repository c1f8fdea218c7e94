using static Aldmere.CalculationHelper;

namespace Aldmere;

// What the passives of caster and target do to one hit.
public sealed partial class SkillHitInfo1
{
    private const int PassivesOnly = 1;
    private const int BuffsOnly = 2;

    private PassiveAndBuffManager? CasterStore => CastingUnit.OrNull()?.GetPassiveAndBuffMng;

    private bool IsNormalAttack => SkillPack?.SkillActive?.skill_type == eSKILL_TYPE.NORMALATTACK;

    /// <summary>Fires when a draw from 0 to 1 is at most the passive's value in ten-thousandths.</summary>
    private static bool IsChance(PassiveAndBuffManager store, eOPTION_LIST option) =>
        Rng.Value <= store.GetValue(option) * PerTenThousand;

    private static bool TryPassive(PassiveAndBuffManager? store, eOPTION_LIST option, out int id)
    {
        id = 0;
        return store is not null && store.TryGetOptionID(option, out id, PassivesOnly);
    }

    /// <summary>The combo's stun, defence decrease and SP gain; returns the defence decrease.</summary>
    private float NormalAttackPassives(SkillHitResult1 hit, CharUnit unit)
    {
        var store = CasterStore;
        if (!IsNormalAttack || hit.IsMiss || store is null)
            return 0;

        var stunPassive = eOPTION_LIST.passive_swordman_1;
        if (hit.ReactionType != eTRIGGER_REACTION_TYPE.KNOCK_DOWN && TryPassive(store, stunPassive, out var stunId))
        {
            if (IsStun(store.GetValue(stunPassive), final_stun_resit_rate(StatsOf(unit)), false))
            {
                hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
                hit.FunctionValue = BasisType.PassiveValue1.GetLong(stunId) * SecondsPerThousandth;
            }
        }

        var decrease = 0f;
        if (TryPassive(store, eOPTION_LIST.passive_swordman_2, out _))
            decrease = store.GetValue(eOPTION_LIST.passive_swordman_2);

        var spPassive = eOPTION_LIST.passive_professor_3;
        if (TryPassive(store, spPassive, out var spId) && IsChance(store, spPassive) && CastingUnit is PlayerUnit hero)
        {
            var share = BasisType.PassiveValue1.GetFloat(spId) * (hero.Status?.MaxSp ?? 0);
            hero.Status?.SetAddSp((int)MathF.Ceiling(share));
        }

        return decrease;
    }

    /// <summary>The stalker's hit may hide the caster for a moment, and its hidden hits strike harder.</summary>
    private void HiddenStrike(SkillHitResult1 hit)
    {
        var store = CasterStore;
        var option = eOPTION_LIST.passive_stalker_2;
        if (hit.IsMiss || !TryPassive(store, option, out var id) || !IsChance(store!, option))
            return;

        var seconds = BasisType.PassiveValue1.GetLong(id) * SecondsPerThousandth;
        var hide = eOPTION_LIST.hide_damage_stalker;
        store!.Add(new PassiveBuffInfo1(hide, 0, seconds, (int)hide, id, 0, 0));
        CastingUnit!.RemoveAddEvent(typeof(InvisibleEvent), seconds);
    }

    private float SageCriticalBonus(CharUnit? caster)
    {
        if (caster is null || !TryPassive(CasterStore, eOPTION_LIST.passive_sage_3, out _))
            return 0;

        var value = CasterStore!.GetValue(eOPTION_LIST.passive_sage_3);
        return MathF.Floor(value * GetWeaponAtkPower(StatsOf(caster)) * PerTenThousand);
    }

    /// <summary>The reduction R of the target's passives and the increase I of the caster's, applied together.</summary>
    private float SideAdjusted(float damage, SkillHitResult1 hit, CharUnit unit)
    {
        var target = unit.GetPassiveAndBuffMng;
        var caster = CasterStore;
        var reduction = 0f;
        var increase = 0f;
        if (TryPassive(target, eOPTION_LIST.passive_knight_2, out var knightId))
        {
            if ((unit.Status?.GetHpRatio() ?? 1) <= BasisType.PassiveValue1.GetFloat(knightId))
                reduction = target!.GetValue(eOPTION_LIST.passive_knight_2);
        }

        if (TryPassive(target, eOPTION_LIST.passive_paladin_3, out var paladinId))
        {
            if (IsChance(target!, eOPTION_LIST.passive_paladin_3))
                reduction += BasisType.PassiveValue1.GetFloat(paladinId) * RateScale;
        }

        if (TryPassive(target, eOPTION_LIST.passive_professor_2, out _))
        {
            if (IsChance(target!, eOPTION_LIST.passive_professor_2) && unit is PlayerUnit hero)
                ResetSkillCoolTimes(hero);
        }

        if (TryPassive(caster, eOPTION_LIST.passive_crusader_2, out _))
            increase = caster!.GetValue(eOPTION_LIST.passive_crusader_2);

        foreach (var hide in HideOptions)
        {
            if (caster is not null && caster.TryGetOptionID(hide, out var hideId, BuffsOnly))
                increase += BasisType.PassiveValue2.GetFloat(hideId) * RateScale;
        }

        if (hit.IsCritical && TryPassive(caster, eOPTION_LIST.passive_assassin_2, out _))
            increase += caster!.GetValue(eOPTION_LIST.passive_assassin_2);

        if (TryPassive(target, eOPTION_LIST.passive_assassin_3, out var assassinId))
        {
            if (IsChance(target!, eOPTION_LIST.passive_assassin_3))
            {
                var share = BasisType.PassiveValue1.GetFloat(assassinId);
                reduction += share * RateScale;
                StrikeBack(hit, unit, damage, share);
            }
        }

        var skillType = SkillPack?.SkillActive?.skill_type;
        if (IsNormalAttack && TryPassive(caster, eOPTION_LIST.passive_lordknight_2, out var lordId))
        {
            if (IsChance(caster!, eOPTION_LIST.passive_lordknight_2))
                increase += BasisType.PassiveValue1.GetFloat(lordId) * RateScale;
        }

        var isSkill = skillType is eSKILL_TYPE.ACTIVE or eSKILL_TYPE.OVER_DRIVE_SKILL;
        if (isSkill && TryPassive(caster, eOPTION_LIST.passive_highwizard_2, out var highId))
        {
            if (IsChance(caster!, eOPTION_LIST.passive_highwizard_2))
                increase += BasisType.PassiveValue1.GetFloat(highId) * RateScale;
        }

        if (reduction == 0 && increase == 0)
            return damage;

        return MathF.Max(damage + (damage * (increase - reduction) * PerTenThousand), 0);
    }

    private static readonly eOPTION_LIST[] HideOptions =
    [
        eOPTION_LIST.hide_damage_thief,
        eOPTION_LIST.hide_damage_stalker,
    ];

    private const float RateScale = 10000;

    private static readonly SkillNum[] ResetSkills =
    [
        SkillNum.Skill1,
        SkillNum.Skill2,
        SkillNum.Skill3,
        SkillNum.Skill4,
        SkillNum.Survive,
    ];

    private static void ResetSkillCoolTimes(PlayerUnit hero)
    {
        foreach (var skill in ResetSkills)
        {
            if (hero.PcStatus.SkillCoolTimes.TryGetValue(skill, out var cool))
                cool.RemainingTime = 0;
        }
    }

    /// <summary>The assassin's target strikes back at a living caster with a share of the damage.</summary>
    private void StrikeBack(SkillHitResult1 hit, CharUnit unit, float damage, float share)
    {
        if (CastingUnit.OrNull() is not { } caster || caster.IsDied() || hit.IsMiss)
            return;

        var back = (int)(damage * share);
        var record = new SkillHitResult1
        {
            NormalDamage = back,
            FinalDamage = back,
            FinalHp = (caster.Status?.CurHp ?? 0) - back,
            ReactionType = eTRIGGER_REACTION_TYPE.LIGHT,
        };
        if (!DungeonManager.IsDungeon(DungeonType.GuildDungeon) && caster is MonsterUnit monster)
        {
            var passiveId = (int)eOPTION_LIST.passive_assassin_3;
            var skillId = SkillActiveDataManager.Instance.PassiveOptionID2SkillActiveID.GetValueOrDefault(passiveId);
            var evt = new MonsterUnit.DamageEvent(
                ServerTime.GetTotalMillSec(),
                unit.Status?.GetID() ?? 0,
                caster.Status?.CurHp ?? 0,
                true,
                false,
                skillId,
                0,
                back,
                0,
                0,
                0,
                0
            );
            monster.DamageEvents.Add(evt);
        }

        caster.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), record);
    }

    /// <summary>The target's heal on a dodged hit, and a healing row's share of maximum HP.</summary>
    private static void Heals(SkillHitResult1 hit, CharUnit unit, SkillHitDataData row)
    {
        var store = unit.GetPassiveAndBuffMng;
        if (hit.IsMiss && store?.ContainsKey(eOPTION_LIST.passive_crusader_1) == true)
        {
            var value = store.GetValue(eOPTION_LIST.passive_crusader_1);
            RecoveryHP((int)(value * final_hp(unit) * PerTenThousand), unit, row);
        }

        if (row.hp_heal >= 1)
            RecoveryHP(CalculationHelper.ShareOfMaximum(unit.Status?.MaxHp ?? 0, row.hp_heal), unit, row);
    }

    private static void FireCardSkills(SkillHitResult1 hit, CardSkillEffects effects, CharUnit? caster, CharUnit unit)
    {
        caster?.Status?.CardSkillBuffMng?.OnHitAttack(hit, effects, caster, unit);
        unit.Status?.CardSkillBuffMng?.OnHitDamage(hit, effects, caster, unit);
    }

    /// <summary>In the world boss and the guild dungeon the player's hits count toward a score, not the boss's HP.</summary>
    private static void ScoreOnServer(SkillHitResult1 hit, bool own)
    {
        if (!DungeonManager.IsValid() || !own || hit.IsMiss)
            return;

        if (DungeonManager.DungeonType == DungeonType.WorldBoss)
        {
            var boss = VData.Instance.WorldBoss;
            if (boss.BoxState == eBOX_EFFECT_TYPE.FEVER)
                RaiseAll(hit, boss.BoxEffectValue * PerTenThousand);
            else if (boss.BoxState == eBOX_EFFECT_TYPE.BOSS_STUN)
            {
                hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
                hit.FunctionValue = boss.BoxTime;
            }

            boss.AddScore(hit.FinalDamage);
            hit.FinalDamage = 0;
        }
        else if (DungeonManager.DungeonType == DungeonType.GuildDungeon)
            VData.Instance.GuildDungeon.TotalDamage += hit.FinalDamage;
    }

    private static void RaiseAll(SkillHitResult1 hit, float factor)
    {
        hit.NormalDamage += (int)(factor * hit.NormalDamage);
        hit.ElementDamage += (int)(factor * hit.ElementDamage);
        hit.ElementFireDamage += (int)(factor * hit.ElementFireDamage);
        hit.ElementGroundDamage += (int)(factor * hit.ElementGroundDamage);
        hit.ElementWaterDamage += (int)(factor * hit.ElementWaterDamage);
        hit.ElementWindDamage += (int)(factor * hit.ElementWindDamage);
        hit.FinalDamage += (int)(factor * hit.FinalDamage);
    }

    /// <summary>Monsters keep every hit given or taken, for the server's check of a kill.</summary>
    private void LogMonsterDamage(SkillHitResult1 hit, CharUnit? logger, CharUnit unit, SkillHitDataData row)
    {
        if (logger is not MonsterUnit monster)
            return;

        var skillId = SkillPack?.SkillActive?.id ?? 0;
        var group = SkillGroupDataManager.Instance.SkillActive2SkillGroup.GetValueOrDefault(skillId, skillId);
        monster.AddDamageEvent(
            new MonsterUnit.DamageEvent(
                ServerTime.GetTotalMillSec(),
                CastingUnit.OrNull()?.Status?.GetID() ?? 0,
                unit.Status?.CurHp ?? 0,
                !hit.IsMiss,
                hit.IsCritical,
                group,
                row.id,
                hit.NormalDamage,
                hit.ElementFireDamage,
                hit.ElementWaterDamage,
                hit.ElementGroundDamage,
                hit.ElementWindDamage
            )
        );
    }

    /// <summary>A hero's landed hit fills its overdrive gauge, and the alchemist's may fill it more.</summary>
    private void GiveCasterPoints(CharUnit? caster)
    {
        if (caster?.UnitType != GameUnitType.Player || caster is not PlayerUnit hero)
            return;

        hero.CheckSkillActiveHit(SkillUniqNum, SkillPack?.SkillActive?.over_drive_pve_skill_point ?? 0);
        var option = eOPTION_LIST.passive_alchemist_3;
        if (TryPassive(CasterStore, option, out var id) && IsChance(CasterStore!, option))
        {
            var share = BasisType.PassiveValue1.GetFloat(id) * BasisType.OverDriveSkillMaxPoint.GetInt();
            hero.AddOverDrivePoint((int)share);
        }
    }

    /// <summary>A kill gives the caster SP by its passives.</summary>
    private void RewardKill(CharUnit unit, CharUnit? caster, float damage)
    {
        if (!unit.IsDied() || caster is null || caster.IsDied() || caster.Status is not { } status)
            return;

        var store = CasterStore;
        if (store?.ContainsKey(eOPTION_LIST.passive_19) == true)
            status.SetAddSp((int)(damage * store.GetValue(eOPTION_LIST.passive_19) * PerTenThousand));

        if (store?.ContainsKey(eOPTION_LIST.passive_magician_2) == true)
        {
            var value = store.GetValue(eOPTION_LIST.passive_magician_2);
            status.SetAddSp((int)(value * (SkillPack?.SP ?? 0) * PerTenThousand));
        }
    }

    /// <summary>
    /// The passives of the volume's caster and of one unit it hits, for the shared working out of the hit; a value,
    /// so that a hit allocates none.
    /// </summary>
    private readonly struct UnitPassives(SkillHitInfo1 volume, CharUnit unit, CharUnit? caster) : IHitPassives
    {
        public float BeforeDamage(SkillHitResult1 hit)
        {
            var decrease = volume.NormalAttackPassives(hit, unit);
            volume.HiddenStrike(hit);
            return decrease;
        }

        public float CriticalBonus() => volume.SageCriticalBonus(caster);

        public float SideAdjusted(float damage, SkillHitResult1 hit) => volume.SideAdjusted(damage, hit, unit);
    }
}
