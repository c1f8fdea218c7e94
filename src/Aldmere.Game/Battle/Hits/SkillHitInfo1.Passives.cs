/*
 * Supplies the steps around the resolution of one hit on one unit: passives, heals, card skills,
 * scoring, logging and rewards. ResolveOne calls PassivesOn first, lets the rules fill the shared
 * aftermath, and then has ApplyAftermath carry it out. ScoreOnServer and LogMonsterDamage follow
 * before the hit's event is added to the unit, GiveCasterPoints and RewardKill after it. Since
 * aftermath is one object per volume, it must be used up before PassivesOn runs for the next unit.
 */
using static Aldmere.CalculationHelper;

namespace Aldmere;

// What the passives of caster and target do to one hit.
public sealed partial class SkillHitInfo1
{
    private const int PassivesOnly = 1;

    private PassiveAndBuffManager? CasterStore => CastingUnit.OrNull()?.GetPassiveAndBuffMng;

    private static bool TryPassive(PassiveAndBuffManager? store, eOPTION_LIST option, out int id)
    {
        id = 0;
        return store is not null && store.TryGetOptionID(option, out id, PassivesOnly);
    }

    /// <summary>What the passives of this hit did, reused from one target to the next.</summary>
    [NotCloned]
    private readonly HitAftermath aftermath = new();

    /// <summary>A unit as the shared passives read it.</summary>
    private static HitSide SideOf(CharUnit? unit) =>
        unit is null
            ? new HitSide(null, new StatSheet(), false, 0)
            : new HitSide(unit.GetPassiveAndBuffMng, StatsOf(unit), unit is PlayerUnit, unit.Status?.MaxSp ?? 0);

    /// <summary>The passives of the volume's caster and of one unit it hits, as the shared rules apply them.</summary>
    private HitPassiveRules PassivesOn(CharUnit unit, CharUnit? caster)
    {
        // Without this, a heal or SP gain from the previous target would be carried out again. The
        // returned rules write into the same object, so they hold good until the next call.
        aftermath.Clear();
        return new HitPassiveRules(SideOf(caster), SideOf(unit), SkillPack?.SkillActive?.skill_type, Dice, aftermath);
    }

    /// <summary>Carries out on the units what the passives of one hit did.</summary>
    private void ApplyAftermath(SkillHitResult1 hit, CharUnit unit, CharUnit? caster, SkillHitDataData row)
    {
        // SP and cool time resets reach heroes alone, while the hidden time below applies to
        // whatever unit cast the hit.
        if (aftermath.CasterSp > 0 && caster is PlayerUnit hero)
            hero.Status?.SetAddSp(aftermath.CasterSp);

        if (aftermath.HiddenSeconds > 0)
            caster?.RemoveAddEvent(typeof(InvisibleEvent), aftermath.HiddenSeconds);

        if (aftermath.TargetCoolTimesOver && unit is PlayerUnit target)
            ResetSkillCoolTimes(target);

        if (aftermath.IsStruckBack)
            StrikeBack(hit, unit, aftermath.StruckBack);

        if (aftermath.TargetHeal != 0)
            RecoveryHP(aftermath.TargetHeal, unit, row);
    }

    /// <summary>The assassin's target strikes back at a living caster with a share of the damage.</summary>
    private void StrikeBack(SkillHitResult1 hit, CharUnit unit, int back)
    {
        if (CastingUnit.OrNull() is not { } caster || caster.IsDied() || hit.IsMiss)
            return;

        // FinalHp is worked out here and handed over in the event: a caster with 500 HP struck
        // back for 80 gets 420.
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
            // The arguments stand in the same order as in LogMonsterDamage. The struck unit is the
            // attacker, the HP is read before the blow, and the whole damage counts as normal,
            // with no hit row and zero for the four elements.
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

    /// <summary>A healing row's share of maximum HP.</summary>
    private static void Heals(CharUnit unit, SkillHitDataData row)
    {
        if (row.hp_heal >= 1)
            RecoveryHP(CalculationHelper.ShareOfMaximum(unit.Status?.MaxHp ?? 0, row.hp_heal), unit, row);
    }

    private static void FireCardSkills(SkillHitResult1 hit, CardSkillEffects effects, CharUnit? caster, CharUnit unit)
    {
        // The caster's card skills run before the target's. Both receive the same effects
        // collection, which ClientAddDamage plays once after its last unit.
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
            // The value counts ten-thousandths to add: 5000 gives a factor of 0.5, so 200 damage
            // becomes 300.
            if (boss.BoxState == eBOX_EFFECT_TYPE.FEVER)
                RaiseAll(hit, boss.BoxEffectValue * PerTenThousand);
            else if (boss.BoxState == eBOX_EFFECT_TYPE.BOSS_STUN)
            {
                hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
                hit.FunctionValue = boss.BoxTime;
            }

            // The score takes the damage after any fever raise and before it is zeroed. With 0
            // left, ResolveOne leaves the boss's HP unchanged and does not count the hit toward
            // HitRecovery. The guild dungeon branch adds to its total but keeps FinalDamage.
            boss.AddScore(hit.FinalDamage);
            hit.FinalDamage = 0;
        }
        else if (DungeonManager.DungeonType == DungeonType.GuildDungeon)
            VData.Instance.GuildDungeon.TotalDamage += hit.FinalDamage;
    }

    private static void RaiseAll(SkillHitResult1 hit, float factor)
    {
        // Each amount is cut to a whole number by itself, so the parts need not add up to the
        // total: at a factor of 0.25, two parts of 10 become 12 each, while a total of 20 becomes
        // 25.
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
        // The logger is the struck unit for the avatar's own hits and the caster otherwise, so a
        // hit whose logger is no monster leaves no record.
        if (logger is not MonsterUnit monster)
            return;

        var skillId = SkillPack?.SkillActive?.id ?? 0;
        // A skill that belongs to no group is logged under its own id.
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

    /// <summary>A hero's hit fills its overdrive gauge, and the alchemist's may fill it more.</summary>
    private void GiveCasterPoints(CharUnit? caster)
    {
        if (caster?.UnitType != GameUnitType.Player || caster is not PlayerUnit hero)
            return;

        // Runs for each resolved unit, misses included, so one hit moment can report the same
        // SkillUniqNum several times.
        hero.CheckSkillActiveHit(SkillUniqNum, SkillPack?.SkillActive?.over_drive_pve_skill_point ?? 0);
        if (aftermath.CasterOverdrive != 0)
            hero.AddOverDrivePoint(aftermath.CasterOverdrive);
    }

    /// <summary>A kill gives the caster SP by its passives.</summary>
    private void RewardKill(CharUnit unit, CharUnit? caster, float damage)
    {
        // Must follow the hit's event. CanBeHit admitted a living unit, so one found dead here
        // died while this hit was carried out.
        if (!unit.IsDied() || caster is null || caster.IsDied() || caster.Status is not { } status)
            return;

        // The damage is the figure that the resolution returned, which the zeroing in
        // ScoreOnServer does not touch.
        var sp = HitPassiveRules.KillSp(CasterStore, damage, SkillPack?.SP ?? 0);
        if (sp != 0)
            status.SetAddSp(sp);
    }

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
            // A hero without an entry for a slot is skipped there, and no entry is created.
            if (hero.PcStatus.SkillCoolTimes.TryGetValue(skill, out var cool))
                cool.RemainingTime = 0;
        }
    }
}
