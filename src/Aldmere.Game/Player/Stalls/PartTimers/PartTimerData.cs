namespace Aldmere;

/// <summary>One street stall standing in the town: whose it is, where it stands and until when it is open.</summary>
public sealed class PartTimerData(
    long index,
    long cid,
    int lobbyRoomID,
    string name,
    bool isOpen,
    long miliSec,
    int skinId,
    Vector3 pos,
    Vector3 rot,
    Vector3 scale
)
{
    public long ID { get; set; } = index;

    /// <summary>The owner's character.</summary>
    public long CID { get; set; } = cid;

    /// <summary>The town channel of the stall.</summary>
    public int LobbyRoomID { get; set; } = lobbyRoomID;

    /// <summary>The stall's title; empty while it is being prepared.</summary>
    public string Name { get; set; } = name;

    public Vector3 Pos { get; set; } = pos;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rot { get; set; } = rot;

    public Vector3 Scale { get; set; } = scale;

    public bool IsOpen { get; set; } = isOpen;

    /// <summary>When an open stall ends; the least date while it is not open.</summary>
    public DateTime ExpireDate { get; set; } =
        isOpen ? ServerTime.AddMillisecondsOnServerTime(miliSec) : DateTime.MinValue;

    /// <summary>The stall's skin, 0 or less for none.</summary>
    public int SkinID { get; set; } = skinId;
}
