/*
 * Both methods choose a network request by pass kind and differ in the last argument, which is
 * false for one reward and true for all. The season and NFT kinds send only a level and a line,
 * while the level and scenario kinds also send an index and the license. Nothing is returned, so a
 * caller cannot tell from the call whether the claim succeeded.
 */
namespace Aldmere;

/// <summary>
/// The claim requests of each pass kind, for one reward or for all that are reached; each runs without waiting and
/// reports its own failures.
/// </summary>
public static class PassClaims
{
    /// <summary>
    /// A claim for all names no single step or line, so it sends zero for both along with the true
    /// flag.
    /// </summary>
    private const int ReceiveAllLevel = 0;
    private const int ReceiveAllType = 0;
    /// <summary>
    /// Sent by the level and scenario passes only: 1 when claiming one reward, 0 when claiming all.
    /// </summary>
    private const int FirstIndex = 1;
    private const int NoIndex = 0;

    /// <summary>
    /// Does not check that the reward is reached; GrowEventSlot tests for Done before it calls. The
    /// license is used by the Level and Scenario arms alone.
    /// </summary>
    public static void ClaimOne(eGROW_EVENT_TYPE kind, int level, int line, int license)
    {
        var network = NetworkManager.Instance;
        var request = kind switch
        {
            eGROW_EVENT_TYPE.Adventure => network.RequestAdventureEventCurrSeasonReward(level, line, false),
            eGROW_EVENT_TYPE.PrevAdventure => network.RequestAdventureEventPrevSeasonReward(level, line, false),
            eGROW_EVENT_TYPE.Level => network.RequestAdventureEventLevelUpReward(
                level,
                (AldNet.RewardType)line,
                FirstIndex,
                license,
                false
            ),
            eGROW_EVENT_TYPE.Scenario => network.RequestAdventureEventScenarioReward(
                level,
                (AldNet.RewardType)line,
                FirstIndex,
                license,
                false
            ),
            eGROW_EVENT_TYPE.NFT => network.RequestAdventureEventCurrNFTReward(level, line, false),
            eGROW_EVENT_TYPE.PrevNFT => network.RequestAdventureEventPrevNFTReward(level, line, false),
            _ => null,
        };
        // A kind without an arm leaves the request null, so nothing is sent and no error is
        // raised.
        request?.WrapNetworkErrors();
    }

    public static void ClaimAll(eGROW_EVENT_TYPE kind, int license)
    {
        var network = NetworkManager.Instance;
        // A new pass kind needs an arm here and in ClaimOne; with only one of them, the other way
        // of claiming silently does nothing.
        var request = kind switch
        {
            eGROW_EVENT_TYPE.Adventure => network.RequestAdventureEventCurrSeasonReward(
                ReceiveAllLevel,
                ReceiveAllType,
                true
            ),
            eGROW_EVENT_TYPE.PrevAdventure => network.RequestAdventureEventPrevSeasonReward(
                ReceiveAllLevel,
                ReceiveAllType,
                true
            ),
            eGROW_EVENT_TYPE.Level => network.RequestAdventureEventLevelUpReward(
                ReceiveAllLevel,
                AldNet.RewardType.NONE,
                NoIndex,
                license,
                true
            ),
            eGROW_EVENT_TYPE.Scenario => network.RequestAdventureEventScenarioReward(
                ReceiveAllLevel,
                AldNet.RewardType.NONE,
                NoIndex,
                license,
                true
            ),
            eGROW_EVENT_TYPE.NFT => network.RequestAdventureEventCurrNFTReward(ReceiveAllLevel, ReceiveAllType, true),
            eGROW_EVENT_TYPE.PrevNFT => network.RequestAdventureEventPrevNFTReward(
                ReceiveAllLevel,
                ReceiveAllType,
                true
            ),
            _ => null,
        };
        request?.WrapNetworkErrors();
    }
}
