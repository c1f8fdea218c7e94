namespace Aldmere;

/// <summary>The single-player chapter run in progress: what is played, its token, kills, revives, clock and reward.</summary>
public class DungeonData
{
    private const int HundredthsPerSecond = 100;

    public DungeonData()
    {
        Clear();
    }

    /// <summary>The grades of a chapter's boss in one run.</summary>
    public enum eBossGrade
    {
        Normal = 0,
        Rare = 1,
        Unique = 2,
    }

    public eBossGrade bossGrade;

    public int episodeIdx { get; set; }

    public int chapterIdx { get; set; }

    public string chapterName { get; set; } = "";

    public EpisodeData? CurEpisode { get; set; }

    public CChapterEnterInfo? CurChapter { get; set; }

    /// <summary>Monsters killed in the run, bosses not counted.</summary>
    public int KilledMonsterCount { get; set; }

    public int KilledBossCount { get; set; }

    /// <summary>The sector in which the ghost group was made to appear in this run; 0 when it did not.</summary>
    public int GhostSpawnSecter { get; set; }

    public ChapterData chapterData { get; set; }

    public MapChapterData? mapChapterData { get; set; }

    public CRewardChapter reward { get; set; } = new();

    /// <summary>The run clock's reading when the progress was last set.</summary>
    public float StandardTime;

    public float ProgressTime;

    /// <summary>The run's time in hundredths of a second, fixed when the result is built.</summary>
    public int PlayTime;

    public int RewardGold;

    public int ReviveCount;

    public string Token = "";

    public void Clear()
    {
        ProgressTime = -1;
        episodeIdx = -1;
        chapterIdx = -1;
        chapterData = default;
        Token = "";
        KilledMonsterCount = 0;
        KilledBossCount = 0;
        reward?.clear();
        RewardGold = 0;
        ReviveCount = 0;
        // A run without a ghost would otherwise report the sector of an earlier one.
        GhostSpawnSecter = 0;
        CurEpisode = null;
        CurChapter = null;
    }

    /// <summary>Starts a run of a chapter with the token that the server issued for it.</summary>
    public void SetDungeon(string p_Token, int episodeID, int chapterID)
    {
        Clear();
        Token = p_Token;
        episodeIdx = episodeID;
        chapterIdx = chapterID;
        chapterData = DataManagerHelper.GetChapterData(episodeID, chapterID);
        chapterName = chapterData.chapter_String.ToText();
        mapChapterData = MapChapterDataManager.Instance.Get(chapterData.chapterIndex);
        CurEpisode = VData.Instance.EpisodeMng.EpisodeList?.FirstOrDefault(episode => episode.EpisodeId == episodeID);
        CurChapter = CurEpisode?.ChapterList.FirstOrDefault(chapter => chapter.m_templateID == chapterID);
    }

    /// <summary>Reads the boss grade that the enter reply gives; any other grade is a normal boss.</summary>
    public void SetBossGrade(eGRADE? grade) =>
        bossGrade = grade switch
        {
            eGRADE.RARE => eBossGrade.Rare,
            eGRADE.UNIQUE => eBossGrade.Unique,
            _ => eBossGrade.Normal,
        };

    /// <summary>Sets the run's progress, from which the clock goes on.</summary>
    public void SetProgressTime(float progressTime)
    {
        StandardTime = GetDungeonSystemTime();
        ProgressTime = progressTime;
    }

    public float GetProgressTime() => GetDungeonSystemTime() - StandardTime + ProgressTime;

    /// <summary>Game time in the dungeons that pause with the game, real time elsewhere.</summary>
    public static float GetDungeonSystemTime() =>
        DungeonManager.DungeonType is DungeonType.Scenario or DungeonType.ChallengeTower or DungeonType.Opening
            ? Time.Scaled
            : Time.RealtimeSinceStartup;

    public void IncreaseMonsterCount() => KilledMonsterCount++;

    public void IncreaseBossCount() => KilledBossCount++;

    public void SetGhostSpawnSecter(int secterIndex) => GhostSpawnSecter = secterIndex;

    /// <summary>The record of the run that the chapter result request sends.</summary>
    public CSendResultChapter GetResult(bool chk_success)
    {
        PlayTime = (int)MathF.Ceiling(GetProgressTime() * HundredthsPerSecond);
        RewardGold = GameUIManager.IsValid() ? GameUIManager.Instance.GetGold() : 0;
        var isAuto = GameUIManager.IsValid() && GameUIManager.Instance.IsAutoScenario();
        return new CSendResultChapter
        {
            m_bClear = chk_success ? 1 : 0,
            m_episodeID = episodeIdx,
            m_chapterID = chapterIdx,
            m_play_time = PlayTime,
            m_play_Gold = RewardGold,
            m_MobKill = KilledMonsterCount,
            m_BossMobKill = KilledBossCount,
            m_token = Token,
            m_ghostspawn_sector = GhostSpawnSecter,
            m_play_Mode = isAuto ? 0 : 1,
            m_ReviveCount = ReviveCount,
        };
    }

    public void SetRewardData(CRewardChapter p_reward) => reward = p_reward;
}
