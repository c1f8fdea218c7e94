/*
 * Describes a premium pass: its draws, its rewards, its ability and how long it runs. A shop
 * product of type PREMIUM points here through its product_id, while premium_info points back to a
 * shop row, so the ids on both sides have to agree.
 */
namespace Aldmere;

/// <summary>A premium pass and the benefits that it gives while it runs.</summary>
public sealed class PremiumData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.ShopInfoDataDB)]
    public int premium_info;

    [Column(2), TextRef]
    public int premium_name;

    [Column(3)]
    public string premium_icon = "";

    [Column(4)]
    public int premium_group;

    [Column(5)]
    public int premium_card_gacha;

    [Column(6)]
    public int premium_card_gacha_count;

    [Column(7)]
    public int premium_tower_of_challenge_count;

    [Column(8)]
    public int day;

    /// <summary>
    /// Held as a plain number, so cast it to eREWARD_TYPE before comparing; it also decides what
    /// reward_codename refers to.
    /// </summary>
    [Column(9, Enum = typeof(eREWARD_TYPE))]
    public int reward_type;

    [Column(10), RewardRef]
    public int reward_codename;

    [Column(11)]
    public int reward_count;

    [Column(12, Enum = typeof(eREWARD_TYPE))]
    public int daily_reward_type;

    [Column(13), RewardRef]
    public int daily_reward_codename;

    [Column(14)]
    public int daily_reward_count;

    /// <summary>
    /// Despite its name this is the id of an option row, not an enum value.
    /// </summary>
    [Column(15), RowRef(ResourceType.OptionDataDB)]
    public int ability_type;

    [Column(16)]
    public bool autobattle_speed_up;
}

/// <summary>Holds the rows of <see cref="PremiumData"/> by id.</summary>
public sealed class PremiumDataManager()
    : DataTable<PremiumDataManager, PremiumData>(ResourceType.PremiumDataDB, row => row.id);
