/*
 * Maps one level of the challenge tower onto typed fields: texts, entry item, level limits, map,
 * four collision boxes and the stages. Boxes and stages are ids into their own tables, so this row
 * only ties them together. The manager keys the rows by index, the first column.
 */
namespace Aldmere;

/// <summary>One level of the challenge tower, with its twenty stages.</summary>
public sealed class TowerOfChallengeData : TableRow
{
    [Column(0)]
    public int index;

    [Column(1), TextRef]
    public int tittle_name;

    [Column(2)]
    public string image_type = "";

    [Column(3), TextRef]
    public int level_Name;

    [Column(4), RowRef(ResourceType.ItemInfoDataDB)]
    public int enter_item_codename;

    [Column(5)]
    public int enter_item_num;

    [Column(6)]
    public int requirement_Level;

    [Column(7)]
    public int requirement_Max_Level;

    [Column(8), StageMapRef(hasChaosTwin: false)]
    public string stage_filename = "";

    [Column(9), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public int spawn_destroy_obj;

    [Column(10), RowRef(ResourceType.TowerOfChallengePcCollisionDataDB)]
    public int tower_of_challenge_pc_collision1;

    [Column(11), RowRef(ResourceType.TowerOfChallengePcCollisionDataDB)]
    public int tower_of_challenge_pc_collision2;

    [Column(12), RowRef(ResourceType.TowerOfChallengePcCollisionDataDB)]
    public int tower_of_challenge_pc_collision3;

    [Column(13), RowRef(ResourceType.TowerOfChallengePcCollisionDataDB)]
    public int tower_of_challenge_pc_collision4;

    /// <summary>
    /// Twenty cells, 14 to 33, with one stage id each. The cash cost follows at 34, so a change of
    /// the count moves that column too.
    /// </summary>
    [Column(14, Count = 20), RowRef(ResourceType.TowerOfChallengeStageDataDB)]
    public List<int> stage_list = [];

    [Column(34)]
    public int cash_cost;
}

/// <summary>Holds the rows of <see cref="TowerOfChallengeData"/> by id.</summary>
public sealed class TowerOfChallengeDataManager()
    : DataTable<TowerOfChallengeDataManager, TowerOfChallengeData>(
        ResourceType.TowerOfChallengeDataDB,
        row => row.index
    );
