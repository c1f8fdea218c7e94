namespace Aldmere.Tools.Tests;

/// <summary>
/// The chances that the built boxes show: the shop's list reckons each weight of a box's pools in ten-thousandths,
/// while the server scales whatever the weights add up to, so the two agree only when every pool makes the whole.
/// </summary>
public sealed class DrawOddsTests : BuiltTablesTest
{
    private const int WholeOdds = 10000;
    private const double WholePercent = 100;

    [Fact]
    public void EveryPoolOfEveryBoxMakesTheWholeSoTheShownChancesAreTheDrawnOnes()
    {
        var groups = ItemGachaGroupDataManager.Instance.EntireItems.ToList();
        Assert.NotEmpty(groups);
        var pools = groups
            .SelectMany(group => group.gacha_group.TakeWhile(pool => pool > 0))
            .Distinct()
            .Select(pool => ItemGachaRandomDataManager.Instance.Get(pool)!)
            .ToList();

        Assert.All(groups, group => Assert.Equal(WholeOdds, group.gacha_group_rate.Sum()));
        Assert.All(pools, pool => Assert.Equal(WholeOdds, pool.item_Gacha_Group.Sum(entry => entry.item_Gacha_Rate)));
    }

    /// <summary>The mint piece box's help lists chances that make 100%: no rarity's share is left to no item.</summary>
    [Fact]
    public void TheMintPieceBoxsShownChancesMakeTheWhole()
    {
        var box = ItemGachaRandomDataManager.Instance.Get(LocalServer.CostumeBoards.MintPieceBoxPool)!;
        var rows = box
            .item_Gacha_Group.Select(entry => ItemInfoDataManager.Instance.Get(entry.itemGachaIndex)!)
            .ToList();
        var weightOfRarity = rows.Zip(box.item_Gacha_Group)
            .GroupBy(pair => pair.First.rarity)
            .ToDictionary(group => group.Key, group => group.Sum(pair => pair.Second.item_Gacha_Rate));

        var shown = rows.Zip(box.item_Gacha_Group)
            .Sum(pair =>
                new ItemProbInfo(pair.First, pair.Second.item_Gacha_Rate, weightOfRarity[pair.First.rarity]).rate
            );

        Assert.Equal(WholePercent, shown, 9);
    }
}
