/*
 * Server list request with no arguments; it stores no server information here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestAllServerInfo() => Unbuilt.Reached(Task.CompletedTask);
}
