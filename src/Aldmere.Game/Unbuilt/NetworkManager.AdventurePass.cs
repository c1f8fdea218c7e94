namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestAdventureEventLevelUpProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventScenarioProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventCurrSeasonProgress(eGROW_EVENT_TYPE targetTab) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task RequestNFTEventCurrSeasonProgress(eGROW_EVENT_TYPE targetTab) => Unbuilt.Reached(Task.CompletedTask);
}
