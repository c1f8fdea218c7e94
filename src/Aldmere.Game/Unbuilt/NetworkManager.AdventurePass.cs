namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestAdventureEventLevelUpProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);
}
