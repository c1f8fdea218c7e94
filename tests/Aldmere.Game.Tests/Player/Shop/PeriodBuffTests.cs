/*
 * Exercises PeriodBuffManager, a singleton that holds food buffs by group along with the premium
 * subscriptions. The constructor fills the option and food tables before resetting the manager
 * with an empty town snapshot, so buffs from an earlier test do not leak in. Tests then send
 * snapshots through Init or single effects through UpdateBuff and read back the sums, remaining
 * times or free draws.
 */
using AldNet;

namespace Aldmere.Tests;

/// <summary>The hero's time-limited benefits: food snapshots, eating, subscriptions and their sums.</summary>
public sealed class PeriodBuffTests : PlayerStateTest
{
    private const int StrengthOption = 31;
    private const int BreadFood = 501;
    private const int StewFood = 502;
    private const int QuickDraught = 601;
    private const int OtherDraught = 602;

    public PeriodBuffTests()
    {
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = StrengthOption,
                option_list = eOPTION_LIST.ability_attack_power,
                ability_Value = 40,
            }
        );
        Fill(
            FoodBuffDataManager.Instance,
            Food(BreadFood, eBUFF_GROUP_TYPE.BASIC),
            Food(StewFood, eBUFF_GROUP_TYPE.BASIC),
            Food(QuickDraught, eBUFF_GROUP_TYPE.SPEED_POTION),
            Food(OtherDraught, eBUFF_GROUP_TYPE.SPEED_POTION)
        );
        // The true marks a snapshot taken in the town, where an empty list clears all food buffs.
        // With false the speed potion would survive.
        Buffs.Init(Array.Empty<CostumeAndFoodBuffInfoPacket>(), true);
    }

    private static PeriodBuffManager Buffs => PeriodBuffManager.Instance;

    [Fact]
    public void ASnapshotOutsideTheTownKeepsOnlyTheSpeedPotionAndAnEmptyOneLeavesNoStaleSum()
    {
        Buffs.Init(
            [Packet(BreadFood, eBUFF_GROUP_TYPE.BASIC), Packet(QuickDraught, eBUFF_GROUP_TYPE.SPEED_POTION)],
            true
        );
        // Both foods point to the same option worth 40, so the two groups add up to 80.
        Assert.Equal(80, Buffs.GetBuffAbilityValue(eOPTION_LIST.ability_attack_power));

        // Outside the town the bread is dropped but the draught stays although the list is empty,
        // which leaves one share of 40.
        Buffs.Init(Array.Empty<CostumeAndFoodBuffInfoPacket>(), false);

        Assert.Equal([eBUFF_GROUP_TYPE.SPEED_POTION], Buffs.FoodBuffDict.Keys);
        Assert.Equal(40, Buffs.GetBuffAbilityValue(eOPTION_LIST.ability_attack_power));
        Buffs.Init(Array.Empty<CostumeAndFoodBuffInfoPacket>(), true);
        // The getters answer -1, not 0, when no buff gives the ability, so callers must not add
        // the result blindly.
        Assert.Equal(-1, Buffs.GetBuffAbilityValue(eOPTION_LIST.ability_attack_power));
        Assert.Equal(-1, Buffs.GetSumOfFoodBuffValues(eOPTION_LIST.ability_attack_power));
    }

    /// <summary>
    /// Bread on bread adds up to 100 + 50 = 150 seconds. Stew shares the bread's group but is
    /// another food, so it replaces the bread and leaves 50. Speed potions add time even when their
    /// ids differ, again giving 150.
    /// </summary>
    [Theory]
    [InlineData(BreadFood, BreadFood, 150)]
    [InlineData(BreadFood, StewFood, 50)]
    [InlineData(QuickDraught, OtherDraught, 150)]
    public void EatingTheSameFoodOrAnySpeedPotionAddsTimeAndAnotherFoodStartsAgain(int held, int eaten, long seconds)
    {
        var group = FoodBuffDataManager.Instance.Get(held)!.food_type;
        Buffs.UpdateBuff(
            new CFoodEffect
            {
                m_foodID = held,
                m_foodtype = group,
                remainSeconds = 100,
            }
        );

        Buffs.UpdateBuff(
            new CFoodEffect
            {
                m_foodID = eaten,
                m_foodtype = group,
                remainSeconds = 50,
            }
        );

        Assert.Equal(seconds, Buffs.FoodBuffDict[group].GetRemainTime());
    }

    /// <summary>
    /// The first card has 3 - 5 = -2 draws left and the second 2 - 0 = 2, so the total is 0.
    /// Flooring each card at zero first would give 2. The entry with premium id 0 is not kept,
    /// which leaves two in the list.
    /// </summary>
    [Fact]
    public void OverspentFreeDrawsLowerTheTotal()
    {
        Fill(
            PremiumDataManager.Instance,
            new { id = 1, premium_card_gacha_count = 3 },
            new { id = 2, premium_card_gacha_count = 2 }
        );
        Buffs.Init(
            [
                new CMonthlyPremiumInfo
                {
                    m_premiumID = 1,
                    m_freecardGetCount = 5,
                    m_remainTimeSec = 60,
                },
                new CMonthlyPremiumInfo { m_premiumID = 2, m_remainTimeSec = 60 },
                new CMonthlyPremiumInfo { m_premiumID = 0, m_remainTimeSec = 60 },
            ],
            null
        );

        Assert.Equal(2, Buffs.PremiumList.Count);
        Assert.Equal(0, Buffs.GetDailyFreeGachaCount());
    }

    /// <summary>
    /// The property names must match the columns of the food table. All foods share one option, so
    /// a sum shows how many buffs are active.
    /// </summary>
    private static object Food(int id, eBUFF_GROUP_TYPE group) =>
        new
        {
            id,
            food_type = group,
            food_ability = StrengthOption,
            food_effecttime = 100,
        };

    private static CostumeAndFoodBuffInfoPacket Packet(int food, eBUFF_GROUP_TYPE group) =>
        new()
        {
            BuffGroupType = group,
            ProductID = food,
            BuffRemainTime = 60000,
        };
}
