/*
 * Holds the season's dungeon list, with the player's entrance count and one small entry per
 * dungeon. An entry is built from a bare map id or from a packet, whose reward status also decides
 * how far the dungeon has come.
 */
namespace AldNet.GuildDungeon;

/// <summary>The dungeons of the player's guild this season.</summary>
public sealed class GuildDungeonList
{
    public DateTime ExpireDate;
    public int GuildRank;
    public List<GuildDungeonNutshell> Dungeons = [];

    private int _entranceCount;

    public int EntranceCount
    {
        get => _entranceCount;
        set => _entranceCount = value;
    }
}

/// <summary>One dungeon on the guild-dungeon map.</summary>
public sealed class GuildDungeonNutshell
{
    public int MapID;
    public DungeonOpenState DungeonOpenStatus;
    public RewardStatus ClearRewardStatus;
    public RewardStatus RankRewardStatus;

    public GuildDungeonNutshell() { }

    /// <summary>A dungeon that the guild has not reached.</summary>
    public GuildDungeonNutshell(int mapID)
    {
        // The other fields keep their zero values, which mean NotOpened and NoReward.
        MapID = mapID;
    }

    public GuildDungeonNutshell(GuildDungeonMemberInfoPacket? packet)
    {
        // A null packet leaves map id 0 and the state NotOpened.
        if (packet is null)
            return;

        MapID = packet.DungeonID;
        ClearRewardStatus = packet.ClearRewardStatus;
        RankRewardStatus = packet.RankRewardStatus;
        // The state is derived from the clear reward: NoReward gives Opened, while CanGetReward
        // and GotReward both give Cleared.
        DungeonOpenStatus =
            ClearRewardStatus == RewardStatus.NoReward ? DungeonOpenState.Opened : DungeonOpenState.Cleared;
    }
}
