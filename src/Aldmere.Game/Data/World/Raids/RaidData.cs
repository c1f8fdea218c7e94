/*
 * Maps one raid row onto fields by column number and works out from the id whether the raid is
 * locked. The rewards take a detour: their cells are read through a private property, whose setter
 * turns them into the public list that other code uses. RawData wraps the row for code that wants
 * it column by column again.
 */
namespace Aldmere;

/// <summary>
/// One raid at one difficulty. Its id is the group times 100, plus 0 for normal, 1 for hard and 2 for expert.
/// </summary>
public sealed class RaidData : TableRow, IData
{
    /// <summary>
    /// Splits an id both ways: 302 / 100 gives group 3, and 302 % 100 gives difficulty 2, which is
    /// expert.
    /// </summary>
    private const int IdsPerGroup = 100;
    private const int HardDifficulty = 1;
    private const int NothingLocked = 0;
    /// <summary>
    /// A value of the lock setting, not a difficulty; it happens to equal the id suffix of expert.
    /// </summary>
    private const int OnlyHardLocked = 2;

    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int raid_monster_name;

    [Column(2), TextRef]
    public int raid_description;

    [Column(3)]
    public int recommend_attack;

    [Column(4)]
    public int recommend_defence;

    [Column(5), RowRef(ResourceType.SoundInfoDataDB)]
    public int raid_bg_sound;

    /// <summary>The raid's map, in a folder of its own name.</summary>
    [Column(6), AssetRef("Map/{0}/{0}.prefab")]
    public string filename = "";

    [Column(7), AssetRef(TableAssets.MobIcon)]
    public string raid_boss_icon_name = "";

    [Column(8), AssetRef(TableAssets.MobIcon)]
    public string raid_tap_icon_name = "";

    [Column(9, Enum = typeof(eELEMENT))]
    public int raid_element;

    [Column(10)]
    public int action_point_cost;

    [Column(11), RowRef(ResourceType.ItemInfoDataDB)]
    public int cost_item;

    [Column(12)]
    public int cost_item_count;

    /// <summary>The episode whose clear opens the raid.</summary>
    [Column(13), RowRef(ResourceType.MapEpisodeDataDB)]
    public int condition_episode;

    /// <summary>
    /// Ten cells, columns 14 to 23, named in the table by the pattern with a number filled in.
    /// </summary>
    [Column(14, Count = 10, Name = "sector_codename{0}"), RowRef(ResourceType.MapSectorDataDB)]
    public List<int> chapter_sector_group = [];

    /// <summary>In hundredths of a second.</summary>
    [Column(24)]
    public int clear_time;

    [Column(25)]
    public int reward_exp;

    [Column(26)]
    public int reward_money;

    [Column(27), RowRef(ResourceType.ItemCardGachaInfoDataDB)]
    public int reward_card_gacha_codename;

    /// <summary>
    /// Starts at 37 because RewardColumns, declared further down, takes the nine cells from 28 to
    /// 36.
    /// </summary>
    [Column(37, Scale = 0.01f)]
    public Vector3 player_codename_1;

    [Column(40, Scale = 0.01f)]
    public Vector3 player_codename_2;

    [Column(43, Scale = 0.01f)]
    public Vector3 player_codename_3;

    [Column(46)]
    public int entrance_min_lv;

    [Column(47)]
    public int entrance_max_lv;

    [Column(48, Enum = typeof(eELEMENT))]
    public int recommend_elemental_attack_type_icon;

    [Column(49)]
    public int recommend_type_attack_power;

    [Column(50, Enum = typeof(eELEMENT))]
    public int recommend_elemental_defence_type_icon;

    [Column(51)]
    public int recommend_type_defence_power;

    [Column(52), RowRef(ResourceType.MapRewardItemIconDataDB)]
    public int map_reward_card_icon;

    [Column(53), RowRef(ResourceType.MapRewardItemIconDataDB)]
    public int map_reward_item_icon;

    [Column(54, Scale = 0.01f)]
    public Vector3 player_rotation_1;

    [Column(57, Scale = 0.01f)]
    public Vector3 player_rotation_2;

    [Column(60, Scale = 0.01f)]
    public Vector3 player_rotation_3;

    [Column(63), TextRef]
    public int enter_condition_desc;

    /// <summary>
    /// Has no column of its own; the setter of RewardColumns replaces the whole list, so a
    /// reference taken before that keeps the old one.
    /// </summary>
    public List<RewardData> raid_reward_group = [];

    /// <summary>
    /// Looks up the lock setting of the raid's group on each call. With setting 2, raid 301 is
    /// locked while 300 and 302 stay open. With 0 none of them is locked, and any other value, such
    /// as 1, locks all three.
    /// </summary>
    public bool IsLocked =>
        BasisType.RaidModeLocks.GetInt(id / IdsPerGroup) switch
        {
            NothingLocked => false,
            OnlyHardLocked => id % IdsPerGroup == HardDifficulty,
            _ => true,
        };

    /// <summary>
    /// Three rewards of three cells each. The property stores nothing itself: reading converts from
    /// raid_reward_group and writing converts back into it, so the list remains the single source.
    /// </summary>
    [Column(28, Count = 3)]
    private NumberedReward[] RewardColumns
    {
        get => NumberedReward.From(raid_reward_group);
        set => raid_reward_group = NumberedReward.ToRewards(value);
    }

    /// <summary>
    /// Builds a new wrapper on each access, so keep the result when reading several columns.
    /// </summary>
    public ExcelData RawData => new(this);

    /// <summary>The row spread back over its columns.</summary>
    public sealed class ExcelData(RaidData row) : FlatRow(row);
}
