namespace AldNet;

/// <summary>The outcome of raising or resetting a skill. The amounts are those held afterwards.</summary>
public sealed class CSkillChange : ClientRecord
{
    public long m_gold;
    public int m_skillpoint;
    public int m_ruby;
    public long m_itemid;
    public int m_itemcount;

    [Kept]
    public CHeroSkillInfo? m_prevskillinfo;

    [Kept]
    public CHeroSkillInfo? m_afterskillinfo;

    [Kept]
    public List<CItemInfo> m_changeInvenList = [];

    public CSkillChange() { }

    public CSkillChange(SkillChangePacket packet)
    {
        // An amount absent from the packet becomes 0, so a 0 here does not tell "none held" from
        // "not sent".
        m_gold = packet.Gold ?? 0;
        m_skillpoint = packet.SkillPoint ?? 0;
        m_ruby = packet.Ruby ?? 0;
        // Unlike the amounts, an absent skill stays null, so readers must check for it.
        m_prevskillinfo = packet.BeforeSkillInfo is { } before ? new CHeroSkillInfo(before) : null;
        m_afterskillinfo = packet.AfterSkillInfo is { } after ? new CHeroSkillInfo(after) : null;
        m_changeInvenList = [.. (packet.ChangeInvenList ?? []).Select(item => new CItemInfo(item))];
    }
}

/// <summary>The outcome of a job change.</summary>
public sealed class CJobChange : ClientRecord
{
    public int m_job;
    public int m_jobLevel;
    public long m_gold;
    public int m_skillpoint;
    public int m_ruby;
    public List<CHeroSkillInfo> m_skillList = [];
}
