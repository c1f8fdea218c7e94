using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>What the server decided of one hit on a boss whose hits it judges: whether it landed and its damage.</summary>
/// <param name="IsHit">The hit landed.</param>
/// <param name="IsCritical">The hit was a critical.</param>
/// <param name="Parts">Normal, fire, water, ground and wind damage, in that order.</param>
public readonly record struct ServerHit(bool IsHit, bool IsCritical, int[] Parts)
{
    public const int PartCount = 5;

    public int Part(int index) => index < Parts.Length ? Parts[index] : 0;

    public int Sum => Enumerable.Range(0, PartCount).Sum(Part);
}

// The hits of the player's hero on a boss that the server judges: the client sends the hit, then turns the server's
// answer into the hit's reactions, stun, push and heals, and plays it on the boss.
public sealed partial class SkillHitInfo1
{
    private const int KnockDownImmunity = 100;

    /// <summary>
    /// A piercing bullet reports the same target again only after its wait; true when this report may go out, which
    /// then starts the wait.
    /// </summary>
    public bool MayReportBulletHit(CharUnit target, SkillHitDataData? row)
    {
        if (row is null || !row.bullet_spear_type || flight is null)
            return true;

        if (flight.WaitsFor(target, flownSeconds))
            return false;

        flight.Struck(target, flownSeconds);
        return true;
    }

    /// <summary>Whether a piercing bullet still waits before it may hit the unit again.</summary>
    private bool IsWaitedFor(CharUnit unit) => flight is { IsPiercing: true } && flight.WaitsFor(unit, flownSeconds);

    /// <summary>
    /// Builds the hit result of a judged hit, up to the point where the mode puts its own rules on it: the damage
    /// parts, the reaction, the row's function, the swordman's stun, the push direction and the critical drain.
    /// </summary>
    public SkillHitResult1 BuildServerHit(
        ServerHit judged,
        CharUnit target,
        SkillHitDataData row,
        SkillActiveData? skill,
        PlayerUnit? castBy = null
    )
    {
        var caster = castBy ?? GameUnitManager.Instance.Avatar.OrNull();
        var parts = judged.IsHit ? judged : new ServerHit(false, false, []);
        var hit = new SkillHitResult1
        {
            NormalDamage = parts.Part(0),
            ElementFireDamage = parts.Part(1),
            ElementWaterDamage = parts.Part(2),
            ElementGroundDamage = parts.Part(3),
            ElementWindDamage = parts.Part(4),
            HitTableData = row,
            FinalDamage = parts.Sum,
            IsMiss = !judged.IsHit,
            IsCritical = judged.IsHit && judged.IsCritical,
            ReactionEffectIndex = DataManagerHelper.GetSkillHitReactionEffectCode(caster, row),
            ReactionType = (eTRIGGER_REACTION_TYPE)row.trigger_reaction_type,
            ReactionValue = row.trigger_reaction_value * SecondsPerHundredth,
            Caster = caster,
            Target = target,
            HitTime = ServerTime.UtcNow,
        };
        SetServerReaction(hit, target, row);
        SetServerFunction(hit, target, row);
        SwordmanStun(hit, target, caster, skill);
        if (hit.IsMiss)
            hit.FunctionType = eTRIGGER_FUNCTION_TYPE.NONE;

        hit.DamageMoveDir = ServerPushDirection(target, row);
        CriticalDrain(hit, caster);
        return hit;
    }

    /// <summary>Plays a judged hit on its target and gives the caster its gauge and its heals.</summary>
    public void PlayServerHit(
        SkillHitResult1 hit,
        CharUnit target,
        SkillHitDataData row,
        SkillActiveData? skill,
        PlayerUnit? castBy = null
    )
    {
        hit.FinalHp = target.Status?.CurHp ?? 0;
        target.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit);
        if ((castBy ?? GameUnitManager.Instance.Avatar.OrNull()) is not { } caster)
            return;

