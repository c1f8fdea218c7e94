/*
 * Handlers for mid-land control and ownership notices. State sync and owner change arrive
 * separately, so each has its own handler.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceiveNotiMidLandControlState(Response response) => Unbuilt.Reached();

    public void ReceiveNotiMidLandOwnerStateSync(Response response) => Unbuilt.Reached();

    public void ReceiveNotiMidLandOwnerChange(Response response) => Unbuilt.Reached();
}
