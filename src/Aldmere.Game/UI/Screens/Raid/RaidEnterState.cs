namespace Aldmere;

/// <summary>How the raid screen opens when the town reopens it after a raid.</summary>
public enum RaidEnterState
{
    OutRoomAndInRoom = 0,
}
