/*
 * Lobby handlers for guild information, item moves, costume changes and pet changes; each leaves
 * its Response unread.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void OnLobbyGuildInfo(Response response) => Unbuilt.Reached();

    public void OnLobbyItemMove(Response response) => Unbuilt.Reached();

    public void OnLobbyCostumeChange(Response response) => Unbuilt.Reached();

    public void ReceiveChangePet(Response response) => Unbuilt.Reached();
}
