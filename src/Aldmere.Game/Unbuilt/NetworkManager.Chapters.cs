/*
 * Requests about single chapters: entering one, claiming an episode's full-star reward, and
 * resolving a chapter a number of times at once. Counts and indexes are not range-checked here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task EnterSingleChapter(int episodeIdx, int chapterIdx, VictoryBasicButtonFrame? Frame) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task GetRewardEpisodeFullStar(int episodeIdx) => Unbuilt.Reached(Task.CompletedTask);

    public Task ResultSingleChapterAtOnce(int episodeIdx, int chapterIdx, int count) =>
        Unbuilt.Reached(Task.CompletedTask);
}
