namespace Aldmere;

/// <summary>One tier of an accumulated mission: the count that completes it and what it pays.</summary>
public readonly record struct ConditionList([Column(Name = "count")] int conditionCount, RewardData reward)
    : ISelfComparer<ConditionList>
{
    public ConditionList(int conditionCount, int rewardType, int rewardIndex, int rewardCount)
        : this(conditionCount, new RewardData(rewardType, rewardIndex, rewardCount, 0)) { }
}
