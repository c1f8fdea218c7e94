/*
 * Carries the character values a request changed, where null means that a value was not reported.
 * It comes about in two ways: the parameterless constructor leaves the amounts null, while the
 * other one zeroes them through Clear and then adds up the currencies of a reward list through
 * AddCurrency. In a block built from rewards the currency amounts are sums of what was granted,
 * not new totals.
 */
namespace Aldmere;

/// <summary>
/// What a request changed on the character. Every value is optional and, unless its name says otherwise, the new
/// total.
/// </summary>
public sealed class CharacterUpdateDataPacket : Packet
{
    [WireKey("1")]
    public long? mirel;

    [WireKey("2")]
    public int? ruby;

    [WireKey("3")]
    public int? level;

    [WireKey("4")]
    public long? level_exp;

    [WireKey("5")]
    public int? skill_point;

    [WireKey("6")]
    public UpdateItemPacket[]? items;

    [WireKey("7")]
    public UpdateItemCoolTimePacket[]? items_cool;

    [WireKey("8")]
    public int? mirel_change_value;

    [WireKey("9")]
    public int? tower_of_challenge_ticket;

    [WireKey("10")]
    public int? daily_dungeon_ticket;

    [WireKey("11")]
    public int? world_boss_ticket;

    [WireKey("12")]
    public int? action_point;

    [WireKey("13")]
    public int? pvp_ticket;

    [WireKey("14")]
    public long? rank_point;

    [WireKey("15")]
    public int? tower_of_challenge_free_ticket;

    [WireKey("16")]
    public int? daily_dungeon_free_ticket;

    [WireKey("17")]
    public int? nUsedWorldBossFreeTickets;

    [WireKey("18")]
    public int? tower_of_challenge_premium_free_ticket;

    [WireKey("19")]
    public int? diamond;

    [WireKey("20")]
    public int? guild_dungeon_free_count;

    [WireKey("21")]
    public int? scuffle_ticket;

    [WireKey("22")]
    public int[]? street_stall_skin_chairs;

    [WireKey("23")]
    public int[]? street_stall_skin_props;

    [WireKey("24")]
    public int? blue_mirel;

    [WireKey("25")]
    public int? ManaPoint;

    [WireKey("26")]
    public int? KnightsCoin;

    [WireKey("27")]
    public int? ScenarioNftTicket;

    [WireKey("28")]
    public int? RaidNftTicket;

    [WireKey("29")]
    public int? GuildPoint;

    [WireKey("30")]
    public int? NftPassExp;

    [WireKey("31")]
    public int? NftPassLevel;

    [WireKey("32")]
    public int? NftDailyPoint;

    [WireKey("33")]
    public int? NftPavoCoin;

    [WireKey("34")]
    public int? add_display_slot_count;

    [WireKey("36")]
    public int? mintPoint;

    [WireKey("37")]
    public CostumeClosetInfoPacket? costumeClosetInfoPacket;

    [WireKey("99")]
    public RewardPacket[]? rewards;

    /// <summary>No key carries this; only a block built from rewards has it.</summary>
    public int? mintToken;

    /// <summary>
    /// Has to be declared because the constructor below would otherwise suppress the implicit one.
    /// </summary>
    public CharacterUpdateDataPacket() { }

    /// <summary>A block that sums up the currencies in a list of rewards.</summary>
    public CharacterUpdateDataPacket(RewardPacket[]? rewards)
    {
        // Must run before the sum: adding to a null int? or long? gives null, so without the zeros
        // each total would stay null.
        Clear();
        this.rewards = rewards;
        // A null list counts as empty and leaves the currencies at 0. Rewards of GOLD 100, RUBY 5
        // and GOLD 50 give mirel 150 and ruby 5.
        foreach (var reward in rewards ?? [])
            AddCurrency(reward);
    }

    /// <summary>Sets every amount to 0, except the guild-dungeon entries and the scuffle tickets.</summary>
    public void Clear()
    {
        // These three are long?, the amounts below int?; each chain keeps to one type.
        mirel = level_exp = rank_point = 0;
        ruby = diamond = blue_mirel = mirel_change_value = ManaPoint = KnightsCoin = GuildPoint = 0;
        level = skill_point = action_point = add_display_slot_count = 0;
        tower_of_challenge_ticket = tower_of_challenge_free_ticket = tower_of_challenge_premium_free_ticket = 0;
        daily_dungeon_ticket = daily_dungeon_free_ticket = world_boss_ticket = nUsedWorldBossFreeTickets = 0;
        pvp_ticket = ScenarioNftTicket = RaidNftTicket = 0;
        NftPassExp = NftPassLevel = NftDailyPoint = NftPavoCoin = mintPoint = mintToken = 0;
        // Goes to null, not to an empty packet. The item, cool-time, stall-skin and reward arrays
        // are left as they were.
        costumeClosetInfoPacket = null;
    }

    /// <summary>
    /// Adds one reward to its currency. The amounts must not be null, which the constructor ensures
    /// by calling Clear.
    /// </summary>
    private void AddCurrency(RewardPacket reward)
    {
        // Other reward types change no amount here and are found only in the rewards array.
        switch (reward.reward_type)
        {
            case eREWARD_TYPE.GOLD:
                mirel += reward.reward_count;
                break;
            case eREWARD_TYPE.RUBY:
                ruby += reward.reward_count;
                break;
            case eREWARD_TYPE.MINT_POINT:
                mintPoint += reward.reward_count;
                break;
            case eREWARD_TYPE.MINT_TOKEN:
                mintToken += reward.reward_count;
                break;
        }
    }
}
