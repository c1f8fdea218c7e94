/*
 * Carries the account's values as plain public fields, with no logic of its own. Most fields are
 * tied to the wire by a numeric key. The keys are not continuous: after 21 come 26, 29, 32 to 40
 * and 42, so a field's position says nothing about its key. The last five fields have no key at
 * all.
 */
namespace Aldmere;

/// <summary>The account.</summary>
public sealed class UserInfoPacket : Packet
{
    [WireKey("1")]
    public int uid;

    [WireKey("2")]
    public int item_storage_expansion_count;

    [WireKey("3")]
    public int card_storage_expansion_count;

    [WireKey("4")]
    public int created_hero;

    [WireKey("5")]
    public int last_hero_class;

    [WireKey("6")]
    public long tutorial_index;

    [WireKey("7")]
    public bool is_raid_invite_receive;

    [WireKey("8")]
    public bool is_pvp_invite_receive;

    [WireKey("9")]
    public int total_price_sum;

    [WireKey("10")]
    public byte grow_lv_specialist;

    [WireKey("11")]
    public byte grow_scenario_clear_specialist;

    [WireKey("12")]
    public int tower_of_challenge_ticket;

    [WireKey("13")]
    public int daily_dungeon_ticket;

    [WireKey("14")]
    public int world_boss_ticket;

    [WireKey("15")]
    public int login_bonus_group_id;

    [WireKey("16")]
    public byte login_bonus_count;

    [WireKey("17")]
    public long free_count_remain_time;

    [WireKey("18")]
    public int trade_inventory_expansion_count;

    [WireKey("19")]
    public long UserMailRemainMilliseconds;

    [WireKey("20")]
    public long ShopMailRemainMilliseconds;

    [WireKey("21")]
    public long TradeMailRemainMilliseconds;

    [WireKey("26")]
    public int KnightsPoint;

    [WireKey("29")]
    public int KnightsRaidEntranceToday;

    [WireKey("32")]
    public string? hex_uid;

    [WireKey("33")]
    public int invite_reward_index;

    [WireKey("34")]
    public string? invite_f_code;

    [WireKey("35")]
    public bool is_login_bonus_rewarded;

    [WireKey("36")]
    public int add_display_slot_count;

    [WireKey("37")]
    public int mint_point_daily_limit;

    [WireKey("38")]
    public int mint_point_monthly_limit;

    [WireKey("39")]
    public int mint_token_daily_limit;

    [WireKey("40")]
    public int mint_token_monthly_limit;

    /// <summary>
    /// Starts at long.MaxValue instead of 0, so a reader must not take a non-zero value as proof
    /// that an id was assigned.
    /// </summary>
    [WireKey("42")]
    public long meta_uid = long.MaxValue;

    /// <summary>
    /// This field and the four below it carry no WireKey, so whoever needs them must assign them
    /// separately. ExpeditionMembers is null until then.
    /// </summary>
    public RuinsExpedition ExpeditionType;
    public int ExpeditionEntranceLevel;
    public int[]? ExpeditionMembers;
    public long ExpeditionRemainTime;
    public long NFTMailRemainMilliseconds;
}
