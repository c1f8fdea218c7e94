namespace Aldmere.Wire;

/// <summary>The reasons that a lost connection can give.</summary>
public static class ClientDisconnectionReason
{
    public const string IDLE = "idle";
    public const string KICK = "kick";
    public const string BAN = "ban";
    public const string MANUAL = "manual";
    public const string UNKNOWN = "unknown";
}
