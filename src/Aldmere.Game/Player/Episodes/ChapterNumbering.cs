namespace Aldmere;

/// <summary>
/// How scenario ids are made: an episode id's first digit is its difficulty, and a chapter id is its episode id
/// times 100 plus the chapter number.
/// </summary>
public static class ChapterNumbering
{
    public const int ChaptersPerEpisodeId = 100;
    public const int DifficultyOfEpisodeId = 1000;
    public const int DifficultyOfChapterId = 100000;
    public const int LastChapterNumber = 10;

    /// <summary>The whole id of a chapter that a list names within its episode; a whole id stays as it is.</summary>
    public static int ToChapterId(int episodeId, int chapterId) =>
        episodeId * ChaptersPerEpisodeId + chapterId % ChaptersPerEpisodeId;
}
