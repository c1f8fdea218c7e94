/*
 * Stores a server mode and offers a comparison, which passes false without reading serverMode.
 */
using AldNet.Launcher;

namespace Aldmere;

public partial class NetworkManager
{
    public ServerMode serverMode { get; set; }

    public bool IsSameServer(ServerMode mode) => Unbuilt.Reached(false);
}
