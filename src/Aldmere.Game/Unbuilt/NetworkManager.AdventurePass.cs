namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestAdventureEventLevelUpProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventScenarioProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);
}
