/*
 * Binds the character's currencies, tickets, counters and settings to wire keys. The key, not the
 * place in the class, ties a field to its value, and the declarations do not follow key order.
 * Keys 17, 20, 26, 29 and 65 are not bound here. The numbers hold for this record only: key 2 is
 * action_point here but cid in CharacterListPacket.
 */
namespace Aldmere;

/// <summary>The logged-in character.</summary>
public sealed class CharacterInfoPacket : Packet
{
    [WireKey("3")]
    public CharacterItemPacket[]? equip_items;

    [WireKey("1")]
    public int uid;

    [WireKey("2")]
    public int action_point;

    [WireKey("4")]
    public int expansion_card_inventory_count;

    [WireKey("5")]
    public int total_card_inventory_count;

    [WireKey("6")]
    public int diamond;

    [WireKey("7")]
    public int expansion_card_storage_count;

    [WireKey("8")]
    public int total_card_storage_count;

    [WireKey("9")]
    public int ruby;

    /// <summary>
    /// 64 bits wide, so it can pass 2,147,483,647, where diamond and ruby, as ints, cannot.
    /// </summary>
    [WireKey("10")]
    public long gold;

    [WireKey("11")]
    public long charge_time;

    [WireKey("12")]
    public int current_quick_slot;

    [WireKey("13")]
    public int daily_dungeon_ticket;

    [WireKey("14")]
    public bool did_play_opening;

    [WireKey("15")]
    public int exp;

    [WireKey("16")]
    public int face;

    [WireKey("18")]
    public long free_challenge_check_date;

    [WireKey("19")]
    public int free_challenge_count;

    [WireKey("21")]
    public int cid;

    [WireKey("22")]
    public bool isWeaponSkinVisible;

    [WireKey("23")]
    public bool isCostumeSkinVisible;

    [WireKey("24")]
    public int expansion_item_inventory_count;

    [WireKey("25")]
    public int total_item_inventory_count;

    [WireKey("27")]
    public int expansion_item_storage_count;

    [WireKey("28")]
    public int total_item_storage_count;

    [WireKey("30")]
    public int level;

    [WireKey("31")]
    public string? name;

    [WireKey("32")]
    public int paid_challenge_count;

    /// <summary>
    /// A number here, while BattleCharacterInfoPacket holds its field of the same name as a string.
    /// </summary>
    [WireKey("33")]
    public long pvp_charge_time;

    [WireKey("34")]
    public int pvp_point;

    [WireKey("35")]
    public int pvp_exp;

    [WireKey("36")]
    public int pvp_grade;

    [WireKey("37")]
    public long pvp_rank_point;

    /// <summary>
    /// The only field here marked as required. It starts as an empty record, so guild_id can be
    /// read before a message has filled it.
    /// </summary>
    [WireKey("38", Required = true)]
    public ShortGuildInfoPacket short_guild_info = new();

    [WireKey("39")]
    public int skill_point;

    [WireKey("40")]
    public eREQUIREMENT_CLASS class_id;

    [WireKey("41")]
    public int tower_of_challenge_ticket;

    [WireKey("42")]
    public long tutorial_index;

    [WireKey("43")]
    public int world_boss_ticket;

    [WireKey("44")]
    public int scuffles_ticket_count;

    [WireKey("45")]
    public long ScufflesTicketChargeRemainSeconds;

    [WireKey("46")]
    public long stored_tutorial_index;

    [WireKey("47")]
    public int collection_type_a;

    [WireKey("48")]
    public int collection_type_b;

    [WireKey("49")]
    public int collection_type_c;

    [WireKey("50")]
    public int nFreeDailyDungeonEntrances;

    [WireKey("51")]
    public int nFreeWorldBossEntrances;

    [WireKey("52")]
    public int collection_daily_count;

    [WireKey("53")]
    public int guild_dungeon_enterance_count;

    [WireKey("54")]
    public long FriendMailRemainMilliseconds;

    [WireKey("55")]
    public int blue_mirel;

    [WireKey("56")]
    public long dungeon_clear_flags_1;

    [WireKey("57")]
    public long dungeon_clear_flags_2;

    [WireKey("58")]
    public int ScenarioNftTryCount;

    [WireKey("59")]
    public int RaidNftTryCount;

    /// <summary>
    /// Starts at the Unix epoch, not at the year 1 that a DateTime has by default.
    /// </summary>
    [WireKey("60")]
    public DateTime LastNameChangedTime = DateTime.UnixEpoch;

    [WireKey("61")]
    public int AppealMissionStep;

    [WireKey("62")]
    public int GuildPoint;

    [WireKey("63")]
    public int nft_daily_point;

    [WireKey("64")]
    public bool isRewardDailyMvp;

    [WireKey("66")]
    public long NFTMailRemainMilliseconds;

    [WireKey("67")]
    public int daily_like_count;

    [WireKey("68")]
    public long like_available_remain_time;

    [WireKey("69")]
    public int mint_point;

    [WireKey("70")]
    public int camp;

    [WireKey("72")]
    public bool isRewardDailyPassMvp;

    /// <summary>
    /// Has no key of its own: the message carries the opposite flag, which NotReceiveBuff turns
    /// round. It is false until that flag is read or other code sets it.
    /// </summary>
    public bool receiveBuff;
    /// <summary>
    /// This field and the two arrays below have no wire key, so a value for them has to come from
    /// other code. The arrays are null until then.
    /// </summary>
    public int job_id;
    public object[]? food_buffs;
    public object[]? item_storage;

    /// <summary>
    /// Worked out on each read, so it follows any change of short_guild_info and can't be set by
    /// itself.
    /// </summary>
    public int guild_id => short_guild_info.GuildID;

    /// <summary>
    /// Bridges the inverted wire flag and receiveBuff in both directions. A received true sets
    /// receiveBuff to false, and a receiveBuff of true is written as false. Storing the flag a
    /// second time would let the two drift apart.
    /// </summary>
    [WireKey("71")]
    private bool NotReceiveBuff
    {
        get => !receiveBuff;
        set => receiveBuff = !value;
    }
}
