/*
 * Binds one skill's values to keys 1 to 5; CharacterListPacket holds an array of these,
 * SkillChangePacket a before-and-after pair.
 */
namespace Aldmere;

/// <summary>One learned skill.</summary>
public sealed class CharacterSkillPacket : Packet
{
    [WireKey("1")]
    public int skill_group_id;

    [WireKey("2")]
    public eSKILL_TYPE skill_type;

    [WireKey("3")]
    public int weapon_type;

    [WireKey("4")]
    public int skill_level;

    [WireKey("5")]
    public bool is_lock;
}
