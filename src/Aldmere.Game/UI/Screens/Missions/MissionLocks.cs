namespace Aldmere;

/// <summary>The missions that the server's constants lock away, because their content is closed.</summary>
public static class MissionLocks
{
    /// <summary>The scenario lock that closes the whole scenario mode; 2 closes only its hard mode.</summary>
    private const int WholeScenarioLocked = 1;

    /// <summary>One lock: while it holds, missions with these conditions are dropped.</summary>
    public sealed record Lock(Func<bool> Holds, eCONDITION[] Conditions);

    /// <summary>The locks of the daily, weekly and event lists.</summary>
    public static readonly Lock[] Daily =
    [
        new(() => BasisType.RaidLockCheck.GetBool(), [eCONDITION.PLAY_RAID]),
        new(() => BasisType.IsALLTowerLocked.GetBool(), [eCONDITION.PLAY_TOWER_OF_CHALLENGE]),
        new(() => BasisType.DailyDungeonLockCheck.GetBool(), [eCONDITION.DAY_DUNGEON_CLEAR]),
        new(
            () => BasisType.EpisodeLock.GetInt() == WholeScenarioLocked,
            [eCONDITION.CHAPTER_CLEAR_COUNT, eCONDITION.BOSS_MONSTER_KILL]
        ),
    ];

    /// <summary>The locks of the accumulated list.</summary>
    public static readonly Lock[] Accumulated =
    [
        new(() => BasisType.RaidLockCheck.GetBool(), [eCONDITION.PLAY_RAID, .. RaidClears()]),
        new(() => BasisType.Pvp1vs1LockCheck.GetBool(), [eCONDITION.PLAY_PVP_1VS1]),
        new(() => BasisType.Pvp3vs3LockCheck.GetBool(), [eCONDITION.PLAY_PVP_3VS3]),
        new(() => BasisType.PvpLockCheck.GetBool(), [eCONDITION.PLAY_PVP_ALL, eCONDITION.PLAY_PVP_FREINDSHIP]),
        new(() => BasisType.IsALLTowerLocked.GetBool(), [eCONDITION.PLAY_TOWER_OF_CHALLENGE]),
    ];

    /// <summary>Drops every mission whose condition a holding lock names.</summary>
    public static void RemoveLocked<T>(List<T> missions, IEnumerable<Lock> locks, Func<T, int> conditionOf)
    {
        foreach (var held in locks.Where(each => each.Holds()))
            missions.RemoveAll(mission => held.Conditions.Contains((eCONDITION)conditionOf(mission)));
    }

    private static IEnumerable<eCONDITION> RaidClears() =>
        Enumerable
            .Range((int)eCONDITION.RAID1_EASY_CLEAR, eCONDITION.RAID8_NORMAL_CLEAR - eCONDITION.RAID1_EASY_CLEAR + 1)
            .Select(condition => (eCONDITION)condition);
}
