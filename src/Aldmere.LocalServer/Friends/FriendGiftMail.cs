using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The one way that a friend's gift reaches its receiver: a mail of the friend route, which ages away.</summary>
public static class FriendGiftMail
{
    public static void Send(SqliteTransaction data, Hero from, int toHeroId, DateTimeOffset at) { }
}
