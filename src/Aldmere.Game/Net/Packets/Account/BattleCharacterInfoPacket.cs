/*
 * Reads one message twice, first as the hero record and then for the keyed fields here, and writes
 * both back into one object. The two records share one key space, so a key added here must not be
 * in use in MyBattleCharacterInfoPacket.
 */
namespace Aldmere;

/// <summary>The own character at the end of a chapter. It shares one object with the hero record inside it.</summary>
public sealed class BattleCharacterInfoPacket : Packet
{
    [WireKey("52")]
    public int last_hero_class;

    [WireKey("53")]
    public long last_login_time;

    [WireKey("54")]
    public long reg_date;

    [WireKey("55")]
    public int friend_request_send_count;

    [WireKey("56")]
    public long friend_request_send_chcek_date;

    [WireKey("57")]
    public long last_logout_time;

    [WireKey("59")]
    public string? pvp_charge_time;

    [WireKey("64")]
    public int play_time_sec;

    [WireKey("65")]
    public int last_levelup_playtime_sec;

    [WireKey("67")]
    public string? country_code;

    [WireKey("70")]
    public int guild_dungeon_ticket_count;

    public MyBattleCharacterInfoPacket my_battle_char_info = new();
    /// <summary>
    /// This field and the four below have no wire key, and Initialize does not set them.
    /// </summary>
    public int exosculatio_gradus;
    public int total_price_sum;
    public bool enable_enter_single_chapter;
    public int guild_dungeon_playtime;
    public int GuildPoint;

    public override void Initialize(Response response)
    {
        // Called without a key, so the hero record reads the same level of the message.
        my_battle_char_info = response.GetPacket<MyBattleCharacterInfoPacket>();
        base.Initialize(response);
    }

    public override WireObject ToWire() => WriteForm(my_battle_char_info.ToWire(), form: null);
}
