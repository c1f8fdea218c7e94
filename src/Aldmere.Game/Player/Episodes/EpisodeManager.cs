namespace Aldmere;

/// <summary>
/// The player's progress through the scenario: the episodes that the tables open, each with its chapters and
/// quests, the chapter each hero entered last, and a few values that the whole account shares.
/// </summary>
public partial class EpisodeManager
{
    private const int EpisodeLockHardModeOnly = 2;
    private const int LastEasyEpisode = 1015;

    /// <summary>A credential's last two digits say which kind it is.</summary>
    private const int CredentialKinds = 100;

    public Dictionary<long, (int Episode, int Chapter)> RecentlyEpisodeChapterIdx { get; } = [];

    public int EnableEpisodeIndex { get; set; } = -1;

    public EpisodeAchievementEvent? EpisodeAchievementEvent { get; private set; }

    public List<EpisodeData>? EpisodeList { get; private set; }

    /// <summary>The episode information of the current character has been asked for.</summary>
    public bool IsLoadComplete { get; set; }

    public bool isModeOpen { get; set; }

    public bool isWorldOpen { get; set; }

    public bool isCreateUnlock { get; set; }

    public eSELECT_LEVEL SelectLevel { get; set; } = eSELECT_LEVEL.EASY;

    public long[]? arr_Credential { get; set; }

    /// <summary>Per episode number, the largest credential value with that number.</summary>
    public Dictionary<long, long> dic_Credential { get; } = [];

    public int RecentlyEpisodeIdx =>
        RecentlyEpisodeChapterIdx.TryGetValue(CurrentHero, out var recent) ? recent.Episode : -1;

    public int RecentlyChapterIdx =>
        RecentlyEpisodeChapterIdx.TryGetValue(CurrentHero, out var recent) ? recent.Chapter : -1;

    private static long CurrentHero => VData.Instance.UserData.HeroIndex;

    public void Init()
    {
        EpisodeAchievementEvent ??= new();
        SetEpisode();
    }

    /// <summary>Lists the episodes that the scenario tables open; a closed entry ends its row.</summary>
    public void SetEpisode()
    {
        EpisodeList = [];
        var isHardModeLocked = BasisType.EpisodeLock.GetInt() == EpisodeLockHardModeOnly;
        foreach (var scenario in MapScenarioInfoDataManager.Instance.GetAll())
        {
            foreach (var entry in scenario.season_Group)
            {
                if (entry.season_Episode < 1)
                    continue;

                if (scenario.select_Level == eSELECT_LEVEL.NORMAL && isHardModeLocked)
                    break;

                if (!entry.episode_Open_Check)
                    break;

                EpisodeList.Add(new EpisodeData(entry));
            }
        }
    }

    public EpisodeData? GetEpisode(int episodeIdx) =>
        EpisodeList?.FirstOrDefault(episode => episode.EpisodeId == episodeIdx);

    public int GetEpisodeListIndex(int episodeID) =>
        EpisodeList?.FindIndex(episode => episode.EpisodeId == episodeID) ?? -1;

    public CChapterEnterInfo? GetChapterEnterInfo(int episodeIndex, int chapterIndex) =>
        GetEpisode(episodeIndex)?.ChapterList.FirstOrDefault(chapter => chapter.m_templateID == chapterIndex);

    public bool IsClearEpisode(int episodeIdx) => episodeIdx == 0 || GetEpisode(episodeIdx)?.IsClear() == true;

    /// <summary>Whether the chapter's reward was taken; a chapter only cleared does not count.</summary>
    public bool IsClearChapter(int chapterIdx) =>
        GetChapterEnterInfo(chapterIdx / ChapterNumbering.ChaptersPerEpisodeId, chapterIdx)?.m_chapter_state
        == AldNet.ChapterState.REWARDED;

    public bool IsHardModeOpen() => GetEpisode(LastEasyEpisode)?.IsClear() == true;

    public void SetRecentlyEnterChapter(int recentlyEpisodeIdx, int recentlyChapterIdx) =>
        RecentlyEpisodeChapterIdx[CurrentHero] = (recentlyEpisodeIdx, recentlyChapterIdx);

    public int GetQuestDoneEpisodeIndex() =>
        EpisodeList
            ?.FirstOrDefault(episode => episode.EpisodeState != EpisodeState.DISABLE && episode.IsQuestDone())
            ?.EpisodeId
        ?? 0;

    /// <summary>The chapter in progress, looked for from the last episode back.</summary>
    public int GetIngChapterIndex()
    {
        for (var position = (EpisodeList?.Count ?? 0) - 1; position >= 0; position--)
        {
            var chapter = EpisodeList!
                [position]
                .ChapterList.FirstOrDefault(chapter => chapter.m_chapter_state == AldNet.ChapterState.ING);
            if (chapter is not null)
                return chapter.m_templateID;
        }

        return 0;
    }

    public int GetLastOpenEpisodeIndex() =>
        EpisodeList?.LastOrDefault(episode => episode.EpisodeState != EpisodeState.DISABLE)?.EpisodeId ?? 0;

    public void ResetCredential()
    {
        arr_Credential = null;
        dic_Credential.Clear();
    }

    /// <summary>
    /// Keeps the array as it came, and under each value's last two digits the largest value that ends in them.
    /// </summary>
    public void MergeCredentials(long[] credentials)
    {
        arr_Credential = credentials;
        foreach (var value in credentials)
        {
            var kind = value % CredentialKinds;
            if (!dic_Credential.TryGetValue(kind, out var stored) || value > stored)
                dic_Credential[kind] = value;
        }
    }
}
