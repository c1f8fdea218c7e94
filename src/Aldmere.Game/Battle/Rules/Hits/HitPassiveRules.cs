using static Aldmere.CalculationHelper;

namespace Aldmere;

/// <summary>One side of a hit as the passives read it: its store of passives and buffs, and its stats.</summary>
/// <param name="Store">Its passives and buffs; none for one that has none.</param>
/// <param name="Stats">What the formulas read of it.</param>
/// <param name="IsHero">Whether it is a hero, whose own gauges the passives fill.</param>
/// <param name="MaxSp">Its most SP.</param>
public readonly record struct HitSide(PassiveAndBuffManager? Store, StatSource Stats, bool IsHero, int MaxSp);

/// <summary>
/// What the passives of one hit did beyond its numbers, for the caller to carry out on its units or fighters: SP and
/// overdrive for the caster, a moment hidden, a strike back, a heal, the target's cool times over.
/// </summary>
public sealed class HitAftermath
{
    /// <summary>The SP that the caster gains.</summary>
    public int CasterSp { get; set; }

    /// <summary>How long the caster hides from now; 0 for not at all.</summary>
    public float HiddenSeconds { get; set; }

    /// <summary>Whether the target's skills are all ready again at once.</summary>
    public bool TargetCoolTimesOver { get; set; }

    /// <summary>Whether the target strikes back at the caster, and with how much.</summary>
    public bool IsStruckBack { get; set; }

    public int StruckBack { get; set; }

    /// <summary>The health that the target regains for a dodged hit.</summary>
    public int TargetHeal { get; set; }

    /// <summary>The overdrive points that the caster gains beyond the hit's own.</summary>
    public int CasterOverdrive { get; set; }

    public void Clear()
    {
        CasterSp = 0;
        HiddenSeconds = 0;
        TargetCoolTimesOver = false;
        IsStruckBack = false;
        StruckBack = 0;
        TargetHeal = 0;
        CasterOverdrive = 0;
    }
}

