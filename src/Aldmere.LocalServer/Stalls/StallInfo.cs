namespace Aldmere.LocalServer;

/// <summary>How a stall shows in the town: the owner, its room and spot, its time left, name and look.</summary>
public static class StallInfo
{
    private const int OpenForShow = 1;
    private const int OpenForSale = 2;

    /// <summary>
    /// A stall as the room's list and the open push tell it. The client reads a stall without a merchant's hero as
    /// the owner's hired keeper and turns its id negative itself.
    /// </summary>
    public static StallInfoPacket Of(Stall stall, long now) =>
        new()
        {
            stallUID = (int)stall.Account,
            ownerCID = stall.OwnerCid,
            lobbyRoomNo = stall.Room,
            posX = stall.X,
            posZ = stall.Z,
            remainTime = Math.Max(0, stall.ExpiresAt - now),
            name = stall.Name,
            openType = stall.IsSale ? OpenForSale : OpenForShow,
            skinId = stall.SkinId,
        };
}
