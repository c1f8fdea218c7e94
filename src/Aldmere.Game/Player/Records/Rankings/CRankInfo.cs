/*
 * Represents one ranking row for a character or an account, filled from the matching packet. The
 * constructors that take a tab type and a group id also look up the row's rewards through
 * SetRewards, which may set mintPowerValue as well. The plain character constructor leaves the
 * rewards null.
 */
namespace AldNet;

/// <summary>One row of a season or battle-point ranking.</summary>
public sealed partial class CRankInfo : ClientRecord
{
    /// <summary>
    /// Like the other Kept fields, this stays as it is when RecordFields.Reset runs.
    /// </summary>
    [Kept]
    public eRANK_LEVEL_TYPE levelType;

    [Kept]
    public eRANK_TAB_TYPE tabType;
    public int rank1;
    public int rank2;

    [Kept]
    public int uid;

    [Kept]
    public int cid;
    public long heroIndex;
    public string heroName = "";
    public int heroLevel;
    public eREQUIREMENT_CLASS Class;
    public long totalPoint;
    public List<RewardData>? rewardDatas;

    [Kept]
    public int mintPowerValue;

    public CRankInfo() { }

    public CRankInfo(RankDataPacket_Character packet)
    {
        levelType = eRANK_LEVEL_TYPE.CHARACTER;
        uid = packet.uid;
        cid = packet.cid;
        heroName = packet.name ?? "";
        heroLevel = packet.level;
        Class = (eREQUIREMENT_CLASS)packet.class_id;
        totalPoint = packet.score;
        rank1 = (int)packet.rank;
        rank2 = (int)packet.rank_sub;
    }

    public CRankInfo(RankDataPacket_Character packet, eRANK_TAB_TYPE tabType, int groupId)
        : this(packet)
    {
        this.tabType = tabType;
        // Must follow the chained constructor, which sets the rank that the lookup uses.
        SetRewards(groupId, tabType, rank1);
    }

    /// <summary>
    /// Account rows have no character id, level, class or second rank, so those keep their
    /// defaults.
    /// </summary>
    public CRankInfo(RankDataPacket_Account packet, eRANK_TAB_TYPE tabType, int groupId)
    {
        levelType = eRANK_LEVEL_TYPE.ACCOUNT;
        this.tabType = tabType;
        uid = packet.uid;
        heroName = packet.name ?? "";
        totalPoint = packet.score;
        rank1 = (int)packet.rank;
        SetRewards(groupId, tabType, rank1);
    }

    /// <summary>
    /// Does not store the tab type in the field of the same name; the packet constructors do that
    /// themselves.
    /// </summary>
    public void SetRewards(int groupId, eRANK_TAB_TYPE tabType, long rank)
    {
        rewardDatas = RankRewardDataManager.Instance.GetRewards(groupId, tabType, rank.ClampedToInt);
        // With several KNIGHTS_POINT rewards the last one wins, they are not summed. With none, or
        // with a null list, mintPowerValue keeps its earlier value.
        foreach (var reward in (rewardDatas ?? []).Where(reward => reward.RewardType == eREWARD_TYPE.KNIGHTS_POINT))
            mintPowerValue = reward.rewardCount;
    }
}

/// <summary>Whether characters or accounts are ranked.</summary>
public enum eRANK_LEVEL_TYPE
{
    NONE = 0,
    CHARACTER = 1,
    ACCOUNT = 2,
}
