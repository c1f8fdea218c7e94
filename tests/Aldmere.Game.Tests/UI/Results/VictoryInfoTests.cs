/*
 * Checks the figures behind the victory screen: the CBasicVictoryInfo built from cleared chapters
 * or from a raid, and the skill points that LevelUpUtil adds. The constructor joins the game
 * first, because building the record also writes the recent episode and chapter into the player's
 * state.
 */
using AldNet;

namespace Aldmere.Tests;

public sealed class VictoryInfoTests : HeroFixture
{
    public VictoryInfoTests() => JoinGame();

    [Fact]
    public void ChaptersClearedAtOnceSumTheirGainsAndKeepTheLastOnesMarks()
    {
        List<CRewardChapter> chapters =
        [
            Chapter(101, exp: 100, gold: 10, kills: 4, items: [Record(1)]),
            Chapter(102, exp: 200, gold: 20, kills: 6, items: [Record(2), Record(3)]),
        ];

        var info = new CBasicVictoryInfo(chapters);

        Assert.Equal(CBasicVictoryInfo.eVictoryType.Pass, info.VictoryType);
        // Experience and gold are sums, 100 + 200 and 10 + 20, but the kills are the last
        // chapter's 6 and not the total of 10.
        Assert.Equal((300, 30, 6), (info.RewardExp, info.RewardGold, info.MobKill));
        Assert.Equal([1, 2, 3], info.RewardItemList!.Select(item => item.m_templateID));
        Assert.Equal((1, 102), (State.EpisodeMng.RecentlyEpisodeIdx, State.EpisodeMng.RecentlyChapterIdx));
    }

    /// <summary>
    /// A part with nothing to show is null, not an empty list. Of templates 7, 8 and 9 the first is
    /// shown, and 8 and 9 wait for afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, null, null)]
    [InlineData(1, new[] { 7 }, null)]
    [InlineData(3, new[] { 7 }, new[] { 8, 9 })]
    public void ARaidShowsItsFirstItemAndOffersTheRestAfterwards(int count, int[]? shown, int[]? after)
    {
        var items = Enumerable.Range(7, count).Select(Record).ToList();
        var raid = new CRewardRaid { m_reward_list = new CRewardList { m_lstChangedItem = items } };

        var info = new CBasicVictoryInfo(raid);

        Assert.Equal(shown, info.RewardItemList?.Select(item => item.m_templateID).ToArray());
        Assert.Equal(after, info.RaidRewardItemList?.Select(item => item.m_templateID).ToArray());
    }

    [Fact]
    public void ALevelUpAddsTheLevelsSkillPointsOnlyWhenItsBlockLeftThemOut()
    {
        // A block that already carries skill points makes the answer 0, so they are not counted
        // twice; the next block, without them, lets the 3 through.
        CharacterUpdateDataManager.SetCUD(new() { level = 10, skill_point = 5 }, false, false);
        var afterBlockWithPoints = LevelUpUtil.SkillPointsToAdd(3);

        CharacterUpdateDataManager.SetCUD(new() { level = 11 }, false, false);
        var afterBlockWithout = LevelUpUtil.SkillPointsToAdd(3);

        Assert.Equal((0, 3), (afterBlockWithPoints, afterBlockWithout));
    }

    private static CItemInfo Record(int template) => new() { m_templateID = template, m_count = 1 };

    private static CRewardChapter Chapter(int chapter, int exp, int gold, int kills, List<CItemInfo> items) =>
        new()
        {
            m_episodeID = 1,
            m_chapterID = chapter,
            m_reward_Exp = exp,
            m_reward_Gold = gold,
            m_MobKill = kills,
            m_reward_list = new CRewardList { m_lstChangedItem = items },
        };
}
