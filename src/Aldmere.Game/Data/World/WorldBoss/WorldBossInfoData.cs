/*
 * Maps the settings of the world boss fight onto typed fields: entry rules, spawn points, four
 * bosses stored inside the row, and random boxes given as ids.
 */
namespace Aldmere;

/// <summary>The settings of the world boss fight.</summary>
public sealed class WorldBossInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string map_prefab = "";

    [Column(2)]
    public int enter_need_lv;

    [Column(3)]
    public int time_limit;

    [Column(4)]
    public int ticket_max;

    [Column(5)]
    public int noneticket_cash_cost;

    [Column(6)]
    public int daily_cash_max_count;

    [Column(7, Scale = 0.01f)]
    public Vector3 player_spawn_location;

    [Column(10, Scale = 0.01f)]
    public Vector3 boss_spawn;

    /// <summary>
    /// Each WorldBossSpawnList has eight values, so four of them fill cells 13 to 44 and the next
    /// column is 45. A field added to that struct would shift the columns after this one.
    /// </summary>
    [Column(13, Count = 4)]
    public List<WorldBossSpawnList> worldboss = [];

    [Column(45, Count = 4), RowRef(ResourceType.WorldBossRandomboxSetDataDB)]
    public List<int> world_boss_randombox = [];

    [Column(49), RowRef(ResourceType.SoundInfoDataDB)]
    public int bg_sound;

    [Column(50)]
    public int randombox_keep_time;
}

/// <summary>Holds the rows of <see cref="WorldBossInfoData"/> by id.</summary>
public sealed class WorldBossInfoDataManager()
    : DataTable<WorldBossInfoDataManager, WorldBossInfoData>(ResourceType.WorldBossInfoDataDB, row => row.id);
