namespace AldNet;

/// <summary>A character of an exhibitor's account, which can be sent a friend request.</summary>
public sealed class CExhibitFriendRequestInfo : ClientRecord
{
    [Kept]
    public int cid;
    public eCAMP faction;
    public eREQUIREMENT_CLASS Class;
    public int level;
    public string name = "";

    [Kept]
    public eFRIEND_REQUEST_STATE requestState;

    public CExhibitFriendRequestInfo() { }

    public CExhibitFriendRequestInfo(FriendRequestInfoPacket packet)
    {
        cid = packet.FriendCharacterID;
        faction = (eCAMP)packet.Camp;
        Class = (eREQUIREMENT_CLASS)packet.FriendClassID;
        level = packet.FriendLevel;
        name = packet.FriendName ?? "";
    }
}

/// <summary>Whether a character can be sent a friend request.</summary>
public enum eFRIEND_REQUEST_STATE
{
    AVAILABLE = 0,
    IN_PROGRESS = 1,
    INVAILID = 2,
}
