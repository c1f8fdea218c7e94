/*
 * Brings the rewards of chapters, raids and daily dungeons into one shape. The constructors and
 * implicit conversions each lead to the Set method for their reward type, which stamps VictoryType
 * and fills the properties that kind has. A Set method leaves the other properties as they were,
 * so on a new object they stay zero or null. The chapter methods also tell the episode manager
 * which chapter was entered last, so building a result from chapters has an effect beyond this
 * object.
 */
using AldNet;

namespace Aldmere;

/// <summary>The result that every victory frame reads: what was won, where, how fast, and with how many stars.</summary>
public sealed class CBasicVictoryInfo
{
    /// <summary>The kind of result on screen, which decides the frame and its buttons.</summary>
    public enum eVictoryType
    {
        /// <summary>
        /// Also the value of an object made without a reward, until VictoryType is set.
        /// </summary>
        Chapter = 0,
        Raid = 1,
        Pass = 2,
        Daily = 3,
        /// <summary>
        /// The Set methods here stamp only Chapter, Raid, Pass and Daily; for this kind and those
        /// below, the code that builds the result sets VictoryType itself.
        /// </summary>
        WorldBoss = 4,
        Scuffles = 5,
        GDungeon = 6,
        KnightsRaid = 7,
    }

    public CBasicVictoryInfo() { }

    public CBasicVictoryInfo(CRewardChapter rewardChapter) => SetChapterData(rewardChapter);

    public CBasicVictoryInfo(List<CRewardChapter> rewardChapterList) => SetChapterData(rewardChapterList);

    public CBasicVictoryInfo(CRewardRaid rewardRaid) => SetRaidData(rewardRaid);

    public CBasicVictoryInfo(CRewardList rewardList) => SetDailyData(rewardList);

