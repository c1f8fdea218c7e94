namespace Aldmere.LocalServer;

/// <summary>The story as the tables tell it: the open episodes in order, their chapters, costs and what follows what.</summary>
public static class ChapterBook
{
    /// <summary>The open episodes in the order in which the world map lists them.</summary>
    public static IReadOnlyList<MapEpisodeData> Episodes() =>
        [
            .. MapScenarioInfoDataManager
                .Instance.GetAll()
                .SelectMany(scenario => scenario.season_Group.TakeWhile(entry => entry.episode_Open_Check))
                .Where(entry => entry.season_Episode > 0)
                .Select(entry => MapEpisodeDataManager.Instance.Get(entry.season_Episode))
                .OfType<MapEpisodeData>(),
        ];

    public static MapEpisodeData? Episode(int episodeId) => Episodes().FirstOrDefault(row => row.index == episodeId);

    /// <summary>The chapters of an episode, by whole id, in their order.</summary>
    public static IReadOnlyList<ChapterData> ChaptersOf(MapEpisodeData episode) =>
        [.. episode.chapter_Group.Where(chapter => chapter.chapterIndex > 0)];

    public static ChapterData? Chapter(int episodeId, int chapterId) =>
        Episode(episodeId) is { } episode
        && ChaptersOf(episode).FirstOrDefault(c => c.chapterIndex == chapterId) is { chapterIndex: > 0 } found
            ? found
            : null;

    /// <summary>The chapter that a clear of this one opens: the next of its episode, or the next episode's first.</summary>
    public static (int Episode, int Chapter)? After(int episodeId, int chapterId)
    {
        var episodes = Episodes();
        for (var e = 0; e < episodes.Count; e++)
        {
            var chapters = ChaptersOf(episodes[e]);
            var index = chapters.ToList().FindIndex(chapter => chapter.chapterIndex == chapterId);
            if (index < 0 || episodes[e].index != episodeId)
                continue;

            if (index + 1 < chapters.Count)
                return (episodeId, chapters[index + 1].chapterIndex);

            if (e + 1 < episodes.Count && ChaptersOf(episodes[e + 1]) is [var first, ..])
                return (episodes[e + 1].index, first.chapterIndex);

            return null;
        }

        return null;
    }

    /// <summary>The very first chapter of the story, open to every new hero.</summary>
    public static (int Episode, int Chapter)? First() =>
        Episodes() is [var episode, ..] && ChaptersOf(episode) is [var chapter, ..]
            ? (episode.index, chapter.chapterIndex)
            : null;

    /// <summary>Three stars for a clear in time without falling; one less for each that fails.</summary>
    public static int StarsOf(MapChapterData? chapter, int playTimeHundredths, int revives)
    {
        const int HundredthsPerSecond = 100;
        var stars = 1;
        if (revives == 0)
            stars++;

        if (chapter is null || playTimeHundredths <= chapter.clear_time * HundredthsPerSecond)
            stars++;

        return stars;
    }
}
