/*
 * Holds what a hit box did to single units: the damage and reactions of one that was struck, or
 * the health regained by one that was healed. CHitBoxTarget copies its packet field by field,
 * while CHitBoxTargetBuff has no packet constructor, so its fields are set from outside. Both
 * inherit clear from ClientRecord, which makes an instance ready for reuse.
 */
namespace AldNet;

/// <summary>One unit struck by a hit box.</summary>
public sealed class CHitBoxTarget : ClientRecord
{
    public int type;
    public long index;
    public int damageNormal;
    public int damage_element_fire;
    public int damage_element_water;
    public int damage_element_wind;
    public int damage_element_ground;
    public int currentHP;
    public eTRIGGER_REACTION_TYPE reaction_type;
    public bool critical_hit;
    public bool stun;
    public bool move_block;
    public bool pull;
    public Vector3 position;

    /// <summary>
    /// Because it is kept, a cleared record still holds the list of its previous hit until another
    /// list is assigned.
    /// </summary>
    [Kept]
    public List<eOPTION_LIST> card_skill_list = [];

    public CHitBoxTarget() { }

    public CHitBoxTarget(CHitBoxTargetPacket packet)
    {
        type = packet.type;
        index = packet.index;
        damageNormal = packet.damageNormal;
        damage_element_fire = packet.damage_element_fire;
        damage_element_water = packet.damage_element_water;
        damage_element_wind = packet.damage_element_wind;
        damage_element_ground = packet.damage_element_ground;
        currentHP = packet.currentHP;
        reaction_type = packet.reaction_type;
        critical_hit = packet.critical_hit;
        stun = packet.stun;
        move_block = packet.move_block;
        pull = packet.pull;
        position = packet.position;
        // Assigns the reference and copies no elements, so the empty list from the initializer is
        // dropped here.
        card_skill_list = packet.csList;
    }
}

/// <summary>One unit healed by a hit box.</summary>
public sealed class CHitBoxTargetBuff : ClientRecord
{
    public eWorldObjectType type;
    public long index;
    public int hitdata_index;
    public int increase_hp;
    public int current_hp;
}

/// <summary>The kinds of thing in a battle, as the server counts them.</summary>
public enum eWorldObjectType
{
    NONE = 0,
    COLLIDER_START = 1,
    COLLIDER_END = 2,
    HERO = 3,
    MONSTER = 4,
    HIT_BOX = 5,
    BULLET = 6,
    TRAP = 7,
    GUILWAR_OBJECT = 8,
}
