/*
 * GoLobby is static, so leaving for the lobby needs no state instance.
 */
namespace Aldmere;

public sealed class GuildWarState_Running
{
    public static void GoLobby() => Unbuilt.Reached();
}
