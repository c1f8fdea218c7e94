/*
 * Pins down the arithmetic and table lookups of the item models: ability sums, printed values,
 * item counts, sockets, card abilities and equipment. Each test fills just the table rows it
 * needs, builds a model from a small record and reads the result back. Rows refer to each other by
 * number, so a test's figures have to be followed from table to table. The models read the shared
 * table managers, which is why the rows go in before a model is built.
 */
using System.Globalization;

namespace Aldmere.Tests;

public sealed class ItemModelTests : TableFixture
{
    /// <summary>
    /// The numbers are tenths: 3 stands for 0.3. Two parts of 0.5 make 1, so a fraction is kept
    /// until the sum is read and not cut off part by part. -0.5 reads as 0 and not -1, because
    /// reading cuts towards zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 0)]
    [InlineData(new[] { 5, 5 }, 1)]
    [InlineData(new[] { -5 }, 0)]
    public void FractionsAddUpInFixedPointAndReadBackTruncated(int[] halves, int expected)
    {
        var sum = new Model_Ability();
        foreach (var half in halves)
            sum.AddAbility(eOPTION_LIST.ability_attack_power, half * 0.1f);

        Assert.Equal(expected, sum.GetAbility(eOPTION_LIST.ability_attack_power));
    }

    /// <summary>
    /// A single holds 24 significant bits. Both inputs would fit as they are, but the larger
    /// fixed-point figure behind 30001 is rounded slightly down and then truncated to 30000, while
    /// 26843 comes through whole.
    /// </summary>
    [Theory]
    [InlineData(26843, 26843)]
    [InlineData(30001, 30000)]
    public void ASumPassesWholeUnitsThroughSinglePrecision(int units, int expected)
    {
        var part = new Model_Ability();
        part.AddAbility(eOPTION_LIST.ability_hp, units);
        var sum = new Model_Ability();

        sum.Sum(part);

        Assert.Equal(expected, sum.GetAbility(eOPTION_LIST.ability_hp));
    }

    [Fact]
    public void EveryWayOfHoldingAnOptionReadsBackAndNoOtherOptionIsHeld()
    {
        // Move speed (8) and the unknown option 72 fall in one group of options, none (9999) in another.
        var (speed, unknown, last) = (eOPTION_LIST.ability_move_speed, (eOPTION_LIST)72, eOPTION_LIST.none);
        var part = new Model_Ability();
        part.SetAbility(unknown, 40);
        var sum = new Model_Ability();
        sum.AddAbility(speed, 300);
        sum.AddAbility(last, 0.5f);

        // The last option reads 0 although it holds a half; the second half added below brings it
        // to 1. The 40 set in part must not show here before the sum.
        Assert.Equal((300, 0, 0), (sum.GetAbility(speed), sum.GetAbility(unknown), sum.GetAbility(last)));
        sum.Sum(part);
        Assert.Equal((300, 40), (sum.GetAbility(speed), sum.GetAbility(unknown)));
        sum.AddAbility(last, 0.5f);
        Assert.Equal(1, sum.GetAbility(last));

        sum.Reset();
        Assert.Equal((0, 0, 0), (sum.GetAbility(speed), sum.GetAbility(unknown), sum.GetAbility(last)));
        // Writing one option after a reset must not bring back old figures of its group: move
        // speed shares the group with 72 and still reads 0.
        sum.SetAbility(unknown, 7);
        Assert.Equal((0, 7), (sum.GetAbility(speed), sum.GetAbility(unknown)));
    }

