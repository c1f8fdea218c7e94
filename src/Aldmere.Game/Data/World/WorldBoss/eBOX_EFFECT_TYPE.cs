namespace Aldmere;

/// <summary>What a random box of the world boss fight grants.</summary>
public enum eBOX_EFFECT_TYPE
{
    NONE = 0,
    FEVER = 1,
    BONUS_TIME = 2,
    BOSS_STUN = 3,
    INVINCIBLE = 4,
    COOLTIME = 5,
    SP = 6,
}
