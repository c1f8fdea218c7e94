using AldNet;

namespace Aldmere.Tests;

/// <summary>One member's row of the prism distribution: his count typed, or set by the slider across all the stones.</summary>
public sealed class DistributionRowTests : BuiltContent
{
    private const string Template = "Town/WorldTree/DistributionRow";
    private const long Hero = 11;

    public DistributionRowTests() => AddUIRoot();

    /// <summary>
    /// A typed count takes the place of the member's, cut to the stones that are free; an empty field counts none, and
    /// a text that is no count changes nothing.
    /// </summary>
    [Theory]
    [InlineData("12", 12, 24)]
    [InlineData("400", 36, 0)]
    [InlineData("", 0, 36)]
    [InlineData("-3", 5, 31)]
    public void ATypedCountIsCutToTheFreeStones(string typed, int count, int left)
    {
        var row = Row(total: 36, count: 5);

        row.InputDistributionCount!.Set(typed, notify: false);
        row.OnDistributeSumit();

        Assert.Equal(
            (count, left),
            (row.DistributeInfo!.m_prismCount, WorldTreeStateManager.Instance.TotalDistributionRewardCount)
        );
    }

    /// <summary>A slider placed at a count's share of all the stones gives back that very count, however they divide.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(36)]
    [InlineData(41)]
    [InlineData(999)]
    public void TheSliderAtACountsShareGivesThatCountBack(int total)
    {
        var row = Row(total, count: 0);
        var wrong = new List<int>();

        for (var count = 0; count <= total; count++)
        {
            row.slider.Set(count / (float)total, notify: false);
            row.OnValueChanged();
            if (row.DistributeInfo!.m_prismCount != count)
                wrong.Add(count);
        }

        Assert.Empty(wrong);
        Assert.Equal(0, WorldTreeStateManager.Instance.TotalDistributionRewardCount);
    }

    private static WorldTreeDistributionMemberListItem Row(int total, int count)
    {
        var tree = WorldTreeStateManager.Instance;
        tree.WorldTreeInfo = new CGuildTree
        {
            m_treeGrade = 1,
            m_treeLevel = 1,
            m_totalPrism = total,
        };
        tree.GuildDistributeDic.Clear();
        tree.GuildDistributeDic[Hero] = new CGuildPrismDistribute { m_heroIndex = Hero, m_prismCount = count };
        tree.TotalDistributionRewardCount = total - count;
        var row = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template)!
            .GetComponent<WorldTreeDistributionMemberListItem>()!;
        row.OnEnter(new DistributionItem(new CGuildHeroInfo { m_heroIndex = Hero, m_name = "Brisen" }, 1), 1);
        return row;
    }
}
