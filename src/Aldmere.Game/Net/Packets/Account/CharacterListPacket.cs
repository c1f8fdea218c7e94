/*
 * Binds the values of one list entry to wire keys 1 to 25, with the character's items and skills
 * as nested records. Keys 1 to 13 match CharacterCreatePacket; the later ones have their own
 * meaning here.
 */
namespace Aldmere;

/// <summary>One character of the account list.</summary>
public sealed class CharacterListPacket : Packet
{
    [WireKey("1")]
    public int uid;

    [WireKey("2")]
    public int cid;

    [WireKey("3")]
    public string? name;

    [WireKey("4")]
    public int exp;

    [WireKey("5")]
    public int level;

    [WireKey("6")]
    public int skill_point;

    [WireKey("7")]
    public eREQUIREMENT_CLASS class_id;

    [WireKey("8")]
    public int face;

    [WireKey("10")]
    public int pvp_point;

    [WireKey("11")]
    public int pvp_grade;

    [WireKey("12")]
    public int pvp_exp;

    [WireKey("13")]
    public long pvp_rank_point;

    [WireKey("14")]
    public bool isCostumeSkinVisible;

    [WireKey("15")]
    public bool isWeaponSkinVisible;

    [WireKey("16")]
    public int free_challenge_count;

    [WireKey("17")]
    public long free_challenge_check_date;

    [WireKey("18")]
    public int paid_challenge_count;

    [WireKey("19")]
    public int current_quick_slot;

    [WireKey("20")]
    public bool did_play_opening;

    /// <summary>
    /// Items and skills can both be null, so check them before looping.
    /// </summary>
    [WireKey("21")]
    public CharacterItemPacket[]? char_item;

    [WireKey("22")]
    public CharacterSkillPacket[]? char_skill;

    [WireKey("23")]
    public string? guildName;

    /// <summary>
    /// Declared out of key order, which does no harm because the key makes the binding.
    /// </summary>
    [WireKey("9")]
    public int action_point;

    /// <summary>
    /// Starts at the Unix epoch, so it holds a valid date before a message sets it.
    /// </summary>
    [WireKey("24")]
    public DateTime ap_charged_time = DateTime.UnixEpoch;

    [WireKey("25")]
    public int maxClearChapterId;
}
