/*
 * Draws one day slot of the event's card from the EventStamp that AttendanceEventPopup hands to
 * OnEnter. OnEnter stores that stamp first, because the labels, the icon and the outline rule read
 * it back from EventStampData, then picks one of three looks by its reward type. For the newest
 * day, OnRewarding locks closing and starts the stamp's fall, and CallbackRewardingEnd unlocks it,
 * settles the slot into its received look and shows the reward effect.
 */
namespace Aldmere;

/// <summary>
/// One day of the event's card: its day, its reward with the reward's own icon, name and count, and its stamp, the
/// newest of which falls onto it and keeps its outline.
/// </summary>
public sealed class AttendanceEventItem : Behaviour
{
    private const int DayText = 8100;
    private const float StampStartScale = 2.5f;
    private const float StampSeconds = 0.6f;
    private const int StampSound = 165;
    private const float StampVolume = 0.8f;
    /// <summary>
    /// Opacity of the shadow over a received day; the other looks set it to 0.
    /// </summary>
    private const float ReceivedShadow = 2f / 3f;
    private const int EffectTitle = 60028;
    private const int EffectContent = 82010;

    [Bind]
    public Label? LabelDay;

    [Bind]
    public IconSlot? iconSlot;

    [Bind]
    public Sprite? SpriteComplete;

    [Bind]
    public Sprite? SpriteShadow;

    [Bind]
    public GameObject? SpriteOutlineEffect;

    [Bind]
    public Label? LabelRewardName;

    [Bind]
    public Label? LabelCount;

    public IconSlotInfo iconSlotInfo { get; private set; }

    public AttendanceEventPopup.EventStamp? EventStampData { get; private set; }

    /// <summary>
    /// Read through the stored stamp, so it is null until OnEnter has run.
    /// </summary>
    public RewardData? RewardData => EventStampData?.RewardData;

    public void OnEnter(AttendanceEventPopup.EventStamp stamp)
    {
        EventStampData = stamp;
        RenewalItem();
        RewardItem(stamp.RewardType);
    }

    public void RenewalItem()
    {
        if (EventStampData is not { } stamp)
            return;

        var reward = stamp.RewardData;
        LabelDay?.Text = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            DayText.ToText(eSTRING_TYPE.UI),
            stamp.number
        );
        LabelCount?.Text = $"X{GameUtility.GetCommaThreeDigits(reward.rewardCount)}";
        LabelRewardName?.Text = ((eREWARD_TYPE)reward.rewardType).GetName(reward.rewardValue);
        if (iconSlot == null)
            return;

        // The reward's own picture: every day of the card is not gold.
        iconSlot.SetIconSlot(reward);
        // Taken after SetIconSlot so that it matches this reward; without an icon slot it keeps
        // its default.
        iconSlotInfo = iconSlot.curSlotInfo;
        // LabelCount already shows the amount, so the icon's own count is hidden.
        GameUtility.SetActive(iconSlot.lbl_Count, false);
    }

    /// <summary>
    /// Applies the stored look again, or the unstamped one when no stamp is set. On the newest day
    /// this replays the fall and its reward effect.
    /// </summary>
    public void RewardItem() =>
        RewardItem(EventStampData?.RewardType ?? AttendanceEventPopup.StampRewardType.DontReward);

    /// <summary>
    /// With the last stamped index at 2, days 1 and 2 arrive as Rewarded, day 3 as Rewarding and
    /// days 4 to 7 as DontReward.
    /// </summary>
    public void RewardItem(AttendanceEventPopup.StampRewardType kind)
    {
        switch (kind)
        {
            case AttendanceEventPopup.StampRewardType.Rewarded:
                OnRewarded();
                break;
            case AttendanceEventPopup.StampRewardType.Rewarding:
                OnRewarding();
                break;
            case AttendanceEventPopup.StampRewardType.DontReward:
                OnDontReward();
                break;
        }
    }

    /// <summary>A day received before; the day that has just fallen keeps its outline.</summary>
    public void OnRewarded()
    {
        // After a fall the stored type is still Rewarding, so this test fails and the outline
        // stays lit.
        if (EventStampData?.RewardType == AttendanceEventPopup.StampRewardType.Rewarded)
            GameUtility.SetActive(SpriteOutlineEffect, false);

        GameUtility.SetActive(SpriteComplete, true);
        Shadow(ReceivedShadow);
    }

    public void OnDontReward()
    {
        GameUtility.SetActive(SpriteComplete, false);
        GameUtility.SetActive(SpriteOutlineEffect, false);
        Shadow(0);
    }

    /// <summary>The newest stamp falls from large onto its day; closing waits until it has landed.</summary>
    public void OnRewarding()
    {
        // Each lock needs its matching unlock in CallbackRewardingEnd, or closing stays held.
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        Shadow(0);
        GameUtility.SetActive(SpriteComplete, true);
        GameUtility.SetActive(SpriteOutlineEffect, true);
        SoundManager.Instance.PlaySFX(StampSound, StampVolume);
        if (SpriteComplete == null)
        {
            // With no sprite there is no tween to finish, so the landing is run at once to release
            // the lock.
            CallbackRewardingEnd();
            return;
        }

        // Set before the tween begins, so the stamp shrinks from 2.5 times to normal size over 0.6
        // seconds.
        SpriteComplete.Transform.LocalScale = Vector3.One * StampStartScale;
        var fall = TweenScale.Begin(SpriteComplete.GameObject, StampSeconds, Vector3.One);
        fall.Method = TweenMethod.EaseIn;
        fall.SetOnFinished(CallbackRewardingEnd);
    }

    public void CallbackRewardingEnd()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        OnRewarded();
        // Only shows the gain; nothing here requests or grants the reward.
        if (RewardData is { } reward)
            AcquireEffectUtil.ShowAcquireEffect(
                (eREWARD_TYPE)reward.rewardType,
                reward.rewardValue,
                reward.rewardCount,
                EffectTitle.ToText(eSTRING_TYPE.UI),
                EffectContent,
                CommonRewardPopupDescType.RecvMail,
                null
            );
    }

    private void Shadow(float alpha) => SpriteShadow.OrNull()?.Color = new Color(1, 1, 1, alpha);
}
