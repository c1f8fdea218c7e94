/*
 * Handler for the initial mission data; it fills no mission list here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void OnMissionInit(Response response) => Unbuilt.Reached();
}
