/*
 * Guild information request by guild id; no guild data is filled in here.
 */
namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestGuildInfo(int guildId) => Unbuilt.Reached(Task.CompletedTask);
}
