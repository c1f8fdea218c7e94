namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestRevival() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestCDungeonRevival(int type, int startZone) => Unbuilt.Reached(Task.CompletedTask);
}
