namespace Aldmere;

/// <summary>One scenario episode of the player: its chapter records, its quests and its state.</summary>
public class EpisodeData(EpisodeInfo tableData)
{
    private const int ChaptersPerEpisode = 10;

    public List<CChapterEnterInfo> ChapterList { get; set; } = [];

    public EpisodeState EpisodeState { get; set; }

    public List<CUserQuest> QuestList { get; set; } = [];

    public int RewardReceiveCount { get; set; }

    /// <summary>The scenario table's entry of the episode; its <c>season_Episode</c> is the episode's id.</summary>
    public EpisodeInfo TableData { get; } = tableData;

    public int EpisodeId => TableData.season_Episode;

    /// <summary>Whether a quest of the episode is completed and waits for its reward.</summary>
    public bool IsQuestDone() => QuestList.Any(quest => quest?.m_questState == UserQuestState.DONE);

    /// <summary>Whether all ten chapters are cleared.</summary>
    public bool IsClear()
    {
        if (ChapterList is null || ChapterList.Count == 0)
            return false;

        for (var chapter = 0; chapter < ChaptersPerEpisode; chapter++)
        {
            if (chapter >= ChapterList.Count || ChapterList[chapter] is not { m_bClear: not 0 })
                return false;
        }

        return true;
    }
}
