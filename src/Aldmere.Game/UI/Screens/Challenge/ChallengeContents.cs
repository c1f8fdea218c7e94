namespace Aldmere;

/// <summary>
/// Whether each content of the challenge map is open to the hero: reached by its level and chapters, and not switched
/// off. The map draws its buttons by these, and the town's tutorials of the modes wait for them.
/// </summary>
public static class ChallengeContents
{
    public const int RaidRow = 100;
    public const int TowerRow = 1;
    public const int PvPRow = 1;
    public const int CollectRow = 10;
    public const int ScuffleRow = 1;

    private static int HeroLevel => VData.Instance.UserData.GetActor().level;

    public static int RaidLevel => RaidDataManager.Instance.Get(RaidRow)?.entrance_min_lv ?? 0;

    /// <summary>The episode whose clear opens the raid.</summary>
    public static int RaidEpisode => RaidDataManager.Instance.Get(RaidRow)?.condition_episode ?? 0;

    public static bool IsRaidReached() =>
        RaidDataManager.Instance.Get(RaidRow) is not null
        && HeroLevel >= RaidLevel
        && VData.Instance.EpisodeMng.IsClearEpisode(RaidEpisode);

    public static int DailyLevel => DailyDungeonGroupDataManager.Instance.First?.entrance_lv ?? 0;

    public static bool IsDailyReached()
    {
        if (DailyDungeonGroupDataManager.Instance.First is not { } row)
            return false;

        var entered = VData.Instance.EpisodeMng.GetChapterEnterInfo(
            row.entrance_episode_codename,
            row.entrance_chapter_codename
        );
        return HeroLevel >= row.entrance_lv && entered is { m_bClear: > 0 };
    }

    public static int TowerLevel => TowerOfChallengeDataManager.Instance.Get(TowerRow)?.requirement_Level ?? 0;

    public static int PvpLevel => PvpInfoDataManager.Instance.Get(PvPRow)?.enter_Need_Lv ?? 0;

    public static int CollectLevel => CollectionDungeonDataManager.Instance.Get(CollectRow)?.join_lv ?? 0;

    public static int WorldBossLevel => BasisType.WORLD_BOSS_ENTER_LEVEL.GetInt();

    public static int ScufflesLevel => ScufflesInfoDataManager.Instance.Get(ScuffleRow)?.enable_level ?? 0;

    /// <summary>
    /// Whether the content that a town tutorial of this kind teaches is open to the hero now; kinds that teach no
    /// content of the map are always open here.
    /// </summary>
    public static bool IsOpenFor(eTUTORIAL_TYPE type) =>
        type switch
        {
            eTUTORIAL_TYPE.RAID => IsRaidReached() && !BasisType.RaidLockCheck.GetBool(),
            eTUTORIAL_TYPE.WEEKDUNGEON => IsDailyReached() && !BasisType.DailyDungeonLockCheck.GetBool(),
            eTUTORIAL_TYPE.TOWER_OF_CHALLENGE => HeroLevel >= TowerLevel && !BasisType.IsALLTowerLocked.GetBool(),
            eTUTORIAL_TYPE.PVP => HeroLevel >= PvpLevel && !BasisType.PvpLockCheck.GetBool(),
            eTUTORIAL_TYPE.CREFT_DUNGEON => HeroLevel >= CollectLevel
                && !BasisType.CollectionDungeonLockCheck.GetBool(),
            eTUTORIAL_TYPE.WORLDBOSS => HeroLevel >= WorldBossLevel && !BasisType.WorldBossLockCheck.GetBool(),
            eTUTORIAL_TYPE.SCUFFLES => HeroLevel >= ScufflesLevel && !BasisType.PvpLockCheck.GetBool(),
            _ => true,
        };
}
