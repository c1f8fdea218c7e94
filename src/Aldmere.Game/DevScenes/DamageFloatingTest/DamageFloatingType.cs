namespace Aldmere;

/// <summary>What one floating number of the damage harness shows.</summary>
public enum DamageFloatingType
{
    Normal = 0,
    Critical = 1,
    ElemantalFire = 2,
    ElemantalWater = 3,
    ElemantalGround = 4,
    ElemantalWind = 5,
    Recovery = 6,
    Stun = 7,
    Dodge = 8,
}
