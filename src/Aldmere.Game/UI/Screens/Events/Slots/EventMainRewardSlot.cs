namespace Aldmere;

/// <summary>One reward of an event page: its icon and count; a tap describes it.</summary>
public sealed class EventMainRewardSlot : Behaviour
{
    public enum SlotType
    {
        NORMAL = 0,
        PAYBACK = 1,
    }

    [Bind]
    public IconSlot? TexIcon;

    [Bind]
    public Label? LblRewardCount;

    public SlotType RewardSlotType { get; private set; }

    public int RewardDBIdx { get; private set; } = -1;

    public int EventTableIdx { get; private set; } = -1;

    public EventRewardData? EventRewardData { get; private set; }

    public RewardData? RewardGroupData { get; private set; }

    /// <summary>Shows one reward of a row.</summary>
    public void Init(RewardData rewardData)
    {
        RewardSlotType = SlotType.NORMAL;
        RewardGroupData = rewardData;
        SetSlotInfo();
    }

    public void SetSlotInfo()
    {
        if (RewardGroupData is not { } reward)
            return;

        if (TexIcon != null)
        {
            TexIcon.SetIconSlot(reward);
            GameUtility.SetActive(TexIcon.lbl_Count, false);
        }

        LblRewardCount?.Text = reward.rewardCount < 1 ? "" : GameUtility.GetCommaThreeDigits(reward.rewardCount);
    }

    /// <summary>The reward's name as the player reads it.</summary>
    public static string GetRewardName(RewardData rewardData) =>
        ((eREWARD_TYPE)rewardData.rewardType).GetName(rewardData.rewardValue);

    public void OnClickIconSlot()
    {
        if (RewardGroupData is not { } reward)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)reward.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            reward.rewardValue
        );
    }
}
