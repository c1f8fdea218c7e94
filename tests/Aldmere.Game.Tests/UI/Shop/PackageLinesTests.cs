/*
 * Checks three helpers of PackageLines: Split cuts a sequence into lines, ThingsOf lists the
 * entries of an item package, and RewardsOf joins a daily package's two reward arrays into one
 * list.
 */
namespace Aldmere.Tests;

/// <summary>How the package popups break what a package holds into lines.</summary>
public sealed class PackageLinesTests
{
    /// <summary>
    /// Nine things at four a line give 4, 4 and 1, so only the last line may be short. No things
    /// give no line at all, not an empty one.
    /// </summary>
    [Theory]
    [InlineData(9, 4, new[] { 4, 4, 1 })]
    [InlineData(9, 5, new[] { 5, 4 })]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(0, 4, new int[0])]
    public void ThingsFillEachLineBeforeTheNextBegins(int things, int perLine, int[] lines)
    {
        var split = PackageLines.Split(Enumerable.Range(1, things), perLine);

        Assert.Equal(lines, split.Select(line => line.Count));
        // Joining the lines again must give the same sequence, so nothing is lost, doubled or
        // moved.
        Assert.Equal(Enumerable.Range(1, things), split.SelectMany(line => line));
    }

    [Fact]
    public void EmptyEntriesOfAPackageTakeNoPlace()
    {
        var package = new ItemPackageData
        {
            package_group =
            [
                new(ePACKAGE_TYPE.EQUIP_ITEM, 7001, 5, false, 0),
                default,
                new(ePACKAGE_TYPE.POINT_ITEM, 401, 1, true, 0),
                default,
            ],
        };

        var things = PackageLines.ThingsOf(package).ToList();

        Assert.Equal([7001, 401], things.Select(thing => thing.packageIndex));
    }

    [Fact]
    public void ADailyPackageListsWhatComesAtOnceBeforeWhatComesEachDay()
    {
        var package = new DailyPackageData
        {
            day = 30,
            instant_reward = [Reward(eREWARD_TYPE.RUBY, 300), Reward(eREWARD_TYPE.ITEM, 2), RewardData.Zero],
            daily_reward =
            [
                Reward(eREWARD_TYPE.GOLD, 1000),
                Reward(eREWARD_TYPE.ITEM, 1),
                Reward(eREWARD_TYPE.ITEM, 3),
            ],
        };

        var rewards = PackageLines.RewardsOf(package).ToList();

        // Each group flags only its first reward as the bonus. Daily rewards carry the package's
        // 30 days and instant ones 0, and RewardData.Zero is left out.
        Assert.Equal(
            [(false, 0, true), (false, 0, false), (true, 30, true), (true, 30, false), (true, 30, false)],
            rewards.Select(reward => (reward.IsDailyReward, reward.Days, reward.IsBonus))
        );
        Assert.Equal([300, 2, 1000, 1, 3], rewards.Select(reward => reward.RewardData.rewardCount));
    }

    private static RewardData Reward(eREWARD_TYPE type, int count) => new((int)type, 7001, count, 0);
}
