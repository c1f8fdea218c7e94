/*
 * Checks the arithmetic of card growth against a small experience table and two basis values. The
 * constructor loads both before a test runs, because Predict and IngredientExpOf take their step
 * sizes and limits from the loaded tables and not from arguments. The socket limit depends only on
 * the item passed in, and an item without a socket kind gets int.MaxValue, meaning no limit.
 */
namespace Aldmere.Tests;

/// <summary>How far a card grows, what it is worth as a material, and how many sockets an item's kind allows.</summary>
public sealed class CardGrowthRuleTests : TableFixture
{
    public CardGrowthRuleTests()
    {
        Fill(
            CardExpDataManager.Instance,
            new
            {
                id = (int)eRARITY.RARE,
                card_Level_1_Exp = 100,
                card_Level_2_Exp = 200,
                card_Level_3_Exp = 300,
                card_Level_4_Exp = 400,
                card_Level_5_Exp = 500,
            }
        );
        // The cap of 6 fits the five steps above, since level 5 needs 500 to reach 6. The 500 per
        // mille is the half that a material gains per level.
        Load(
            BasisDataManager.Instance,
            [BasisType.CardGrowthLevelMax.Key, DataUnit.Integer, "6"],
            [BasisType.CardExpFormula.Key, DataUnit.PerMille, "500"]
        );
    }

    /// <summary>
    /// From level 2 with 50, a gain of 300 makes 350; the step costs 200 and leaves 150 at level 3.
    /// At the cap the second number is instead the sum of the five steps, 1500, and any surplus is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData(2, 50, 300, 3, 150)]
    [InlineData(1, 0, 300, 3, 0)]
    [InlineData(1, 0, 99, 1, 99)]
    [InlineData(2, 50, 0, 2, 50)]
    [InlineData(1, 0, 1500, 6, 1500)]
    [InlineData(5, 400, 9000, 6, 1500)]
    public void APredictionNamesTheLevelAndTheExperienceWithinIt(
        int level,
        int exp,
        long gained,
        int toLevel,
        int toExp
    ) => Assert.Equal((toLevel, toExp), CardUpgradeHelper.Predict(eRARITY.RARE, level, exp, gained));

    /// <summary>
    /// The bonus is linear and taken from the base: level 3 with 7 gives 100 + 2 × 50 + 7 = 207,
    /// with no compounding.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(2, 0, 150)]
    [InlineData(3, 7, 207)]
    public void AMaterialIsWorthHalfAgainForEachLevelAboveTheFirst(int level, int exp, int worth) =>
        Assert.Equal(worth, ItemCard.IngredientExpOf(new ItemInfoData { card_Exp = 100 }, level, exp));

    /// <summary>A plain kind of sockets holds two cards at most, however rare the item; a set or outfit kind three.</summary>
    [Theory]
    [InlineData(eCARD_SLOT_TYPE.NORMAL, eRARITY.NORMAL, 1)]
    [InlineData(eCARD_SLOT_TYPE.NORMAL, eRARITY.RARE, 2)]
    [InlineData(eCARD_SLOT_TYPE.NORMAL, eRARITY.EPIC, 2)]
    [InlineData(eCARD_SLOT_TYPE.SET, eRARITY.NORMAL, 3)]
    [InlineData(eCARD_SLOT_TYPE.WEAPONCOSTUME, eRARITY.RARE, 3)]
    [InlineData(eCARD_SLOT_TYPE.NONE, eRARITY.RARE, int.MaxValue)]
    public void AnItemsKindOfSocketsLimitsItsCards(eCARD_SLOT_TYPE kind, eRARITY rarity, int most) =>
        Assert.Equal(most, new ItemInfoData { card_Slot_Type = kind, rarity = rarity }.MostCardSockets());
}
