/*
 * Draws one row of the level-up package and sends the request to claim its reward.
 * LevelRewardManager calls OnEnter as a row scrolls into use; it stores the reward first, because
 * SetIcon, SetLable and SetBtn all read it from LevelUpData. GetRewardType combines the reward's
 * own received flag with the package's CanClaim, and both the button's look and the click rely on
 * it. A click only sends the request, so the row changes when it is filled again.
 */
namespace Aldmere;

/// <summary>One reward of the level-up package: its icon and count, its level, and the claim button.</summary>
public sealed class LevelRewardItem : Behaviour
{
    private const int ClaimText = 7506;
    private const int ClaimedText = 7507;

    public enum REWARDTYPE
    {
        NONE = 0,
        REWARD = 1,
        DONE = 2,
    }

    [Bind]
    public IconSlot? RewardIcon;

    [Bind]
    public Label? LblReward;

    [Bind]
    public Label? LblRewardBtn;

    [Bind]
    public GameObject? SprRewardBtnDim;

    public LevelUpMissionData? LevelUpData { get; private set; }

    public void OnEnter(LevelUpMissionData? rewardItem)
    {
        if (rewardItem == null)
            return;

        LevelUpData = rewardItem;
        SetIcon();
        SetLable();
        SetBtn();
    }

    public void SetIcon()
    {
        if (RewardIcon == null || LevelUpData?.MissionData is not { } row)
            return;

        // Gold and rubies are the reward types drawn here; for another type the slot keeps what it
        // has.
        switch ((eREWARD_TYPE)row.reward_type)
        {
            case eREWARD_TYPE.GOLD:
                RewardIcon.SetIconSlot(IconSlotInfo.GetGoldInfo(row.reward_count, false));
                break;
            case eREWARD_TYPE.RUBY:
                RewardIcon.SetIconSlot(IconSlotInfo.GetRubyInfo(row.reward_count, false));
                break;
        }
    }

    public void SetLable()
    {
        if (LblReward == null || LevelUpData?.MissionData is not { } row)
            return;

        LblReward.Text = string.Format(row.description.ToText(eSTRING_TYPE.NONE), row.object_level);
    }

    public void SetBtn()
    {
        var type = GetRewardType();
        // The cover lies over both received and locked rewards, and the text tells them apart: a
        // locked one still reads ClaimText.
        GameUtility.SetActive(SprRewardBtnDim, type != REWARDTYPE.REWARD);
        LblRewardBtn.OrNull()?.Text = (type == REWARDTYPE.DONE ? ClaimedText : ClaimText).ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Received, locked behind a package not bought or a level not reached, or claimable now.</summary>
    public REWARDTYPE GetRewardType() => RewardTypeOf(LevelUpData, VData.Instance.LevelUpPackageData);

    public static REWARDTYPE RewardTypeOf(LevelUpMissionData? reward, LevelRewardData package)
    {
        if (reward == null)
            return REWARDTYPE.NONE;

        // Received is tested before CanClaim, so a reward already taken reads DONE whatever the
        // package says.
        if (reward.IsReward)
            return REWARDTYPE.DONE;

        return package.CanClaim(reward) ? REWARDTYPE.REWARD : REWARDTYPE.NONE;
    }

    /// <summary>Claims the reward when it can be claimed; the dimmed cover makes the button do nothing otherwise.</summary>
    public void OnClickReward()
    {
        // The state is worked out anew at the click, so a reward received since the row was drawn
        // is not requested again.
        if (GetRewardType() != REWARDTYPE.REWARD || LevelUpData?.MissionData is not { } row)
            return;

        NetworkManager.Instance.RequestLevelUpPackageReward(row.id).WrapNetworkErrors();
    }
}
