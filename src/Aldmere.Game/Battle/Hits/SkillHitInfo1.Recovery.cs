using static Aldmere.CalculationHelper;

namespace Aldmere;

// The stun roll of a passive, and the heals that hits give.
public sealed partial class SkillHitInfo1
{
    public static bool IsStun(float castStunRate, float targetStunResist, bool showPassiveLog) =>
        HitResolution.IsStun(castStunRate, targetStunResist, HitDice.Shared);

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
        unit.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), record);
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
