namespace Aldmere;

/// <summary>
/// One reward milestone of the invitation popup: its number, its reward, and whether it was taken or is ready. An item
/// shows in the item slot; goods such as rubies, which the item slot cannot draw, show in the goods slot beside it.
/// </summary>
public sealed class FriendInviteSlot : Behaviour
{
    [Bind]
    public Label? label;

    [Bind]
    public ItemSlot? slot;

    [Bind]
    public IconSlot? goods;

    [Bind]
    public GameObject? dim;

    [Bind]
    public GameObject? redDot;

    public void Init(int detailNumber, CRewardData reward, bool isReceived, bool isReady)
    {
        label?.Text = FriendInvitePanel.MilestoneLabel(detailNumber);
        var isItem = reward.m_reward_Type == eREWARD_TYPE.ITEM;
        GameUtility.SetActive(slot?.GameObject, isItem);
        GameUtility.SetActive(goods?.GameObject, !isItem);
        if (isItem)
            slot?.Init(reward, ItemSlot.StateMode.Idle);
        else
            goods?.SetIconSlot(
                IconSlotInfo.GetIconSlotInfoWithRewardType(reward.m_reward_Type, reward.m_reward_Count, false)
            );
        GameUtility.SetActive(dim, isReceived);
        GameUtility.SetActive(redDot, isReady);
    }
}
