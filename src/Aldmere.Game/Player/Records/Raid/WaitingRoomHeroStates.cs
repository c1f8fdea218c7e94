namespace AldNet.Raid;

/// <summary>What a member of a raid's waiting room is busy with.</summary>
public sealed class WaitingRoomHeroStates : ClientRecord
{
    public long hero_index;
    public bool inventory;
    public bool shop;
    public bool come_back;
}
