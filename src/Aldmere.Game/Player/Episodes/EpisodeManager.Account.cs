namespace Aldmere;

public partial class EpisodeManager
{
    private const int FirstEpisode = 1001;

    /// <summary>The highest chapter offered as cleared since the last reset.</summary>
    private static int lastClearedChapterId;

    public static int LastClearedChapterId
    {
        get => lastClearedChapterId;
        set
        {
            if (value <= lastClearedChapterId)
                return;

            lastClearedChapterId = value;
            var episode = value / ChapterNumbering.ChaptersPerEpisodeId;
            var isLastChapter = value % ChapterNumbering.ChaptersPerEpisodeId == ChapterNumbering.LastChapterNumber;
            LastClearedEpisodeId =
                isLastChapter ? episode
                : episode == FirstEpisode ? 0
                : episode - 1;
        }
    }

    /// <summary>The episode that the last cleared chapter counts as cleared.</summary>
    public static int LastClearedEpisodeId { get; private set; }

    /// <summary>The highest chapter that any character of the account has cleared.</summary>
    public static int HighestClearedChapterIdInAccount { get; set; }

    public static bool EasyClearGroup1 { get; set; } = true;

    public static bool EasyClearGroup2 { get; set; } = true;

    public static void ResetLastClearedScenario()
    {
        lastClearedChapterId = 0;
        LastClearedEpisodeId = 0;
    }
}
