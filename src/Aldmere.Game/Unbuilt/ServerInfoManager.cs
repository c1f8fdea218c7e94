/*
 * Records the call and keeps no server entry, so nothing can be looked up afterwards.
 */
namespace Aldmere;

public partial class ServerInfoManager
{
    public void add(eServerType type, string ip, ushort port) => Unbuilt.Reached();
}
