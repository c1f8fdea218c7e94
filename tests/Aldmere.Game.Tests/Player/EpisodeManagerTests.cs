/*
 * Checks how EpisodeManager builds its list of episodes from the scenario rows and moves through
 * their chapters. The constructor fills the scenario and episode tables and then calls Init, which
 * has to run again when a setting that affects the list changes. The order of the list decides
 * which episode comes next or before, also across scenario rows. Progress is tested through the
 * last cleared chapter, which is static, and through the chapter records held by an episode.
 */
namespace Aldmere.Tests;

public sealed class EpisodeManagerTests : PlayerStateTest
{
    private readonly EpisodeManager episodes = new();

    public EpisodeManagerTests()
    {
        // The first row mixes the cases: season 2 is empty, season 4 is closed, and season 5 is
        // open but stands behind the closed one. Row 2 holds the episode of the higher select
        // level.
        Fill(
            MapScenarioInfoDataManager.Instance,
            new
            {
                id = 1,
                select_Level = (int)eSELECT_LEVEL.EASY,
                season_1_episode = 1001,
                season_1_open = true,
                season_2_episode = 0,
                season_3_episode = 1002,
                season_3_open = true,
                season_4_episode = 1003,
                season_4_open = false,
                season_5_episode = 1004,
                season_5_open = true,
            },
            new
            {
                id = 2,
                select_Level = (int)eSELECT_LEVEL.NORMAL,
                season_1_episode = 2001,
                season_1_open = true,
            }
        );
        Fill(MapEpisodeDataManager.Instance, Episode(1001), Episode(1002), Episode(2001));
        episodes.Init();
    }

    /// <summary>An episode row whose ten chapters are numbered as the scenario numbers them.</summary>
    private static object Episode(int id)
    {
        // Episode 1001 gets chapters 100101 to 100110, the ids that the tests below pass in.
        // Dividing the id by 1000 gives the select level, 1 for 1001 and 2 for 2001.
        var chapter = id * ChapterNumbering.ChaptersPerEpisodeId;
        return new
        {
            index = id,
            select_Level = id / 1000,
            chapter_1_index = chapter + 1,
            chapter_2_index = chapter + 2,
            chapter_3_index = chapter + 3,
            chapter_4_index = chapter + 4,
            chapter_5_index = chapter + 5,
            chapter_6_index = chapter + 6,
            chapter_7_index = chapter + 7,
            chapter_8_index = chapter + 8,
            chapter_9_index = chapter + 9,
            chapter_10_index = chapter + 10,
        };
    }

    /// <summary>
    /// The empty season 2 does not stop the row, so 1002 is still listed. The closed 1003 ends it,
    /// which keeps out 1004 although that is open, and reading goes on with the next row's 2001.
    /// </summary>
    [Fact]
    public void AClosedEntryEndsItsRowAndAnEmptyOneIsSkipped()
    {
        Assert.Equal([1001, 1002, 2001], episodes.EpisodeList!.Select(episode => episode.EpisodeId));
    }

    [Fact]
    public void LockingTheHardModeLeavesItsEpisodesOut()
    {
        Constants((BasisType.EpisodeLock, DataUnit.Integer, "2"));

        // The list made in the constructor still holds 2001. The lock takes effect on it only when
        // Init builds the list anew.
        episodes.Init();

        Assert.Equal([1001, 1002], episodes.EpisodeList!.Select(episode => episode.EpisodeId));
        Assert.False(episodes.IsHardModeOpen());
    }

    /// <summary>
    /// After chapter 10 comes chapter 1 of the next listed episode, so 100210 leads to 200101 in
    /// the other scenario row. The end of the list and an episode that is not listed, such as 1003,
    /// both give -1 for episode and chapter.
    /// </summary>
    [Theory]
    [InlineData(1001, 100110, 1002, 100201)]
    [InlineData(1001, 100105, 1001, 100106)]
    [InlineData(1002, 100210, 2001, 200101)]
    [InlineData(2001, 200110, -1, -1)]
    [InlineData(1003, 100301, -1, -1)]
    public void TheNextChapterCrossesIntoTheNextListedEpisode(int episode, int chapter, int nextEpisode, int next)
    {
        Assert.Equal([nextEpisode, next], episodes.GetNextChapterIndexer(episode, chapter));
    }

    /// <summary>
    /// Going back from a first chapter lands on the tenth of the episode before, 100201 to 100110.
    /// Before the very first chapter there is only the -1 pair.
    /// </summary>
    [Theory]
    [InlineData(1002, 100201, 1001, 100110)]
    [InlineData(1001, 100101, -1, -1)]
    [InlineData(1001, 100103, 1001, 100102)]
    public void ThePreviousChapterCrossesIntoThePreviousListedEpisode(
        int episode,
        int chapter,
        int prevEpisode,
        int prev
    )
    {
        Assert.Equal([prevEpisode, prev], episodes.GetPrevChapterIndexer(episode, chapter));
    }

