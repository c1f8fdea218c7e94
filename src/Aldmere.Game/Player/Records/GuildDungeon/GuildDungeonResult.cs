namespace AldNet.GuildDungeon;

/// <summary>The outcome of one attempt.</summary>
public sealed class GuildDungeonResult : ClientRecord
{
    [Kept]
    public int m_index;

    [Kept]
    public long m_damage;

    [Kept]
    public int m_status;
}

/// <summary>The boss's health after an attempt, and the damage dealt.</summary>
public sealed class GuildDungeonEndResult
{
    public long m_bossHpCurrent;
    public long m_damage;
}

/// <summary>What a dungeon paid for clearing it and for the player's rank.</summary>
public sealed class GuildDungeonReward
{
    public CRewardList? m_clear_rewards;
    public CRewardList? m_rank_rewards;
}
