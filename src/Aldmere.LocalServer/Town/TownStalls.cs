using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The street stalls of a town room as the room's join tells them: open ones and spots being set up.</summary>
public static class TownStalls
{
    public static WireArray Of(SqliteTransaction data, int room, long now)
    {
        ResidentStalls.Renew(data, now);
        return StallStore
            .InRoom(data, room)
            .Where(stall => stall.Phase == StallPhase.Preparing || stall.IsOpenAt(now))
            .Select(stall => StallInfo.Of(stall, now))
            .ToWire();
    }
}
