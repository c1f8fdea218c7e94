namespace AldNet;

/// <summary>The "new" markers, each 0 or 1.</summary>
public sealed class CNewIcon : ClientRecord
{
    public int newFriendChange;
    public int newFriendRequestReceiveChange;
    public int newBlockChange;
    public int newSkillOpen;
    public int newShopFreeItem;
    public int newEventPlanReward;
}
