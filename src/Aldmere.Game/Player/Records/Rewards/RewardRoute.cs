/*
 * Names the ways a reward can be earned, as a tag for reward lists; the shop purchase results pass
 * Shop, GuildShop or KnightShop when they start their list.
 */
namespace AldNet;

/// <summary>Where a reward came from.</summary>
public enum RewardRoute
{
    Fail = 0,
    SingleChapter = 1,
    ChapterFirstClear = 2,
    TowerOfChallenge = 3,
    Raid = 4,
    Mission = 5,
    Quest = 6,
    Stamp = 7,
    Shop = 8,
    ItemCraft = 9,
    ItemExtraction = 10,
    Tutorial = 11,
    Guild = 12,
    EventMission = 13,
    Collection = 14,
    AccumulateMission = 15,
    LevelupPackageMission = 16,
    Scuffles = 17,
    RandomBox = 18,
    EpisodeFullStar = 19,
    GuildShop = 20,
    ConnectionOnline = 21,
    ConnectionOnOffline = 22,
    KnightShop = 23,
    ShareReward = 24,
}
