/*
 * Battle connection call, which takes no address or room and opens no connection here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ConnectBattle() => Unbuilt.Reached();
}
