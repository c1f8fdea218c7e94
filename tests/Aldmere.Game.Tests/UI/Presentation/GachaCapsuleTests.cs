/*
 * Covers the gacha machine's capsules from counts to colours, and three small rules of the result
 * screen. GachaCapsules spreads ten capsules over six grades, from shares or from card ratings,
 * into a list of pairs; TakeResult then removes the one that comes out, and SetCapsuleColor spends
 * the remaining counts on the machine's parts. The last theories check where rewards stand, which
 * glow they get and what buying again costs.
 */
namespace Aldmere.Tests;

public class GachaCapsuleTests : SceneTest
{
    /// <summary>Shares of grades 0 to 5 and the capsules that each grade gets.</summary>
    public static TheoryData<double[], int[]> Shares =>
        new()
        {
            { [0.5, 0.3, 0.15, 0.05, 0, 0], [4, 3, 2, 1, 0, 0] },
            { [0.75, 0, 0, 0.25, 0, 0], [8, 0, 0, 2, 0, 0] },
            { [0.65, 0.35, 0, 0, 0, 0], [6, 4, 0, 0, 0, 0] },
            { [0, 0, 0, 0, 0.6, 0.6], [0, 0, 0, 0, 4, 6] },
            { [0.02, 0, 0, 0, 0, 0], [10, 0, 0, 0, 0, 0] },
            { [double.NaN, double.NaN, double.NaN, double.NaN, double.NaN, double.NaN], [0, 0, 0, 0, 0, 0] },
        };

    /// <summary>
    /// Shares of 0.6 and 0.6 ask for twelve capsules: the higher grade gets its 6 and the lower the
    /// 4 that remain. A share of 0.05 still gets one, which leaves grade 0 with 4 and not 5. A lone
    /// 0.02 gets all ten, and shares that are not numbers get none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shares))]
    public void ItemCapsulesFollowTheSharesWithHalvesToEvenAndLeftoversToTheLowestGradeThatHasAny(
        double[] shares,
        int[] expected
    )
    {
        var pairs = GachaCapsules.Empty();
        GachaCapsules.FromShares(shares, pairs);
        Assert.Equal(expected, pairs.Select(pair => pair.quantity));
    }

    [Fact]
    public void GradesAfterTheCapsulesRunOutAreMarkedPlain()
    {
        var pairs = GachaCapsules.Empty();
        // The top two grades use up all ten capsules, so the four below carry N in place of their
        // own grade.
        GachaCapsules.FromShares([0, 0, 0, 0, 0.6, 0.6], pairs);
        Assert.Equal(
            [GachaGrade.N, GachaGrade.N, GachaGrade.N, GachaGrade.N, GachaGrade.UR, GachaGrade.EP],
            pairs.Select(pair => pair.grade)
        );
    }

    /// <summary>Card ratings of grades 0 to 5, in ten-thousandths, and the capsules.</summary>
    public static TheoryData<int[], int[]> Ratings =>
        new()
        {
            { [0, 0, 0, 500, 3000, 6500], [0, 0, 0, 0, 3, 7] },
            { [0, 0, 0, 0, 1500, 2500], [0, 0, 0, 0, 8, 2] },
            { [6000, 3000, 800, 150, 50, 0], [4, 3, 1, 1, 1, 0] },
        };

    /// <summary>
    /// Ratings of 150 and 50 get one capsule each, so 6000 gets only 4. A small rating goes without
    /// when none are left: 6500 and 3000 take 7 and 3, and 500 gets 0. With 1500 and 2500, the
    /// higher gets 2 and the lower all the rest.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ratings))]
    public void CardCapsulesGiveEverySmallRatingOneAndRoundTheRestInSinglePrecision(int[] ratings, int[] expected)
    {
        var pairs = GachaCapsules.Empty();
        GachaCapsules.FromRatings(ratings, pairs);
        Assert.Equal(expected, pairs.Select(pair => pair.quantity));
    }

    [Fact]
    public void TheResultCapsuleComesOutOfItsGradeOrMovesUpFromTheLowest()
    {
        var pairs = GachaCapsules.Empty();
        GachaCapsules.FromShares([0.5, 0, 0, 0.2, 0.3, 0], pairs);
        Assert.Equal(GachaGrade.SSR, GachaCapsules.TakeResult(pairs, GachaGrade.SSR));
        Assert.Equal(1, pairs[3].quantity);

        var empty = GachaCapsules.Empty();
        GachaCapsules.FromShares([0.5, 0, 0, 0, 0.5, 0], empty);
        // Grades 0 and 4 hold 5 each and R holds none. The result moves up to UR, but the capsule
        // is taken from grade 0, which drops to 4.
        Assert.Equal(GachaGrade.UR, GachaCapsules.TakeResult(empty, GachaGrade.R));
        Assert.Equal(4, empty[0].quantity);
    }

