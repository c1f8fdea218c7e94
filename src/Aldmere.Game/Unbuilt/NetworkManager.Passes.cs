/*
 * Static setters for season pass and NFT pass progress. Their parameter lists are identical, so
 * the method name is the one thing that tells the passes apart; calling the wrong one still
 * compiles.
 */
namespace Aldmere;

public partial class NetworkManager
{
    /// <summary>
    /// With the optional arguments omitted, startDate and targetTab are null and isPing is false;
    /// rewardPackets may be null too.
    /// </summary>
    public static void SetCurrentSeasonPassProgress(
        int seasonID,
        bool bIsCurrSpecial,
        int currentPassLV,
        int currentPassEXP,
        AdventureEventRewardPacket[]? rewardPackets,
        long remainSeasonMS,
        DateTime? startDate = null,
        eGROW_EVENT_TYPE? targetTab = null,
        bool isPing = false
    ) => Unbuilt.Reached();

    public static void SetCurrentNFTPassProgress(
        int seasonID,
        bool bIsCurrSpecial,
        int currentPassLV,
        int currentPassEXP,
        AdventureEventRewardPacket[]? rewardPackets,
        long remainSeasonMS,
        DateTime? startDate = null,
        eGROW_EVENT_TYPE? targetTab = null,
        bool isPing = false
    ) => Unbuilt.Reached();
}
