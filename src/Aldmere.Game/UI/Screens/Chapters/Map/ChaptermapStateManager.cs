namespace Aldmere;

/// <summary>Which pages of the chapter map have a full-star reward waiting, for the pages' and arrows' marks.</summary>
public sealed class ChaptermapStateManager : MonoSingletonWithCreateDontDestroy<ChaptermapStateManager>
{
    private static List<EpisodeData> EpisodeList => VData.Instance.EpisodeMng.EpisodeList ?? [];

    /// <summary>Whether the episode at a page has all its stars and its reward is not yet taken.</summary>
    public static bool IsScenarioNewMark(int pageIdx) =>
        pageIdx >= 0
        && pageIdx < EpisodeList.Count
        && EpisodeList[pageIdx] is { EpisodeState: EpisodeState.DONE } episode
        && episode.ChapterList.Sum(chapter => chapter.m_star_result) >= ChaptermapManager.FullStars;

    public static bool IsPreviewReward(int pageIndex) =>
        pageIndex >= 1 && Enumerable.Range(0, pageIndex).Any(IsScenarioNewMark);

    public static bool IsNextReward(int pageIndex)
    {
        for (var page = EpisodeList.Count - 1; page > pageIndex; page--)
        {
            if (IsScenarioNewMark(page))
                return true;
        }

        return false;
    }

    /// <summary>Whether some episode has all its stars and its reward is not yet taken.</summary>
    public bool IsScenarioNewMark() =>
        EpisodeList.Any(episode =>
            episode.EpisodeState != EpisodeState.REWARDED
            && episode.ChapterList.Sum(chapter => chapter.m_star_result) >= ChaptermapManager.FullStars
        );

    /// <summary>Whether the arena has something for the hero: last week's reward, or else something to make.</summary>
    public bool IsPvPNewMark()
    {
        var ranking = VData.Instance.PvP.MyPvPInfo;
        var need = PvpInfoDataManager.Instance.Get(FirstPvPRow)?.enter_Need_Lv ?? 0;
        if (ranking is null || VData.Instance.UserData.GetActor().level < need)
            return false;

        return ranking.m_prev_ranking.m_reward == PvpRankingRewardState.REWARD || DataManagerHelper.CanCraft();
    }

    public bool IsCollectNewMark() => RedDotManager.CanCollectToday();

    private const int FirstPvPRow = 1;
}
