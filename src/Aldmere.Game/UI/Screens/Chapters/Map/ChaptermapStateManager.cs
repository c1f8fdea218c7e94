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
}