    /// <summary>
    /// A rate is held in hundredths of a percent, so 1550 is 15.5% and 1 is 0.01%, with trailing
    /// zeros dropped. Other values are printed whole, with thousands separated.
    /// </summary>
    [Theory]
    [InlineData(1550, true, "15.5%")]
    [InlineData(1500, true, "15%")]
    [InlineData(1, true, "0.01%")]
    [InlineData(12500, false, "12,500")]
    [InlineData(-40, false, "-40")]
    public void AnAbilityValueIsPrintedAsARateOrAWholeNumber(int value, bool isRate, string expected)
    {
        var culture = CultureInfo.CurrentCulture;
        // Separators depend on the culture, so it is fixed for the assertion and put back in the
        // finally block, even when the assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(expected, new AbilityValue(eOPTION_LIST.ability_hp, value, isRate, true).OptionValueStr);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void AnItemCountsAtLeastOneAndSellsNoMoreThanItHolds()
    {
        Fill(ItemInfoDataManager.Instance, new { index = 5, stack_Bool = true });
        var stack = new ItemUnit(new CItemInfo { m_templateID = 5, m_count = 10 }, eINVENTORY.INVEN_ITEM);

        // Each result is read before the next assignment overwrites it. The sell count is held
        // between 0 and the 10 in the stack, while the item's own count has a floor of 1.
        stack.SellCount = 15;
        var most = stack.SellCount;
        stack.SellCount = -1;
        var least = stack.SellCount;
        stack.Count = -5;

        Assert.Equal((10, 0, 1), (most, least, stack.Count));
    }

    /// <summary>
    /// A weapon has 2 sockets, and 3 when its row names a set. The accessory names the same set and
    /// still has none, so the kind of equipment decides first.
    /// </summary>
    [Theory]
    [InlineData(eEQUIP_TYPE.WEAPON, 88, 3)]
    [InlineData(eEQUIP_TYPE.WEAPON, 0, 2)]
    [InlineData(eEQUIP_TYPE.ACCESSORY, 88, 0)]
    public void SocketsFollowTheKindOfEquipmentAndItsSet(eEQUIP_TYPE kind, int set, int sockets)
    {
        Fill(ItemSetDataManager.Instance, new { id = 88 });
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = 6,
                equip_Type = (int)kind,
                set_item_option_1 = set,
            }
        );

        Assert.Equal(sockets, new ItemUnit(new CItemInfo { m_templateID = 6 }, eINVENTORY.INVEN_ITEM).MaxCardSockets);
    }

    [Fact]
    public void ACardWithoutABonusRollsOneIntoItsRecordForTheNextBuild()
    {
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = 7,
                main_Type = (int)eITEM_MAIN_TYPE.CARD,
                card_Option = 3,
            }
        );
        Fill(
            ItemCardOptionDataManager.Instance,
            new
            {
                id = 3,
                grade_3 = 41,
                bonus_Option2 = 9,
            }
        );
        Fill(ItemAbilityRandomDataManager.Instance, new { id = 9, item_ability_1 = 42 });
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = 41,
                option_list = 2,
                ability_Value = 30,
            },
            new
            {
                index = 42,
                option_list = 4,
                ability_Value = 2,
            }
        );

        // Level 3 picks grade_3, option 41, which is 30 attack power. The bonus goes through
        // random row 9, whose one filled entry is 42, so the roll has a known outcome. The bonus
        // is read before SetAbility runs again, because only that later build turns the 42 in the
        // record into an ability.
        var card = new ItemCard(new CCardInfo { m_templateID = 7, m_level = 3 });
        var bonusBefore = card.AbilityBonus;
        card.SetAbility();

        Assert.Equal((eOPTION_LIST.ability_attack_power, 30), (card.AbilityMain!.Option, card.AbilityMain.Value));
        Assert.Null(bonusBefore);
        Assert.Equal(42, card.CardInfo.m_bonus_ability);
        Assert.Equal(eOPTION_LIST.ability_hit_rate, card.AbilityBonus!.Option);
    }

    [Fact]
    public void AnElementTakesTheRowsMainAbilitiesOnlyWhenItsRecordNamesNone()
    {
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = 8,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.ARMOR,
                ability_1_type = 3,
                ability_1_value = 40,
                sell_Price = 1005,
            }
        );
        var row = ItemInfoDataManager.Instance.Get(8);
        var fromTable = new Equipment(row);
        // Option 0 names no ability, so the 500 beside it is ignored and the row's 40 defence is
        // used. The second record names option 2 and keeps its own 50 attack.
        fromTable.setItemInfo(new P_Item { m_templateID = 8, m_mainAbilities = [new(-1, 0, 500)] });
        var own = new Equipment(row);
        own.setItemInfo(new P_Item { m_templateID = 8, m_mainAbilities = [new(-1, 2, 50)] });

        Assert.Equal(40, fromTable.ability.GetAbility(eOPTION_LIST.ability_defence_power));
        Assert.Equal(50, own.ability.GetAbility(eOPTION_LIST.ability_attack_power));
        // The storage price is a tenth of the sell price with the remainder dropped: 1005 gives
        // 100.
        Assert.Equal(100, own.storagePrice);
    }
}