    public eVictoryType VictoryType { get; set; }
    public int Clear { get; set; }
    public int EpisodeID { get; set; }
    public int ChapterID { get; set; }
    public int RaidID { get; set; }
    public int StarResult { get; set; }
    public int RewardExp { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int PlayGold { get; set; }
    public int ChapterFirstReward { get; set; }
    public int EpisodeReward { get; set; }
    public int MobKill { get; set; }
    public int BossMobKill { get; set; }

    /// <summary>Hundredths of a second, but seconds for a daily dungeon.</summary>
    public int PlayTime { get; set; }

    public List<CItemInfo>? RewardItemList { get; set; }
    public List<CCardInfo>? RewardCardList { get; set; }
    public CRewardList? FirstRewardListData { get; set; }

    /// <summary>A raid's changed items after the first, which the first-clear popup shows.</summary>
    public List<CItemInfo>? RaidRewardItemList { get; set; }

    public CRewardList? RewardList { get; set; }
    public int PassClearCount { get; set; }

    /// <summary>
    /// The conversions let a reward be passed wherever a result is expected; each use builds a new
    /// object and runs the matching Set method, with its side effects.
    /// </summary>
    public static implicit operator CBasicVictoryInfo(CRewardChapter rewardChapter) => new(rewardChapter);

    public static implicit operator CBasicVictoryInfo(List<CRewardChapter> rewardChapterList) => new(rewardChapterList);

    public static implicit operator CBasicVictoryInfo(CRewardRaid rewardRaid) => new(rewardRaid);

    public static implicit operator CBasicVictoryInfo(CRewardList rewardList) => new(rewardList);

    public void SetChapterData(CRewardChapter rewardChapter)
    {
        VictoryType = eVictoryType.Chapter;
        Clear = rewardChapter.m_bClear;
        EpisodeID = rewardChapter.m_episodeID;
        ChapterID = rewardChapter.m_chapterID;
        StarResult = rewardChapter.m_star_result;
        RewardExp = rewardChapter.m_reward_Exp;
        RewardGold = rewardChapter.m_reward_Gold;
        RewardCash = rewardChapter.m_reward_Zem;
        PlayGold = rewardChapter.m_play_Gold;
        ChapterFirstReward = rewardChapter.m_bChapterFirstReward;
        EpisodeReward = rewardChapter.m_bEpisodeReward;
        MobKill = rewardChapter.m_MobKill;
        BossMobKill = rewardChapter.m_BossMobKill;
        PlayTime = rewardChapter.m_playTime;
        // The list is assigned without copying, so it is the same one that RewardList holds; it is
        // null when the reward has no list.
        RewardItemList = rewardChapter.m_reward_list?.m_lstChangedItem;
        FirstRewardListData = rewardChapter.m_first_reward_list;
        RewardList = rewardChapter.m_reward_list;
        VData.Instance.EpisodeMng.SetRecentlyEnterChapter(EpisodeID, ChapterID);
    }

    /// <summary>Sums what several chapters cleared at once gained; the flags and counts are the last chapter's.</summary>
    public void SetChapterData(List<CRewardChapter> rewardChapterList)
    {
        VictoryType = eVictoryType.Pass;
        // The items are gathered in a list of this object's own, emptied first so that none from
        // an earlier call remain.
        if (RewardItemList is null)
            RewardItemList = [];
        else
            RewardItemList.Clear();

        foreach (var chapter in rewardChapterList.Where(chapter => chapter is not null))
        {
            // These sums add to what the properties already hold, which is zero on the new object
            // that the constructor makes. Two chapters with 100 and 150 gold give 250.
            RewardExp += chapter.m_reward_Exp;
            RewardGold += chapter.m_reward_Gold;
            RewardCash += chapter.m_reward_Zem;
            PlayGold += chapter.m_play_Gold;
            // A chapter without a reward list adds nothing, and null items are dropped.
            RewardItemList.AddRange(chapter.m_reward_list?.m_lstChangedItem.Where(item => item is not null) ?? []);
            VData.Instance.EpisodeMng.SetRecentlyEnterChapter(chapter.m_episodeID, chapter.m_chapterID);
        }

        // An empty list, or one of nulls only, ends here with the flags and counts untouched.
        if (rewardChapterList.LastOrDefault(chapter => chapter is not null) is not { } last)
            return;

        Clear = last.m_bClear;
        ChapterFirstReward = last.m_bChapterFirstReward;
        EpisodeReward = last.m_bEpisodeReward;
        MobKill = last.m_MobKill;
        BossMobKill = last.m_BossMobKill;
        PlayTime = last.m_playTime;
    }

    public void SetRaidData(CRewardRaid rewardRaid)
    {
        const int TenthsPerHundredth = 10;
        VictoryType = eVictoryType.Raid;
        Clear = rewardRaid.m_bClear;
        RaidID = rewardRaid.m_raid_id;
        StarResult = rewardRaid.m_star_result;
        RewardExp = rewardRaid.m_reward_Exp;
        RewardGold = rewardRaid.m_reward_Gold;
        RewardCash = rewardRaid.m_reward_Zem;
        PlayGold = rewardRaid.m_play_Gold;
        MobKill = rewardRaid.m_MobKill;
        BossMobKill = rewardRaid.m_BossMobKill;
        // Raid times come in units ten times finer than PlayTime's hundredths. The whole-number
        // division drops the rest: 12345 becomes 1234.
        PlayTime = rewardRaid.m_playTime / TenthsPerHundredth;
        RewardList = rewardRaid.m_reward_list;
        RewardCardList = rewardRaid.m_reward_list?.m_lstChangedCard;

        var changedItems = rewardRaid.m_reward_list?.m_lstChangedItem;
        if (changedItems is not { Count: > 0 })
            return;

        // The first changed item goes to the frame and the others to the first-clear popup: A, B
        // and C become [A] and [B, C]. With a single item RaidRewardItemList is not touched, and
        // with none neither list is.
        RewardItemList = [changedItems[0]];
        if (changedItems.Count > 1)
            RaidRewardItemList = [.. changedItems.Skip(1)];
    }

    public void SetDailyData(CRewardList rewardList)
    {
        var user = VData.Instance.UserData;
        VictoryType = eVictoryType.Daily;
        // The reward carries new totals rather than gains, so the gain is the difference from what
        // the user holds: 1500 against 1200 gives 300. This must run before UserData takes on the
        // new totals, or the difference is lost.
        RewardGold = (int)(rewardList.m_currGold - user.Gold);
        RewardCash = rewardList.m_currRuby - user.Ruby;
        // The daily dungeon's remaining time is stored here, not the time spent.
        PlayTime = VData.Instance.DailyDungeon.GetRemainPlayTime();
        RewardList = rewardList;
    }
}
