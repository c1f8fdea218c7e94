/*
 * Separate connection calls for the entry and lobby stages; neither opens a connection here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ConnectEntry() => Unbuilt.Reached();

    public void ConnectLobby() => Unbuilt.Reached();
}
