namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestScufflesRecords() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestRaidGroupList(bool isInvite) => Unbuilt.Reached(Task.CompletedTask);
}
