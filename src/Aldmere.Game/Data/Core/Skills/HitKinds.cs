namespace Aldmere;

/// <summary>How a hit reaches its targets.</summary>
public enum eHIT_TYPE
{
    NONE = 0,
    HITBOX = 1,
    BULLET = 2,
    TRAP = 3,
}

/// <summary>Whom a hit may affect.</summary>
public enum eTAGET_TYPE
{
    NONE = 0,
    ENEMY = 1,
    ALLY = 2,
    SELF = 3,
}

/// <summary>The posture in which a target can be hit.</summary>
public enum eTAGET_HIT_STATE
{
    NONE = 0,
    ALL = 1,
    STAND = 2,
    DOWN = 3,
}

/// <summary>How a hit moves its target.</summary>
public enum eTRIGGER_REACTION_TYPE
{
    NONE = 0,
    LIGHT = 1,
    KNOCK_BACK = 2,
    KNOCK_DOWN = 3,
    KNOCK_BACK_MOVE = 4,
    SUPERARMOR_BREAK_KNOCK_BACK = 5,
    SUPERARMOR_BREAK_KNOCK_DOWN = 6,
    PULL = 7,
    SUPERARMOR_BREAK_PULL = 8,
}

/// <summary>The status that a hit inflicts.</summary>
public enum eTRIGGER_FUNCTION_TYPE
{
    NONE = 0,
    STUN = 1,
    POISON = 2,
    MOVE_BLOCK = 3,
}

/// <summary>The shape of the area that a hit covers.</summary>
public enum eHIT_SHAPE
{
    NONE = 0,
    QUADRANGLE = 1,
    CIRCULA = 2,
}
