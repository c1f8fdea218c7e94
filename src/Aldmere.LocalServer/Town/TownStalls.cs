namespace Aldmere.LocalServer;

/// <summary>
/// The street stalls that every town room holds: a few kept by hired keepers, open and named, at the market's edge.
/// Players do not set up stalls of their own here yet, so these are all that a room tells of.
/// </summary>
public static class TownStalls
{
    private const int HiredKeeper = 0;
    private const int PlainSkin = 0;
    private const int OpenForTrade = 1;
    private static readonly long StallHours = (long)TimeSpan.FromHours(12).TotalMilliseconds;

    private static readonly (int Id, float X, float Z, string Name)[] Hired =
    [
        (1, -1.6f, 3.4f, "Marigold's Remedies"),
        (2, -6.4f, 4.2f, "Tamsin's Trinkets"),
    ];

    /// <summary>The stalls of a room, as the room's join tells them.</summary>
    public static WireArray Of(int room) =>
        Hired
            .Select(stall => new StallInfoPacket
            {
                stallUID = stall.Id,
                ownerCID = HiredKeeper,
                lobbyRoomNo = room,
                posX = stall.X,
                posZ = stall.Z,
                remainTime = StallHours,
                name = stall.Name,
                openType = OpenForTrade,
                skinId = PlainSkin,
            })
            .ToWire();
}
