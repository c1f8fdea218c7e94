namespace Aldmere.Tests;

/// <summary>The stat formulas on plain sheets, with every expected number worked out by hand in the comments.</summary>
public sealed class StatFormulaTests : PlayerStateTest
{
    private const int WhitesmithRow = 7;
    private const float Tolerance = 0.01f;

    /// <summary>
    /// 1000 base and 200 added health; a 10 % added and a 5 % passive bonus; a 20 % final bonus; buffs of +50 and
    /// 10 %, passives of +30 and 5 %; and a period buff that only a hero counts.
    /// </summary>
    private static StatSheet Healthy(bool isHero, bool sharesAccount)
    {
        var sheet = new StatSheet { IsHero = isHero, SharesAccount = sharesAccount }
            .With(eOPTION_LIST.ability_hp, 1000, 200)
            .With(eOPTION_LIST.bonus_ability_hp_percent, 0, 1000)
            .With(eOPTION_LIST.final_hp_percent, 0, 2000);
        sheet.Passives[eOPTION_LIST.bonus_ability_hp_percent] = 500;
        sheet.Passives[eOPTION_LIST.buff_hp_plus] = 50;
        sheet.Passives[eOPTION_LIST.buff_hp_multiply] = 1000;
        sheet.Passives[eOPTION_LIST.passive_hp_plus] = 30;
        sheet.Passives[eOPTION_LIST.passive_hp_multiply] = 500;
        sheet.PeriodBuffs[eOPTION_LIST.ability_hp] = 100;
        sheet.CharacterBuffs[eOPTION_LIST.buff_hp_plus] = 20;
        sheet.AccountBuffs[eOPTION_LIST.buff_hp_plus] = 10;
        return sheet;
    }

    // A monster: added 200 x (1 + 0.15) = 230; 230 + 1000 = 1230; x 1.2 = 1476; + 30 = 1506; x 1.05 = 1581.3;
    // + 50 = 1631.3; x 1.1 = 1794.43.
    // A hero also counts the period 100: 300 x 1.15 = 345, so 1345 x 1.2 = 1614, + 30 = 1644, x 1.05 = 1726.2; its
    // buff plus holds 50 + 20 of its character + 10 of its own account = 80, so (1726.2 + 80) x 1.1 = 1986.82, or
    // without the account's 10, 1975.82.
    [Theory]
    [InlineData(false, true, 1794.43f)]
    [InlineData(true, true, 1986.82f)]
    [InlineData(true, false, 1975.82f)]
    public void FinalHealthLaysTheBonusesThePassivesAndTheBuffsInTurn(bool isHero, bool sharesAccount, float health) =>
        Assert.Equal(health, CalculationHelper.final_hp(Healthy(isHero, sharesAccount)), Tolerance);

    [Fact]
    public void APeriodBuffWithoutACharacterCountsNothing()
    {
        var sheet = new StatSheet { IsHero = true }.With(eOPTION_LIST.ability_sp, 40);
        sheet.PeriodBuffs[eOPTION_LIST.ability_sp] = -1;

        Assert.Equal(40f, CalculationHelper.final_sp(sheet));
    }

    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(1.4f, 1.4f)]
    [InlineData(-1.5f, -1f)]
    public void AStatBelowOneIsRoundedUp(float value, float result) =>
        Assert.Equal(result, CalculationHelper.DecimalPointCheck(value));

    // The weapon's 80 at 50 % adds 40: 40 + 100 = 140; at or below 30 % health the smith's passive of 500 joins the
    // passive multiplier, so 140 x 1.05 = 147.
    [Theory]
    [InlineData(0.25f, 147f)]
    [InlineData(0.35f, 140f)]
    public void TheSmithsPassiveRaisesAttackOnlyAtLowHealth(float healthRatio, float attack)
    {
        Fill(
            BasisDetailDataManager.Instance,
            new
            {
                id = BasisType.PassiveValue1.Key,
                seq = WhitesmithRow,
                unit = DataUnit.Percent,
                data = "30",
            }
        );
        var sheet = new StatSheet
        {
            IsHero = true,
            Weapon = 80,
            HealthRatio = healthRatio,
        }
            .With(eOPTION_LIST.ability_attack_power, 100)
            .With(eOPTION_LIST.MultiplyWeaponAttackPower, 0, 5000);
        sheet.Passives[eOPTION_LIST.passive_whitesmith_3] = 500;
        sheet.ListedPassives[eOPTION_LIST.passive_whitesmith_3] = WhitesmithRow;

        Assert.Equal(attack, CalculationHelper.final_atkPower(sheet), Tolerance);
    }

    [Fact]
    public void AFighterHeldInPlaceDoesNotMove()
    {
        var sheet = new StatSheet { IsHeld = true }.With(eOPTION_LIST.ability_move_speed, 500);
        sheet.Passives[eOPTION_LIST.buff_move_speed_plus] = 100;

        Assert.Equal(0f, CalculationHelper.final_moveSpeed(sheet));
    }

    // A hero with a weapon of 200 and a fire rate of 2500 gets 50 from it: (50 + 30 flat + 20 passive plus) x 1.1
    // = 110, + 10 buff plus = 120, x 1.5 = 180. A monster has its flat 30 only.
    [Theory]
    [InlineData(true, 180f)]
    [InlineData(false, 30f)]
    public void FireAttackTakesAShareOfTheHerosWeapon(bool isHero, float fire)
    {
        var sheet = new StatSheet { IsHero = isHero, Weapon = 200 }
            .With(eOPTION_LIST.ability_fire_attack_power, 30)
            .With(eOPTION_LIST.ability_fire_attack_power_rate, 0, 2500);
        sheet.Passives[eOPTION_LIST.passive_fire_attack_power_plus] = 20;
        sheet.Passives[eOPTION_LIST.passive_fire_attack_power_multiply] = 1000;
        sheet.Passives[eOPTION_LIST.buff_fire_attack_power_plus] = 10;
        sheet.Passives[eOPTION_LIST.buff_fire_attack_power_multiply] = 5000;

        Assert.Equal(fire, CalculationHelper.final_fire_attack_power(sheet), Tolerance);
    }

    // Water defence 100 + 20 buff plus = 120, x 1.5 buff = 180, + 10 passive plus = 190, x 1.1 passive = 209.
    [Fact]
    public void ElementalDefenceAppliesTheBuffsInsideThePassives()
    {
        var sheet = new StatSheet().With(eOPTION_LIST.ability_water_defence_power, 100);
        sheet.Passives[eOPTION_LIST.buff_water_defence_power_plus] = 20;
        sheet.Passives[eOPTION_LIST.buff_water_defence_power_multiply] = 5000;
        sheet.Passives[eOPTION_LIST.passive_water_defence_power_plus] = 10;
        sheet.Passives[eOPTION_LIST.passive_water_defence_power_multiply] = 1000;

        Assert.Equal(
            209f,
            CalculationHelper.FinalElementalDefencePower(sheet, eOPTION_LIST.ability_water_defence_power),
            Tolerance
        );
    }
}
