/*
 * Progress and reward requests for the adventure events. Each passes a completed task to
 * Unbuilt.Reached and ignores its arguments, so awaiting one is no sign that a reward was granted.
 */
namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestAdventureEventLevelUpProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventScenarioProgress(int shopInfoLicense) => Unbuilt.Reached(Task.CompletedTask);

    /// <summary>
    /// Argument order matters: level, type, index and LicenseID are all ints, so a swapped pair
    /// still compiles.
    /// </summary>
    public Task RequestAdventureEventLevelUpReward(int level, int type, int index, int LicenseID, bool allReceive) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventScenarioReward(
        int episodeId,
        int type,
        int index,
        int LicenseID,
        bool allReceive
    ) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventCurrNFTReward(int level, int type, bool allReceive) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task RequestAdventureEventPrevNFTReward(int level, int type, bool allReceive) =>
        Unbuilt.Reached(Task.CompletedTask);
}
