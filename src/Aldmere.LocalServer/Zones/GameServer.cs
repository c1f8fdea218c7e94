namespace Aldmere.LocalServer;

/// <summary>What the local server tells clients about its one game server.</summary>
public static class GameServer
{
    /// <summary>The one server group, which is also the game server's zone index.</summary>
    public const int Group = 1;

    /// <summary>A build number of the game server that its login must present.</summary>
    public const int UpdateKey = 1;

    public const int ServerKey = 1;

    /// <summary>The label of the server's location on the server screens.</summary>
    public const string Position = "Local";
}
