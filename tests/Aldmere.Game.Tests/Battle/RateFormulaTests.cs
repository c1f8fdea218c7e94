namespace Aldmere.Tests;

/// <summary>The rate and damage formulas, with every expected number worked out by hand in the comments.</summary>
public sealed class RateFormulaTests : PlayerStateTest
{
    private const float Tolerance = 0.01f;

    public RateFormulaTests()
    {
        Details(
            (BasisType.HitRateValue, 1, "10"),
            (BasisType.HitRateValue, 2, "500"),
            (BasisType.CriticalHitRateValue, 1, "10"),
            (BasisType.CriticalHitRateValue, 2, "500"),
            (BasisType.ElementalRateValue, 1, "10"),
            (BasisType.ElementalRateValue, 2, "500")
        );
    }

    private void Caps(int hit, int critical) =>
        Constants(
            (BasisType.HitRateMaximize, DataUnit.Integer, $"{hit}"),
            (BasisType.CriticalHitRateMaximize, DataUnit.Integer, $"{critical}")
        );

    // The final hit 300 against level 20: 300 / (300 + 20 x 10 + 500) x 10000 = 3000; with the base rate 1000 and
    // the passive 200, 200 + (1000 + 3000) = 4200. Against level 0: 300 / 800 x 10000 = 3750, so 4950; a cap of
    // 4000 gives 4000.
    [Theory]
    [InlineData(20, 9500, 4200f)]
    [InlineData(0, 9500, 4950f)]
    [InlineData(0, 4000, 4000f)]
    public void TheHitRateWeighsTheHitAgainstTheLevelUpToItsCap(int level, int cap, float rate)
    {
        Caps(cap, 9500);
        var sheet = new StatSheet().With(eOPTION_LIST.ability_hit_rate, 1000).With(eOPTION_LIST.ability_hit, 300);
        sheet.Passives[eOPTION_LIST.ability_hit_rate] = 200;

        Assert.Equal(rate, CalculationHelper.final_hit_rate(sheet, level), Tolerance);
    }

    // The final critical 500 against level 0: 500 / 1000 x 10000 = 5000; the base rate 1000 with a 20 % final
    // bonus: 1000 x 2000 x 0.0001 + (1000 + 5000) = 6200.
    [Fact]
    public void TheCriticalRateAddsItsFinalBonusApart()
    {
        Caps(9500, 9000);
        var sheet = new StatSheet()
            .With(eOPTION_LIST.ability_critical_hit_rate, 1000)
            .With(eOPTION_LIST.final_critical_hit_rate_percent, 0, 2000)
            .With(eOPTION_LIST.ability_critical_hit, 500);

        Assert.Equal(6200f, CalculationHelper.final_critical_hit_rate(sheet, 0), Tolerance);
    }

    [Theory]
    [InlineData(9000, 20000, 0)]
    [InlineData(9000, 0, 19000)]
    public void TheChanceToHitIsACertainHitLessWhatTheEvadeOutweighs(float hit, float evade, float chance) =>
        Assert.Equal(chance, CalculationHelper.FormulaHitRate(hit, evade));

    // An attack of 1000 against a defence rate of 20 % with a skill of 1.5: 0.8 x 1000 x 1.5 = 1200, the least
    // 95 % of it 1140. A defence rate of 100 % leaves the default 50. At 20 % health the passive of 5 % makes the
    // attack 1050, so 1260; at 20.1 % it does not.
    [Theory]
    [InlineData(2000, 1f, 1200f, 1140f)]
    [InlineData(10000, 1f, 50f, 47.5f)]
    [InlineData(2000, 0.2f, 1260f, 1197f)]
    [InlineData(2000, 0.201f, 1200f, 1140f)]
    public void DamageIsTheAttackLessWhatDefenceTakesButAtLeastTheDefault(
        float defRate,
        float health,
        float most,
        float least
    )
    {
        var info = new SkillHitStats
        {
            FinalAttPower = 1000,
            FinalDefaultDamage = 50,
            CurrentHpPercent = health,
        };
        info.PassiveBuffDictionary[eOPTION_LIST.passive_2] = 500;

        Assert.Equal(most, CalculationHelper.FormulaMaxDamage(info, defRate, 1.5f), Tolerance);
        Assert.Equal(least, CalculationHelper.FormulaMinDamage(info, defRate, 1.5f), Tolerance);
    }

    // Water 100 against the target's wind resist: no wind defence, so the ratio is 0, and the flat resist 1000
    // stays; 100 x (1 - 0.1) x 2 = 180, times one roll from 0.95 to 1. Fire 0 draws nothing.
    [Fact]
    public void EachElementThatTheAttackCarriesRollsOnceAgainstItsPairedResist()
    {
        var target = new StatSheet().With(eOPTION_LIST.ability_wind_resist_power_rate, 1000);
        var info = new SkillHitStats { FinalWaterAttPower = 100, AttackerLevel = 30 };
        Rng.Seed(11);
        var roll = Rng.Range(0.95f, 1f);
        Rng.Seed(11);

        Assert.Equal(180f * roll, CalculationHelper.ElementDamage(info, target, 2), Tolerance);
        Assert.InRange(180f * roll, 171f, 180f);
    }

    [Fact]
    public void ADeadTargetTakesNoElementalDamageAndDrawsNothing()
    {
        var info = new SkillHitStats { FinalFireAttPower = 100 };
        Rng.Seed(3);
        var first = Rng.Value;
        Rng.Seed(3);

        Assert.Equal(0f, CalculationHelper.ElementDamage(info, new StatSheet { IsDead = true }, 1));
        Assert.Equal(first, Rng.Value);
    }

    // 500,000 x 5,000 = 2,500,000,000, more than 32 bits hold; the rate of 50 % heals 250,000.
    [Theory]
    [InlineData(500_000, 5_000, 250_000)]
    [InlineData(1_000, 3_333, 333)]
    [InlineData(0, 10_000, 0)]
    public void AHealOfTheMaximumDoesNotOverflow(int maximum, int rate, int heal) =>
        Assert.Equal(heal, CalculationHelper.ShareOfMaximum(maximum, rate));
}
