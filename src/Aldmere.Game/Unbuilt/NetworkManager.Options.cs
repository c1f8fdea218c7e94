namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestOptionChange(bool raid, bool pvp) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAllServerInfo() => Unbuilt.Reached(Task.CompletedTask);
}
