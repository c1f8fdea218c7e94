namespace Aldmere;

/// <summary>The kinds of battle. A dungeon is of exactly one; masks combine several.</summary>
[Flags]
public enum DungeonType
{
    None = 0,
    Scenario = 1,
    Raid = 2,
    ChallengeTower = 4,
    PvP = 8,
    Collect = 16,
    Daily = 32,
    Opening = 64,
    GuildWar = 128,
    WorldBoss = 256,
    Scuffles = 512,
    GuildDungeon = 1024,
    KnightsRaid = 2048,
}
