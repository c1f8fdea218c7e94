/*
 * Paces the hero's regeneration and decides which of the two potion buttons automatic play
 * presses. Update calls IsRegeneration each frame, and the cool time in PcStatus, heated after
 * each success, keeps it from paying out more often. CheckAutoUsePotion reads both buttons through
 * PotionOf, which also works out the ratio to drink at, then offers them to OnUsePotion in order
 * of preference and stops at the first press. A potion's kind is that of the first main ability of
 * its item.
 */
namespace Aldmere;

// HP and SP that come back by themselves, and the potions that automatic play drinks.
public partial class PlayerUnit
{
    private const float PerTenThousand = 0.0001f;
    private const int WholeInTenThousandths = 10000;

    /// <summary>Gives back a share of HP and SP once its cool time allows, where the dungeon lets them come back.</summary>
    /// <returns>Whether HP and SP came back this time.</returns>
    public bool IsRegeneration()
    {
        // Status stays null until SetStatus has run, while Update may already be calling.
        if (!DungeonManager.IsUseHpSpRegeneration() || Status is null)
            return false;

        if (!PcStatus.RegenerationCoolTime.IsCool || IsDied())
            return false;

        // The casts drop the fraction, so a gain of 12.9 gives 12 and one below 1 gives nothing,
        // yet the cool time is heated all the same.
        PcStatus.SetAddHp((int)CalculationHelper.final_hpRegen(CalculationHelper.StatsOf(this)));
        PcStatus.SetAddSp((int)SpRegeneration());
        PcStatus.RegenerationCoolTime.Heat();
        return true;
    }

    /// <summary>The wizard's passive gives more SP back while SP is low.</summary>
    private float SpRegeneration()
    {
        var regen = CalculationHelper.final_spRegen(CalculationHelper.StatsOf(this));
        if (GetPassiveAndBuffMng is not { } passives)
            return regen;

        const int PassivesOnly = 1;
        if (!passives.TryGetOptionID(eOPTION_LIST.passive_wizard_2, out var optionId, PassivesOnly))
            return regen;

        // A ratio exactly at the threshold still earns the bonus. With a regeneration of 20 and a
        // passive value of 5000 the result is 20 + 20 * 5000 * 0.0001 = 30.
        if (PcStatus.GetSpRatio() > BasisType.PassiveValue1.GetFloat(optionId))
            return regen;

        return regen + (regen * passives.GetValue(eOPTION_LIST.passive_wizard_2) * PerTenThousand);
    }

    public static bool IsHpPotion(ExpandItemButton? btn) =>
        MainOptionOf(btn) is eOPTION_LIST.heal_hp or eOPTION_LIST.heal_hp_percent;

    public static bool IsSpPotion(ExpandItemButton? btn) =>
        MainOptionOf(btn) is eOPTION_LIST.heal_sp or eOPTION_LIST.heal_sp_percent;

    public static bool IsHpSpPotion(ExpandItemButton? btn) =>
        MainOptionOf(btn) is eOPTION_LIST.heal_hp_sp or eOPTION_LIST.heal_hp_sp_percent;

    /// <summary>In automatic play, drinks a ready potion of the kind asked for, or one that heals both.</summary>
    public void CheckAutoUsePotion(eOPTION_LIST type)
    {
        // IsAuto is also false during the half-automatic pause, so a manual input holds the
        // potions back too.
        if (
            !IsAuto
            || GameUIManager.Instance.OrNull() is not { } screen
            || DungeonManager.IsDungeon(DungeonType.KnightsRaid)
        )
            return;

        var first = PotionOf(screen.expandBtn1, type);
        var second = PotionOf(screen.expandBtn2, type);
        var firstReady = PcStatus.GetRemainCoolTime(eEQUIP_SLOT.EXPEND_1) <= 0 && first.Button is not null;
        var secondReady = PcStatus.GetRemainCoolTime(eEQUIP_SLOT.EXPEND_2) <= 0 && second.Button is not null;

        // One call presses at most one button. With false, a potion for both needs HP and SP low
        // together; the closing passes with true accept either. So with only HP low, a plain HP
        // potion in the second slot goes before a mixed one in the first.
        var bothFirst = secondReady && second.Option == eOPTION_LIST.heal_hp_sp_percent;
        if (bothFirst && OnUsePotion(second.Button, second.Threshold, false))
            return;

        if (firstReady && OnUsePotion(first.Button, first.Threshold, false))
            return;

        if (secondReady && OnUsePotion(second.Button, second.Threshold, false))
            return;

        if (firstReady && OnUsePotion(first.Button, first.Threshold, true))
            return;

        if (secondReady)
            OnUsePotion(second.Button, second.Threshold, true);
    }

