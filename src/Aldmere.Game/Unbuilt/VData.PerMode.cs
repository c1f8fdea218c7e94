/*
 * Gives VData its data for the separate game modes, created with the object so that readers find
 * an instance at once.
 */
namespace Aldmere;

public partial class VData
{
    public DungeonData Dungeon { get; set; } = new();
    public DailyDungeonDataInfo DailyDungeon { get; set; } = NewDailyDungeon();
    public CollectDungeonData Collect { get; set; } = NewCollect();
    public EpisodeManager EpisodeMng { get; set; } = new();
    public GuildDungeonDataInfo GuildDungeon { get; set; } = new();
    public KnightsRaidData KnightsRaid { get; set; } = new();
    public WorldBossData WorldBoss { get; set; } = new();
    public CraftRecordData CraftRecordData { get; set; } = new();

    /// <summary>
    /// A bare constructor call would skip InitDay, so this helper runs it before the property
    /// receives the object.
    /// </summary>
    private static DailyDungeonDataInfo NewDailyDungeon()
    {
        var daily = new DailyDungeonDataInfo();
        daily.InitDay();
        return daily;
    }

    /// <summary>
    /// Like the daily data, this needs its Init call before anyone can read it.
    /// </summary>
    private static CollectDungeonData NewCollect()
    {
        var collect = new CollectDungeonData();
        collect.Init(false);
        return collect;
    }
}
