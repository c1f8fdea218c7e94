namespace Aldmere;

/// <summary>What a member of a raid room is doing.</summary>
public enum RaidRoomCharState
{
    None = 0,
    Inven = 1,
    Shop = 2,
    Comeback = 3,
    Ready = 4,
}