    /// <summary>The HP or SP ratio at or below which automatic play drinks the potion.</summary>
    public float OnCalculatePotionValue(MainAbility potion)
    {
        if (potion == MainAbility.None)
            return 0;

        var least = BasisType.AutoPotionUseMin.GetInt() * PerTenThousand;
        // The more a potion heals, the lower the ratio it waits for: a main_Value of 4000 gives
        // (10000 - 4000) * 0.0001 = 0.6. A value above 10000 turns this negative, and the final
        // Math.Max lifts it to the least ratio.
        var fallback = (WholeInTenThousandths - potion.main_Value) * PerTenThousand;
        var value = fallback;
        if (PcStatus.Actor is { } actor && LocalAppInfo.GetCurLocalAppInfo() is { } settings)
        {
            // Asking for a threshold adds an empty entry to the settings for a class that has
            // none.
            if (!settings.UsePotionValue.TryGetValue(actor.Class, out var byOption))
                settings.UsePotionValue[actor.Class] = byOption = [];

            // A stored ratio under the least is ignored, not raised: with least 0.3, stored 0.2
            // and fallback 0.6 the result is 0.6.
            if (byOption.TryGetValue(potion.main_Value_Type, out var stored) && stored >= least)
                value = stored;
        }

        return Math.Max(least, value);
    }

    public bool OnUsePotion(ExpandItemButton? button, float value, bool useHpSpPotion)
    {
        var hp = PcStatus.GetHpRatio() <= value;
        var sp = PcStatus.GetSpRatio() <= value;
        var press = MainOptionOf(button) switch
        {
            eOPTION_LIST.heal_hp or eOPTION_LIST.heal_hp_percent => hp,
            eOPTION_LIST.heal_sp or eOPTION_LIST.heal_sp_percent => sp,
            eOPTION_LIST.heal_hp_sp or eOPTION_LIST.heal_hp_sp_percent => useHpSpPotion ? hp || sp : hp && sp,
            _ => false,
        };
        // A null button maps to the option none and so to no press, which is why it can be
        // dereferenced here.
        if (press)
            button!.OnPressExpandButton();

        return press;
    }

    private (ExpandItemButton? Button, eOPTION_LIST Option, float Threshold) PotionOf(
        ExpandItemButton? button,
        eOPTION_LIST type
    )
    {
        // A null Button in the result marks a slot that is empty or holds the wrong kind; the
        // caller counts such a slot as not ready.
        if (button?.TableData?.item_Main_Ability_Group.FirstOrDefault() is not { } main || main == MainAbility.None)
            return (null, eOPTION_LIST.none, 0);

        if (main.main_Value_Type != type && main.main_Value_Type != eOPTION_LIST.heal_hp_sp_percent)
            return (null, eOPTION_LIST.none, 0);

        return (button, main.main_Value_Type, OnCalculatePotionValue(main));
    }

    private static eOPTION_LIST MainOptionOf(ExpandItemButton? button) =>
        button?.TableData?.item_Main_Ability_Group.FirstOrDefault() is { } main
            ? main.main_Value_Type
            : eOPTION_LIST.none;
}
