namespace Aldmere;

/// <summary>The tracks of the adventure passes.</summary>
public enum eGROW_EVENT_TYPE
{
    Adventure = 0,
    PrevAdventure = 1,
    Level = 2,
    Scenario = 3,
    NFT = 4,
    PrevNFT = 5,
    All = 6,
}
