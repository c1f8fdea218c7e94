namespace Aldmere;

/// <summary>The styles of damage numbers: monster fonts for damage dealt to enemies, player fonts otherwise.</summary>
public enum DamageFontType
{
    MonsterNormal = 0,
    MonsterCritical = 1,
    MonsterElemental = 2,
    PlayerNormal = 3,
    PlayerCritical = 4,
    PlayerElemental = 5,
    MonsterHeal = 6,
    PlayerHeal = 7,
}
