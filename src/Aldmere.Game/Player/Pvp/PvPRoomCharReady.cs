namespace Aldmere;

/// <summary>What a member of a three-against-three waiting room is doing.</summary>
public enum PvPRoomCharReady
{
    None = 0,
    Ready = 1,
    Inven = 2,
    Shop = 3,
    Comeback = 4,
}
