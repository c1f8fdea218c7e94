namespace Aldmere;

/// <summary>Which of its class's two weapon types a character holds.</summary>
public enum WeaponType
{
    None = 0,
    WeaponA = 1,
    WeaponB = 2,
}
