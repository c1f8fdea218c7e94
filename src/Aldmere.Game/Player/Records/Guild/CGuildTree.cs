namespace AldNet;

/// <summary>A guild's world tree.</summary>
public sealed class CGuildTree : ClientRecord
{
    public int m_treeGrade;
    public int m_treeLevel;
    public long m_lovePoint;
    public long m_todayReceiveLove;
    public int m_totalPrism;
    public string m_prismReceiveLastTime = "";
    public double m_prismReceiveRemainSec;
    public bool m_isEnablePrismReceive;
    public CGuildTreeInteract m_treeInteract = new();
    public long m_guildID;
    public string m_guildName = "";
    public int m_prismReceiveCount;

    public CGuildTree() { }

    /// <summary>The own guild's tree; its growth also decides whether the guild may go to war.</summary>
    public CGuildTree(GuildTreePacket packet)
    {
        m_treeGrade = packet.TreeGrade;
        m_treeLevel = packet.TreeLevel;
        m_lovePoint = packet.LovePoint;
        m_totalPrism = (int)packet.TotalPrism;
        m_prismReceiveRemainSec = packet.GetPrismReceiveRemainSec;
        m_prismReceiveCount = packet.PrismReceiveCount;
        GuildStateManager.UpdateIsGuildWarQualifiedWorldTree(m_treeGrade, m_treeLevel);
    }

    public CGuildTree(SimpleGuildTreeInfoPacket? packet)
    {
        m_treeGrade = packet?.TreeGrade ?? 0;
        m_treeLevel = packet?.TreeLevel ?? 0;
        m_lovePoint = packet?.LovePoint ?? 0;
    }

    public CGuildTree(GuildTreeForSuggestingPacket? packet)
    {
        m_treeGrade = packet?.TreeGrade ?? 0;
        m_treeLevel = packet?.TreeLevel ?? 0;
    }

    /// <summary>The sapling that a guild starts with.</summary>
    public static CGuildTree GetInitialTree() => new(new GuildTreePacket { TreeGrade = 1, TreeLevel = 1 });
}

/// <summary>When the player may next tend the tree and take its reward.</summary>
public sealed class CGuildTreeInteract : ClientRecord
{
    public double m_dayGiveLoveRemainSec;
    public double m_dayRewardReceiveRemainSec;
}

/// <summary>The prisms to hand to one member.</summary>
public sealed class CGuildPrismDistribute : ClientRecord
{
    public long m_heroIndex;
    public int m_prismCount;
}
