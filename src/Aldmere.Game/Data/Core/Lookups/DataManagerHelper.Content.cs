/*
 * Answers questions about episodes, PvP modes, world boss rewards and tutorials by searching the
 * loaded data tables. Most lookups scan a table in its own order and take the first match, so row
 * order matters where several rows could fit. A missing row comes back as null, a default value or
 * an empty list instead of an exception, and the NONE member of a type is turned away before the
 * search.
 */
namespace Aldmere;

public static partial class DataManagerHelper
{
    private const int HardModeText = 1651;
    private const int FirstHardEpisode = 2001;
    private const int HardModeLocked = 2;

    public static string GetEpisodeText(MapEpisodeData? episodeData)
    {
        if (episodeData is null)
            return "";

        var name = episodeData.episode_string.ToText();
        return episodeData.select_Level == eSELECT_LEVEL.NORMAL
            ? $"{HardModeText.ToText(eSTRING_TYPE.UI)} {name}"
            : name;
    }

    /// <summary>
    /// An unknown episode and an unknown chapter both end in the default value, so a caller cannot
    /// tell them apart by the result.
    /// </summary>
    public static ChapterData GetChapterData(int episodeID, int chapterID) =>
        MapEpisodeDataManager
            .Instance.Get(episodeID)
            ?.chapter_Group.FirstOrDefault(chapter => chapter.chapterIndex == chapterID)
        ?? default;

    /// <summary>An episode is locked unless a scenario lists it as open, ahead of any episode of a locked hard mode.</summary>
    public static bool IsLockEpisode(int episodeID)
    {
        foreach (
            var episode in MapScenarioInfoDataManager.Instance.EntireItems.SelectMany(scenario => scenario.season_Group)
        )
        {
            // This test comes before the match, so a locked hard mode ends the search at its first
            // episode. With episodes listed as 1, 2, 2001, 3 and the lock at 2, asking for 2
            // returns its own flag, while 2001 and 3 are both locked.
            if (episode.season_Episode >= FirstHardEpisode && BasisType.EpisodeLock.GetInt() == HardModeLocked)
                return true;

            if (episode.season_Episode == episodeID)
                return !episode.episode_Open_Check;
        }

        // An episode that no scenario lists counts as locked.
        return true;
    }

    public static PvpInfoData? GetPvPInfoData(ePVP_MODE_TYPE type) =>
        type == ePVP_MODE_TYPE.NONE
            ? null
            : PvpInfoDataManager.Instance.EntireItems.FirstOrDefault(row => row.pvp_mode_type == (int)type);

    public static WorldBossRewardData? GetWorldBossRewardDataByRank(eREWARD_BOARD_TYPE RewardType, int Rank)
    {
        // Rank 0 has no reward. Find takes the first fitting row, so TOPRANK relies on rows in
        // ascending rank_range: with ranges 1, 3 and 10, rank 2 gets the row of 3. SPECIALRANK
        // needs the exact rank, and INCLUDE_REWARD takes the first row of its type whatever the
        // rank.
        return Rank == 0 ? null : GetWorldBossRewardDataByType(RewardType).Find(FitsRank);

        bool FitsRank(WorldBossRewardData reward) =>
            RewardType switch
            {
                eREWARD_BOARD_TYPE.TOPRANK => reward.rank_range >= Rank,
                eREWARD_BOARD_TYPE.SPECIALRANK => reward.rank_range == Rank,
                eREWARD_BOARD_TYPE.INCLUDE_REWARD => true,
                _ => false,
            };
    }

    /// <summary>
    /// Builds a new list on each call, in table order, which the search by rank depends on.
    /// </summary>
    public static List<WorldBossRewardData> GetWorldBossRewardDataByType(eREWARD_BOARD_TYPE rewardType) =>
        [.. WorldBossRewardDataManager.Instance.EntireItems.Where(row => row.reward_board_type == (int)rewardType)];

    public static WorldBossRandomboxSetData? GetWorldBossBoxDataByType(eBOX_EFFECT_TYPE type) =>
        type == eBOX_EFFECT_TYPE.NONE
            ? null
            : WorldBossRandomboxSetDataManager.Instance.EntireItems.FirstOrDefault(row =>
                row.box_effect_type == (int)type
            );

    public static TutorialData? GetTutorialDataByType(eTUTORIAL_TYPE type) =>
        type == eTUTORIAL_TYPE.NONE
            ? null
            : TutorialDataManager.Instance.EntireItems.FirstOrDefault(row => row.tutorial_type == (int)type);

    /// <summary>
    /// The number of a progress step is itself the key of the row, so this reads it directly where
    /// the other overload has to scan.
    /// </summary>
    public static TutorialData? GetTutorialDataByType(eTUTORIAL_PROGRESS type) =>
        type == eTUTORIAL_PROGRESS.NONE ? null : TutorialDataManager.Instance.Get((int)type);
}
