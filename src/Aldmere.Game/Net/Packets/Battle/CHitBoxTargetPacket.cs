/*
 * Reports what one skill hit did to one target: damage split into a normal part and four elements,
 * the resulting HP, the reaction flags and a position.
 */
namespace Aldmere;

/// <summary>One target hit by a skill hit box.</summary>
public sealed class CHitBoxTargetPacket : Packet
{
    [WireKey("1")]
    public int type;

    [WireKey("2")]
    public int index;

    [WireKey("3")]
    public int damageNormal;

    [WireKey("4")]
    public int damage_element_fire;

    [WireKey("5")]
    public int damage_element_water;

    [WireKey("6")]
    public int damage_element_wind;

    [WireKey("7")]
    public int damage_element_ground;

    [WireKey("8")]
    public int currentHP;

    [WireKey("9")]
    public eTRIGGER_REACTION_TYPE reaction_type;

    [WireKey("10")]
    public bool critical_hit;

    [WireKey("11")]
    public bool stun;

    [WireKey("12")]
    public bool move_block;

    [WireKey("13")]
    public bool pull;

    /// <summary>
    /// Only this field and csList are marked Required.
    /// </summary>
    [WireKey("14", Required = true)]
    public Vector3 position;

    /// <summary>
    /// Starts as an empty list, so a new packet can be enumerated without a null check.
    /// </summary>
    [WireKey("15", Required = true)]
    public List<eOPTION_LIST> csList = [];
}