/// <summary>
/// The class passives of a caster and its target on one hit, from their stores and the hit's draws alone: the combo's
/// stun, defence break and SP, the stalker's hiding, the sage's critical bonus, and the reductions and increases of
/// both sides. A hit volume in a scene and a battle room on the server both apply them, drawing in one fixed order,
/// so that the same hit comes out the same. What they do to units is told in the <see cref="HitAftermath"/>.
/// </summary>
public readonly struct HitPassiveRules(
    HitSide caster,
    HitSide target,
    eSKILL_TYPE? skillType,
    HitDice dice,
    HitAftermath aftermath
) : IHitPassives
{
    private const int PassivesOnly = 1;
    private const int BuffsOnly = 2;
    private const float PerTenThousand = 0.0001f;
    private const float SecondsPerThousandth = 0.001f;
    private const float RateScale = 10000;

    private static readonly eOPTION_LIST[] HideOptions =
    [
        eOPTION_LIST.hide_damage_thief,
        eOPTION_LIST.hide_damage_stalker,
    ];

    private bool IsNormalAttack => skillType == eSKILL_TYPE.NORMALATTACK;

    public float BeforeDamage(SkillHitResult1 hit)
    {
        var decrease = NormalAttackPassives(hit);
        HiddenStrike(hit);
        return decrease;
    }

    public float CriticalBonus()
    {
        if (!TryPassive(caster.Store, eOPTION_LIST.passive_sage_3, out _))
            return 0;

        var value = caster.Store!.GetValue(eOPTION_LIST.passive_sage_3);
        return MathF.Floor(value * GetWeaponAtkPower(caster.Stats) * PerTenThousand);
    }

    /// <summary>The reduction of the target's passives and the increase of the caster's, applied together.</summary>
    public float SideAdjusted(float damage, SkillHitResult1 hit)
    {
        var targetStore = target.Store;
        var casterStore = caster.Store;
        var reduction = 0f;
        var increase = 0f;
        if (TryPassive(targetStore, eOPTION_LIST.passive_knight_2, out var knightId))
        {
            if (target.Stats.HpRatio <= BasisType.PassiveValue1.GetFloat(knightId))
                reduction = targetStore!.GetValue(eOPTION_LIST.passive_knight_2);
        }

        if (TryPassive(targetStore, eOPTION_LIST.passive_paladin_3, out var paladinId))
        {
            if (IsChance(targetStore!, eOPTION_LIST.passive_paladin_3))
                reduction += BasisType.PassiveValue1.GetFloat(paladinId) * RateScale;
        }

        if (TryPassive(targetStore, eOPTION_LIST.passive_professor_2, out _))
        {
            if (IsChance(targetStore!, eOPTION_LIST.passive_professor_2) && target.IsHero)
                aftermath.TargetCoolTimesOver = true;
        }

        if (TryPassive(casterStore, eOPTION_LIST.passive_crusader_2, out _))
            increase = casterStore!.GetValue(eOPTION_LIST.passive_crusader_2);

        foreach (var hide in HideOptions)
        {
            if (casterStore is not null && casterStore.TryGetOptionID(hide, out var hideId, BuffsOnly))
                increase += BasisType.PassiveValue2.GetFloat(hideId) * RateScale;
        }

        if (hit.IsCritical && TryPassive(casterStore, eOPTION_LIST.passive_assassin_2, out _))
            increase += casterStore!.GetValue(eOPTION_LIST.passive_assassin_2);

        if (TryPassive(targetStore, eOPTION_LIST.passive_assassin_3, out var assassinId))
        {
            if (IsChance(targetStore!, eOPTION_LIST.passive_assassin_3))
            {
                var share = BasisType.PassiveValue1.GetFloat(assassinId);
                reduction += share * RateScale;
                aftermath.IsStruckBack = !hit.IsMiss;
                aftermath.StruckBack = (int)(damage * share);
            }
        }

        if (IsNormalAttack && TryPassive(casterStore, eOPTION_LIST.passive_lordknight_2, out var lordId))
        {
            if (IsChance(casterStore!, eOPTION_LIST.passive_lordknight_2))
                increase += BasisType.PassiveValue1.GetFloat(lordId) * RateScale;
        }

        var isSkill = skillType is eSKILL_TYPE.ACTIVE or eSKILL_TYPE.OVER_DRIVE_SKILL;
        if (isSkill && TryPassive(casterStore, eOPTION_LIST.passive_highwizard_2, out var highId))
        {
            if (IsChance(casterStore!, eOPTION_LIST.passive_highwizard_2))
                increase += BasisType.PassiveValue1.GetFloat(highId) * RateScale;
        }

        if (reduction == 0 && increase == 0)
            return damage;

        return MathF.Max(damage + (damage * (increase - reduction) * PerTenThousand), 0);
    }

    /// <summary>
    /// What follows the hit once it is worked out: the target's heal on a dodge, and the alchemist's chance of more
    /// overdrive for a hero's hit. Called once a target, after <see cref="HitResolution.Resolve"/>.
    /// </summary>
    public void AfterHit(SkillHitResult1 hit)
    {
        var targetStore = target.Store;
        if (hit.IsMiss && targetStore?.ContainsKey(eOPTION_LIST.passive_crusader_1) == true)
        {
            var value = targetStore.GetValue(eOPTION_LIST.passive_crusader_1);
            aftermath.TargetHeal = (int)(value * final_hp(target.Stats) * PerTenThousand);
        }

        var option = eOPTION_LIST.passive_alchemist_3;
        if (!caster.IsHero || !TryPassive(caster.Store, option, out var id) || !IsChance(caster.Store!, option))
            return;

        var share = BasisType.PassiveValue1.GetFloat(id) * BasisType.OverDriveSkillMaxPoint.GetInt();
        aftermath.CasterOverdrive = (int)share;
    }

    /// <summary>The SP that a caster's passives give it for a kill, by the unrounded damage and the skill's SP.</summary>
    public static int KillSp(PassiveAndBuffManager? store, float damage, int skillSp)
    {
        if (store is null)
            return 0;

        var sp = 0;
        if (store.ContainsKey(eOPTION_LIST.passive_19))
            sp += (int)(damage * store.GetValue(eOPTION_LIST.passive_19) * PerTenThousand);

        if (store.ContainsKey(eOPTION_LIST.passive_magician_2))
            sp += (int)(store.GetValue(eOPTION_LIST.passive_magician_2) * skillSp * PerTenThousand);

        return sp;
    }

    private static bool TryPassive(PassiveAndBuffManager? store, eOPTION_LIST option, out int id)
    {
        id = 0;
        return store is not null && store.TryGetOptionID(option, out id, PassivesOnly);
    }

    /// <summary>Fires when a draw from 0 to 1 is at most the passive's value in ten-thousandths.</summary>
    private bool IsChance(PassiveAndBuffManager store, eOPTION_LIST option) =>
        dice.Value <= store.GetValue(option) * PerTenThousand;

    /// <summary>The combo's stun, defence decrease and SP gain; returns the defence decrease.</summary>
    private float NormalAttackPassives(SkillHitResult1 hit)
    {
        var store = caster.Store;
        if (!IsNormalAttack || hit.IsMiss || store is null)
            return 0;

        var stunPassive = eOPTION_LIST.passive_swordman_1;
        if (hit.ReactionType != eTRIGGER_REACTION_TYPE.KNOCK_DOWN && TryPassive(store, stunPassive, out var stunId))
        {
            if (HitResolution.IsStun(store.GetValue(stunPassive), final_stun_resit_rate(target.Stats), dice))
            {
                hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
                hit.FunctionValue = BasisType.PassiveValue1.GetLong(stunId) * SecondsPerThousandth;
            }
        }

        var decrease = 0f;
        if (TryPassive(store, eOPTION_LIST.passive_swordman_2, out _))
            decrease = store.GetValue(eOPTION_LIST.passive_swordman_2);

        var spPassive = eOPTION_LIST.passive_professor_3;
        if (TryPassive(store, spPassive, out var spId) && IsChance(store, spPassive) && caster.IsHero)
        {
            var share = BasisType.PassiveValue1.GetFloat(spId) * caster.MaxSp;
            aftermath.CasterSp += (int)MathF.Ceiling(share);
        }

        return decrease;
    }

    /// <summary>The stalker's hit may hide the caster for a moment, and its hidden hits strike harder.</summary>
    private void HiddenStrike(SkillHitResult1 hit)
    {
        var store = caster.Store;
        var option = eOPTION_LIST.passive_stalker_2;
        if (hit.IsMiss || !TryPassive(store, option, out var id) || !IsChance(store!, option))
            return;

        var seconds = BasisType.PassiveValue1.GetLong(id) * SecondsPerThousandth;
        var hide = eOPTION_LIST.hide_damage_stalker;
        store!.Add(new PassiveBuffInfo1(hide, 0, seconds, (int)hide, id, 0, 0));
        aftermath.HiddenSeconds = seconds;
    }
}
