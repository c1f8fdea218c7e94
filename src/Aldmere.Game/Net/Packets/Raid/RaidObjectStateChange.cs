namespace Aldmere;

/// <summary>What a raid's state change does to a monster: enter its first or its second boss phase.</summary>
public enum RaidObjectStateChange
{
    NONE = 0,
    MOB_PHASE_1 = 1,
    MOB_PHASE_2 = 2,
}
