namespace Aldmere;

/// <summary>What a knights raid skill does.</summary>
public enum KnightsRaidSkillType
{
    None = 0,
    SuperArmor = 1,
    AttackPower = 2,
    BossStun = 3,
    KnightsPoint = 4,
}