    /// <summary>
    /// The two lookups differ for an unknown id: the next episode is the first of the list, while
    /// the previous one is -1. A caller that must tell an unknown id apart cannot do so by
    /// GetNextEpisodeIndex alone.
    /// </summary>
    [Fact]
    public void AnIdNotListedIsFollowedByTheFirstEpisodeAndPrecededByNone()
    {
        Assert.Equal((1001, -1), (episodes.GetNextEpisodeIndex(7777), episodes.GetPrevEpisodeIndex(7777)));
        Assert.Equal((-1, 1002), (episodes.GetPrevEpisodeIndex(1001), episodes.GetPrevEpisodeIndex(2001)));
    }

    /// <summary>
    /// A lower id is ignored, so 100103 leaves 100105 standing. The episode is the last one
    /// completed: 100110 completes 1001, 100205 still names 1001, and 100305 names 1002. As the
    /// value is static and only rises, each case needs to start below the ids it offers.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100105, 100103 }, 100105, 0)]
    [InlineData(new[] { 100105, 100110 }, 100110, 1001)]
    [InlineData(new[] { 100110, 100205 }, 100205, 1001)]
    [InlineData(new[] { 100305 }, 100305, 1002)]
    public void TheLastClearedChapterOnlyRisesAndNamesTheEpisodeItCompletes(int[] offered, int chapter, int episode)
    {
        foreach (var id in offered)
            EpisodeManager.LastClearedChapterId = id;

        Assert.Equal((chapter, episode), (EpisodeManager.LastClearedChapterId, EpisodeManager.LastClearedEpisodeId));
    }

    [Fact]
    public void AnEpisodeIsClearOnlyWithAllTenChaptersCleared()
    {
        var episode = episodes.GetEpisode(1001)!;
        // An episode that has not been given its chapters yet is not clear.
        Assert.False(episode.IsClear());

        episode.ChapterList =
        [
            .. Enumerable
                .Range(1, 10)
                .Select(number => new CChapterEnterInfo
                {
                    m_templateID = 100100 + number,
                    m_bClear = number == 7 ? 0 : 1,
                }),
        ];
        Assert.False(episode.IsClear());

        episode.ChapterList[6].m_bClear = 1;
        Assert.True(episode.IsClear());
        // Episode id 0 counts as cleared.
        Assert.True(episodes.IsClearEpisode(0));
    }

    /// <summary>
    /// DONE is not enough, as the reward must have been taken. Chapter 100103 has no record and
    /// therefore counts as not cleared.
    /// </summary>
    [Fact]
    public void OnlyARewardedChapterCountsAsCleared()
    {
        episodes.GetEpisode(1001)!.ChapterList =
        [
            new CChapterEnterInfo { m_templateID = 100101, m_chapter_state = AldNet.ChapterState.DONE },
            new CChapterEnterInfo { m_templateID = 100102, m_chapter_state = AldNet.ChapterState.REWARDED },
        ];

        Assert.Equal([false, true, false], new[] { 100101, 100102, 100103 }.Select(episodes.IsClearChapter));
    }

    /// <summary>
    /// The recent chapter is kept per HeroIndex: hero 2 sees -1 for both values, and switching back
    /// to hero 1 brings the stored pair back.
    /// </summary>
    [Fact]
    public void TheRecentChapterBelongsToTheHeroWhoEnteredIt()
    {
        State.UserData.HeroIndex = 1;
        episodes.SetRecentlyEnterChapter(1001, 100104);

        State.UserData.HeroIndex = 2;
        Assert.Equal((-1, -1), (episodes.RecentlyEpisodeIdx, episodes.RecentlyChapterIdx));

        State.UserData.HeroIndex = 1;
        Assert.Equal((1001, 100104), (episodes.RecentlyEpisodeIdx, episodes.RecentlyChapterIdx));
    }

    [Fact]
    public void WaitingForCompleteInformationRunsAtOnceWithoutAnOverlay()
    {
        State.EpisodeMng.IsLoadComplete = true;
        NetworkManager.LoadEpisode = -1;
        var ran = false;

        EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, () => ran = true);

        Assert.True(ran);
        // IsValid comes first so that the check does not reach for an instance when there is no UI
        // manager.
        Assert.False(UIManager.IsValid() && UIManager.Instance.IsActiveNetworkBlock);
    }
}
