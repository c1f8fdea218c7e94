/*
 * Maps one stage of the challenge tower onto typed fields: recommended powers, reward, clear
 * condition and waves. TowerOfChallengeData.stage_list refers to these rows by id and spawn_group
 * refers on to the waves, so a level is read by following ids through three tables.
 */
namespace Aldmere;

/// <summary>One stage of the challenge tower.</summary>
public sealed class TowerOfChallengeStageData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int stage_number;

    [Column(2), RowRef(ResourceType.MapMobIconDataDB)]
    public int mob_icon;

    [Column(3)]
    public int stage_recommend_attack;

    [Column(4)]
    public int stage_recommend_defence;

    [Column(5, Enum = typeof(eELEMENT))]
    public int stage_recommend_elemental_type;

    [Column(6)]
    public int stage_recommend_elemental_attack;

    [Column(7, Enum = typeof(eELEMENT))]
    public int stage_recommend_defence_elemental_type;

    [Column(8)]
    public int stage_recommend_elemental_defence;

    [Column(9)]
    public int stage_start_sec;

    /// <summary>
    /// Fills three cells, 10 to 12, as the next column is 13. RewardData.Zero stands until the row
    /// is read.
    /// </summary>
    [Column(10)]
    public RewardData Reward = RewardData.Zero;

    /// <summary>The share of the hero's hit points that a clear gives back, per 10000.</summary>
    [Column(13)]
    public int stage_reward_hp_regen;

    [Column(14), RowRef(ResourceType.SoundInfoDataDB)]
    public int stage_bg_sound;

    [Column(15, Enum = typeof(eCLEAR_TYPE))]
    public int clear_type;

    [Column(16), RowRef(ResourceType.MobDataDB)]
    public int clear_mob_codename;

    /// <summary>
    /// Twenty cells, 17 to 36, with one wave id each.
    /// </summary>
    [Column(17, Count = 20), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public List<int> spawn_group = [];
}

/// <summary>Holds the rows of <see cref="TowerOfChallengeStageData"/> by id.</summary>
public sealed class TowerOfChallengeStageDataManager()
    : DataTable<TowerOfChallengeStageDataManager, TowerOfChallengeStageData>(
        ResourceType.TowerOfChallengeStageDataDB,
        row => row.id
    );