        caster.CheckSkillActiveHit(SkillUniqNum, skill?.over_drive_pve_skill_point ?? 0);
        if (caster.IsDied() || caster.Status is not { } status)
            return;

        if (row.hit_hp_heal > 0)
            RecoveryHP((int)(row.hit_hp_heal * PerTenThousand * status.MaxHp), caster, row);

        if (row.hit_sp_heal > 0)
            status.SetAddSp((int)(row.hit_sp_heal * PerTenThousand * status.MaxSp));

        status.UpdateHUD(caster);
        if (GameUIManager.IsValid() && GameUIManager.Instance.playerInfo is { } panel)
        {
            panel.UpdateHp();
            panel.UpdateSp();
        }
    }

    private void SetServerReaction(SkillHitResult1 hit, CharUnit target, SkillHitDataData row)
    {
        switch (hit.ReactionType)
        {
            case eTRIGGER_REACTION_TYPE.KNOCK_BACK
            or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
            or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK:
                hit.KnockBackDistance = row.knock_back_distance * SecondsPerHundredth;
                break;
            case eTRIGGER_REACTION_TYPE.KNOCK_DOWN or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN:
                if (final_knock_down_resist_rate(StatsOf(target)) >= KnockDownImmunity)
                    hit.ReactionType = eTRIGGER_REACTION_TYPE.LIGHT;
                else
                    hit.KnockDownDistance = row.knock_down_distance * SecondsPerHundredth;
                break;
            case eTRIGGER_REACTION_TYPE.PULL or eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL:
                var toward = (target.GetPosition() - CastingPos).Normalized;
                hit.PullCastPosition = CastingPos + (toward * (row.trigger_reaction_value * SecondsPerHundredth));
                break;
        }
    }

    private static void SetServerFunction(SkillHitResult1 hit, CharUnit target, SkillHitDataData row)
    {
        switch ((eTRIGGER_FUNCTION_TYPE)row.trigger_function_type)
        {
            case eTRIGGER_FUNCTION_TYPE.STUN:
                if (IsStun(row.trigger_function_rate, final_stun_resit_rate(StatsOf(target)), false))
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

    private static void SwordmanStun(SkillHitResult1 hit, CharUnit target, CharUnit? caster, SkillActiveData? skill)
    {
        var store = caster?.GetPassiveAndBuffMng;
        var option = eOPTION_LIST.passive_swordman_1;
        if (skill?.skill_type != eSKILL_TYPE.NORMALATTACK || hit.ReactionType == eTRIGGER_REACTION_TYPE.KNOCK_DOWN)
            return;

        if (!TryPassive(store, option, out var id))
            return;

        if (!IsStun(store!.GetValue(option), final_stun_resit_rate(StatsOf(target)), true))
            return;

        hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
        hit.FunctionValue = BasisType.PassiveValue1.GetLong(id) * SecondsPerThousandth;
    }

    private Vector3 ServerPushDirection(CharUnit target, SkillHitDataData row)
    {
        if (!row.back_direction_bool)
            return ForwardDir;

        var from = Transform.Find(ColliderName)?.Position ?? CastingPos;
        var away = target.GetPosition() - from;
        away.Y = 0;
        return away.Normalized;
    }

    // A critical hit of a caster with the drain passive heals it by a share of the normal damage.
    private static void CriticalDrain(SkillHitResult1 hit, CharUnit? caster)
    {
        if (!hit.IsCritical || caster is null || caster.IsDied() || caster.Status is not { } status)
            return;

        var store = caster.GetPassiveAndBuffMng;
        if (!TryPassive(store, eOPTION_LIST.passive_15, out _))
            return;

        status.SetAddHp((int)(store!.GetValue(eOPTION_LIST.passive_15) * hit.NormalDamage * PerTenThousand));
        if (GameUIManager.IsValid())
            GameUIManager.Instance.playerInfo?.UpdateHp();
    }
}
