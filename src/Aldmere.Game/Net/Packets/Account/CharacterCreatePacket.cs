/*
 * Binds a character's values to wire keys 1 to 16. Keys 1 to 13 mean the same in
 * CharacterListPacket, but from 14 on the two differ: the items are under 16 here and under 21
 * there, so bindings can't be copied across.
 */
namespace Aldmere;

/// <summary>A newly created character; also a knights member from another account.</summary>
public sealed class CharacterCreatePacket : Packet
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

    [WireKey("9")]
    public int action_point;

    [WireKey("10")]
    public int pvp_point;

    [WireKey("11")]
    public int pvp_grade;

    [WireKey("12")]
    public int pvp_exp;

    [WireKey("13")]
    public long pvp_rank_point;

    [WireKey("14")]
    public int expansion_inventory_item_count;

    [WireKey("15")]
    public int expansion_inventory_card_count;

    /// <summary>
    /// Can be null, so check it before looping.
    /// </summary>
    [WireKey("16")]
    public CharacterItemPacket[]? char_item;
}
