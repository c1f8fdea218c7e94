using static Aldmere.CalculationHelper;

namespace Aldmere;

// The rolls of a hit, and the heals that hits give.
public sealed partial class SkillHitInfo1
{
    private const float CertainRate = 10000;

    /// <summary>The hit misses when a draw from 0 to 10000 reaches the hit chance less the target's evasion.</summary>
    public bool IsMiss(float castCharHitRate, CharUnit targetUnit)
    {
        var chance = castCharHitRate - final_evade_rate(StatsOf(targetUnit), CasterLevel);
        var roll = Rng.Range(0f, CertainRate);
        if (chance >= CertainRate)
            return false;

        return chance <= 0 || roll >= chance;
    }

    public bool IsCritical(float castCharCriRate, CharUnit targetUnit)
    {
        var evade = final_critical_evade_rate(StatsOf(targetUnit), CasterLevel);
        var roll = Rng.Range(0f, CertainRate);
        var chance = castCharCriRate - evade;
        var atFullHealth = Stats.CurrentHpPercent >= 1;
        if (atFullHealth && PassiveBuffDictionary.TryGetValue(eOPTION_LIST.passive_8, out var fullHealthBonus))
            chance += fullHealthBonus;

        if (chance >= CertainRate)
            return true;

        return chance > 0 && roll < chance;
    }

    public static bool IsStun(float castStunRate, float targetStunResist, bool showPassiveLog)
    {
        var roll = Rng.Range(0f, CertainRate);
        var chance = castStunRate - targetStunResist;
        if (chance >= CertainRate)
            return true;

        return chance > 0 && chance > roll;
    }

    /// <summary>Heals a unit and shows it.</summary>
    public static void RecoveryHP(int addHp, CharUnit? unit, SkillHitDataData? hitData)
    {
        if (unit?.Status is not { } status)
            return;

        status.SetAddHp(addHp);
        var record = new SkillHitResult1
        {
            FinalHp = status.CurHp,
            RecoveryHp = addHp,
            HitTableData = hitData,
        };
        unit.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), record, null, true);
    }

    /// <summary>What the caster regains for the hits that landed in one hit moment.</summary>
    public static void HitRecovery(int validHitCount, CharUnit? unit, SkillHitDataData? hitData)
    {
        if (unit.OrNull() is not { Status: { } status } caster || caster.IsDied() || hitData is null)
            return;

        if (hitData.hit_hp_heal > 0)
        {
            var share = hitData.hit_hp_heal * validHitCount * PerTenThousand;
            RecoveryHP((int)(share * status.MaxHp), caster, hitData);
        }

        if (hitData.hit_sp_heal > 0)
            status.SetAddSp((int)(hitData.hit_sp_heal * validHitCount * PerTenThousand * status.MaxSp));

        status.UpdateHUD(caster);
    }

    private int CasterLevel => CastingUnit.OrNull()?.GetLevel() ?? Stats.AttackerLevel;
}
