namespace Aldmere;

// The episode list with the server's progress in it.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Rebuilds the episodes from the tables and fills in the server's progress. The first episode of the list is
    /// always under way, with its first chapter entered.
    /// </summary>
    public static void SetEpisodeInfos(ScenarioInfoPacket[] infos)
    {
        var manager = VData.Instance.EpisodeMng;
        manager.Init();
        var episodes = manager.EpisodeList ?? [];
        for (var position = 0; position < episodes.Count; position++)
        {
            var episode = episodes[position];
            var id = episode.TableData.season_Episode;
            var info = infos.FirstOrDefault(packet => packet.episode_id == id);
            if (info is not null)
                episode.EpisodeState = info.episode_state;

            FillChapters(episode, info?.chapter_info ?? [], isFirst: position == 0);
        }

        foreach (var episode in episodes.Where(episode => episode.QuestList.Count == 0))
            episode.QuestList = QuestManager.GetTableQuestList(episode.TableData.season_Episode);
    }

    private static void FillChapters(EpisodeData episode, ChapterInfoPacket[] chapters, bool isFirst)
    {
        var rows = MapEpisodeDataManager.Instance.Get(episode.TableData.season_Episode)?.chapter_Group ?? [];
        foreach (var row in rows)
        {
            var packet = chapters.FirstOrDefault(chapter =>
                ChapterNumbering.ToChapterId(episode.EpisodeId, chapter.chapter_id) == row.chapterIndex
            );
            var chapter = packet is null ? new CChapterEnterInfo() : new CChapterEnterInfo(packet);
            if (isFirst)
                OpenFirstEpisode(episode, chapter);

            chapter.m_cost_action_point = row.action_Point_Cost;
            chapter.m_templateID = row.chapterIndex;
            episode.ChapterList.Add(chapter);
        }
    }

    /// <summary>The first episode is always under way, and its first chapter entered.</summary>
    private static void OpenFirstEpisode(EpisodeData episode, CChapterEnterInfo chapter)
    {
        if (episode.EpisodeState == EpisodeState.DISABLE)
            episode.EpisodeState = EpisodeState.ING;

        if (episode.ChapterList.Count == 0 && chapter.m_chapter_state == AldNet.ChapterState.DISABLE)
        {
            chapter.m_bEnter = 1;
            chapter.m_chapter_state = AldNet.ChapterState.ING;
        }
    }
}