    [Fact]
    public void AMachineIsColouredOnlyWhenTheCountsFillIt()
    {
        var machine = Machine(9);
        var pairs = GachaCapsules.Empty();
        GachaCapsules.FromShares([0.5, 0.3, 0.2, 0, 0, 0], pairs);
        // The counts are 5, 3 and 2, ten for nine parts, so nothing is coloured. Taking the result
        // first leaves 4, 3 and 2, which fit.
        machine.SetCapsuleColor(pairs, GachaGrade.N);
        Assert.All(machine.capsuleColorParts, part => Assert.Equal(-1, GradeOf(part)));

        GachaCapsules.TakeResult(pairs, GachaGrade.N);
        machine.SetCapsuleColor(pairs, GachaGrade.SR);

        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 2, 2], machine.capsuleColorParts.Select(GradeOf).Order());
        Assert.Equal(2, GradeOf(machine.resultColorPart!));
        Assert.All(pairs, pair => Assert.Equal(0, pair.quantity));
    }

    /// <summary>
    /// Of 11 rewards the last stands in the centre, where a single one would. Of 13, index 10 is no
    /// longer the last and stands on the lower arc, at -66, as far below the centre's 43 as 152 is
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 43)]
    [InlineData(0, 11, -482, 152)]
    [InlineData(2, 11, 0, 233)]
    [InlineData(7, 11, 0, -147)]
    [InlineData(10, 11, 0, 43)]
    [InlineData(10, 13, -482, -66)]
    public void RewardsStandOnAnUpperArcThenALowerOneWithTheLastInTheCentre(int index, int count, float x, float y)
    {
        Assert.Equal(new Vector3(x, y, 0), BuyItemResultManager.RewardPosition(index, count));
    }

    /// <summary>
    /// Rarity 0 is raised to 1 and 9 is lowered to 6.
    /// </summary>
    [Theory]
    [InlineData(0, "FX_UI_shop_Item_gacha_icon1_1")]
    [InlineData(4, "FX_UI_shop_Item_gacha_icon1_4")]
    [InlineData(9, "FX_UI_shop_Item_gacha_icon1_6")]
    public void TheGlowBehindARewardIsLimitedToTheSixRarities(int rarity, string expected) =>
        Assert.Equal(expected, GachaItemEffect.GetBackFxName(rarity));

    /// <summary>
    /// The percent is in hundredths, so 1500 takes 15 off 100. A discount that starts in 5 seconds,
    /// or has no time left, takes nothing off.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 10, 85f)]
    [InlineData(1500, 5, 10, 100f)]
    [InlineData(1500, 0, 0, 100f)]
    public void ARunningDiscountLowersTheBuyAgainPrice(int percent, double startsIn, double endsIn, float expected)
    {
        var shop = new AldNet.CShopInfo
        {
            m_priceValue = 100,
            m_dcPercent = percent,
            m_dcStartRemainSec = startsIn,
            m_dcEndRemainSec = endsIn,
        };
        Assert.Equal(expected, BuyItemResultManager.PriceOf(shop), 3);
    }

    /// <summary>The grade whose material a capsule wears, or -1 for the template's own.</summary>
    private static int GradeOf(Transform part)
    {
        // Reads the grade back from the blue that Machine gives each material, a tenth per grade:
        // 0.2 is grade 2. Rounding absorbs the error of single precision.
        var renderer = part.GetComponent<MeshRenderer>()!;
        return renderer.Materials.Length == 0 ? -1 : (int)MathF.Round(renderer.Materials[0].Color.B * 10);
    }

    private static GachamacineController Machine(int capsules)
    {
        var root = new GameObject("Machine");
        // The machine stays inactive until its parts and materials are in place, so its start-up
        // finds them all. The parts are made only by name here, and the controller collects them
        // itself.
        root.SetActive(false);
        for (var index = 0; index < capsules; index++)
            new GameObject(GachamacineController.ColourPartName, root.Transform).AddComponent<MeshRenderer>();

        new GameObject(GachamacineController.ResultPartName, root.Transform).AddComponent<MeshRenderer>();
        var machine = root.AddComponent<GachamacineController>();
        machine.capsuleMaterials =
        [
            .. Enumerable.Range(0, 6).Select(grade => new Material(Shader.Unlit) { Color = new(0, 0, grade / 10f, 1) }),
        ];
        root.SetActive(true);
        return machine;
    }
}
