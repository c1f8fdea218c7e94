namespace Aldmere;

/// <summary>What a floating damage object shows; a recovery follows the body, all others the head.</summary>
public enum FloatingType
{
    None = 0,
    Critical = 1,
    HPRecovery = 2,
    StunEvade = 3,
    ElementFire = 4,
    ElementWater = 5,
    ElementGround = 6,
    ElementWind = 7,
}
