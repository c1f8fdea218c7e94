/*
 * Checks the rules of number and limit that a built hero keeps: cool times, hit points, weapon
 * model paths, the overdrive gauge and the potion threshold. Most tests build a hero from dressed
 * actor data and then call its status or the unit directly; the last one only hands actor data to
 * the town's loader. Limits such as the gauge's maximum are read from BasisType, so the expected
 * values follow the loaded table.
 */
namespace Aldmere.Tests.Units;

public sealed class HeroRuleTests : BuiltHeroes
{
    [Fact]
    public void A_skill_cools_for_its_time_less_the_delay_and_pauses_automatic_skills()
    {
        var status = Hero(Dressed(eREQUIREMENT_CLASS.WIZARD, 1)).PcStatus;
        // The table holds hundredths of a second, so the division gives seconds to compare with
        // RemainingTime.
        var pause = BasisType.AutobattleCooltime.GetInt() / 100f;

        status.SetSkillCoolTime(SkillNum.Skill1, 10, 0.3f, useUnscaledTime: false);
        // The delay is taken off the time at once: 10 - 0.3 = 9.7 seconds remain.
        Assert.Equal(9.7f, status.GetRemainSkillCoolTime(SkillNum.Skill1), 4);
        Assert.Equal(pause, status.AutoBattleSkillCoolTime.RemainingTime, 4);

        // Full ends the pause begun by the first skill, so that the IsCool check below tells
        // whether the next call began another. There the delay outlasts the time, 0.2 - 0.5 being
        // below zero, and the remainder reads 0 rather than a negative number.
        status.AutoBattleSkillCoolTime.Full();
        status.SetSkillCoolTime(SkillNum.Survive, 0.2f, 0.5f, useUnscaledTime: false);
        Assert.Equal(0, status.GetRemainSkillCoolTime(SkillNum.Survive));
        Assert.True(status.AutoBattleSkillCoolTime.IsCool);
        status.UpdateCooltime();
        Assert.Equal(1, status.GetRemainSkillCoolRatio(SkillNum.Survive));

        Assert.Equal(1, status.GetRemainSlotCoolRatio(eEQUIP_SLOT.EXPEND_1));
        Assert.Equal(0, status.GetRemainSkillCoolRatio(SkillNum.OverDrive));
        Assert.Equal(0, status.GetTotalSkillCoolTime(SkillNum.OverDrive));
    }

    [Fact]
    public void Hp_and_sp_changes_stay_between_none_and_the_maximum()
    {
        var status = Hero(Dressed(eREQUIREMENT_CLASS.KNIGHT, 1)).PcStatus;
        status.MaxHp = 500;
        status.SetHp(450);
        // 450 + 1000 would be 1450 and is cut to 500; further down, 300 - 1000 would be -700 and
        // is raised to 0. SetHp caps a value that is too high in the same way.
        status.SetAddHp(1000);
        Assert.Equal(500, status.CurHp);

        status.SetHp(600);
        Assert.Equal(500, status.CurHp);

        status.SetHp(300);
        status.SetAddHp(-1000);
        Assert.Equal(0, status.CurHp);
    }

    [Theory]
    [InlineData(eREQUIREMENT_CLASS.ASSASSINCROSS, "Claw_2", "Claw_2_L")]
    [InlineData(eREQUIREMENT_CLASS.WIZARD, "Staff_2", null)]
    [InlineData(eREQUIREMENT_CLASS.STALKER, "Crossbow_2", null)]
    public void A_weapon_held_in_both_hands_has_a_left_model(eREQUIREMENT_CLASS heroClass, string right, string? left)
    {
        var status = Hero(Dressed(heroClass, 2)).PcStatus;
        var weapon = status.EquipMng!.GetEquip(eEQUIP_SLOT.WEAPON)!.getItemInfoSet;

        // A weapon without a left model gives a list of one path, not a second entry of null,
        // while a missing weapon gives null instead of an empty list.
        Assert.Equal(left is null ? [right] : [right, left], status.GetPathParts(weapon));
        Assert.Null(status.GetPathParts(null));
    }

    [Fact]
    public void The_overdrive_gauge_fills_to_its_maximum_and_cast_numbers_never_repeat()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.PALADIN, 1));
        var max = BasisType.OverDriveSkillMaxPoint.GetInt();

        hero.AddOverDrivePoint(max - 1);
        // A negative amount is ignored, so the gauge stays at max - 1; adding 10 would then reach
        // max + 9 and is cut to max.
        hero.AddOverDrivePoint(-5);
        Assert.Equal(max - 1, hero.OverDrivePoint);
        hero.AddOverDrivePoint(10);
        Assert.True(hero.IsFullOverDrivePoint());
        Assert.Equal(max, hero.OverDrivePoint);

        // InitCombat moves the cast number on by one instead of starting it over, leaves the new
        // number as the sole key of the hit points and empties the gauge.
        var first = hero.GetActiveSkillUniqNum();
        hero.InitCombat();
        Assert.Equal(first + 1, hero.GetActiveSkillUniqNum());
        Assert.Equal([first + 1], hero.SkillHitDrivePointDic.Keys);
        Assert.Equal(0, hero.OverDrivePoint);
    }

    [Fact]
    public void A_stored_potion_threshold_below_the_least_gives_way_to_the_potion_s_own()
    {
        var hero = Hero(Dressed(eREQUIREMENT_CLASS.ROGUE, 1));
        var least = BasisType.AutoPotionUseMin.GetInt() * 0.0001f;
        var potion = new MainAbility(eOPTION_LIST.heal_hp_percent, true, 7000);
        var settings = LocalAppInfo.GetCurLocalAppInfo();
        settings.UsePotionValue[eREQUIREMENT_CLASS.ROGUE] = new() { [eOPTION_LIST.heal_hp_percent] = least / 2 };

        // The potion heals 7000 ten-thousandths, or 0.7, so its own threshold is 1 - 0.7 = 0.3.
        // The larger of that and the table's least is expected, in case the least is set above
        // 0.3.
        Assert.Equal(Math.Max(least, 0.3f), hero.OnCalculatePotionValue(potion), 4);
        Assert.Equal(0, hero.OnCalculatePotionValue(MainAbility.None));
    }

    [Fact]
    public void Heroes_are_queued_for_their_units_in_the_town_only()
    {
        TownUnitLoadmanager.AddActor(Dressed(eREQUIREMENT_CLASS.SAGE, 1));

        // An actor added outside the town is not queued, so nothing waits and loading counts as
        // finished.
        Assert.True(TownUnitLoadmanager.IsLoadAllUnit);
        Assert.Equal(0, TownUnitLoadmanager.WaitLoadUnitCount);
    }
}
