using System.Globalization;

namespace Aldmere;

/// <summary>One day of the attendance calendar: its reward, its day number, and the stamp of a day received.</summary>
public sealed class AttendanceItem : Behaviour
{
    private const string TodayStamp = "icon_complete_003";
    private const string OtherDayStamp = "icon_complete_002";
    private const int RoundDays = 7;
    private const int IconSize = 74;
    private const float StampStartScale = 2.5f;
    private const float StampSeconds = 0.6f;

    /// <summary>Unscaled seconds that a landed stamp waits at most for a press that is down to be let go.</summary>
    private const float LongestHeldPressSeconds = 2;
    private const int StampSound = 165;
    private const float StampVolume = 0.8f;
    private const int EffectTitle = 60029;
    private const int EffectContent = 82010;

    [Bind]
    public Label? LabelDay;

    [Bind]
    public IconSlot? iconSlot;

    [Bind]
    public Label? LabelCount;

    [Bind]
    public GameObject? spr_Round;

    public IconSlotInfo iconSlotInfo { get; private set; }

    public AttendancePopup.StampData? StampData { get; private set; }

    public LoginBonusData? RewardData => StampData?.RewardData;

    public void OnEnter(AttendancePopup.StampData data, bool isToday)
    {
        StampData = data;
        RenewalItem();
        RewardItem(data.RewardType);
        if (iconSlot == null)
            return;

        iconSlot.spr_CompleteDim.Alpha = 1;
        iconSlot.spr_Complete.SpriteName = isToday ? TodayStamp : OtherDayStamp;
    }

    public void RenewalItem()
    {
        if (StampData is not { } data)
            return;

        LabelDay?.Text = data.number.ToString(CultureInfo.InvariantCulture);
        LabelCount?.Text = $"X{GameUtility.GetCommaThreeDigits(data.RewardData.Reward.rewardCount)}";
        GameUtility.SetActive(spr_Round, data.number % RoundDays == 0);
        if (iconSlot == null)
            return;

        iconSlot.SetIconSlot(data.RewardData.Reward);
        iconSlotInfo = iconSlot.curSlotInfo;
        iconSlot.SetIconSizeOnly(IconSize, 0);
        GameUtility.SetActive(iconSlot.lbl_Count, false);
    }

    public void RewardItem() => RewardItem(StampData?.RewardType ?? AttendancePopup.StampRewardType.DontReward);

    public void RewardItem(AttendancePopup.StampRewardType kind)
    {
        switch (kind)
        {
            case AttendancePopup.StampRewardType.DontReward:
                OnDontReward();
                break;
            case AttendancePopup.StampRewardType.Rewarded:
                OnRewarded();
                break;
            default:
                OnRewarding();
                break;
        }
    }

    public void OnRewarded() => ShowStamp(true, true);

    public void OnDontReward() => ShowStamp(false, false);

    /// <summary>Today's stamp falls from large onto its day; closing waits until it has landed.</summary>
    public void OnRewarding()
    {
        if (iconSlot == null)
            return;

        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        if (Calendar is { } calendar)
            (calendar.IsStamping, calendar.IsCloseAsked) = (true, false);

        ShowStamp(true, false);
        SoundManager.Instance.PlaySFX(StampSound, StampVolume);
        var stamp = iconSlot.spr_Complete;
        stamp.Transform.LocalScale = Vector3.One * StampStartScale;
        var fall = TweenScale.Begin(stamp.GameObject, StampSeconds, Vector3.One);
        fall.Method = TweenMethod.EaseIn;
        fall.SetOnFinished(() => StartRoutine(LandAfterHeldPress()));
    }

    /// <summary>
    /// The stamp lands once no finger or pointer is down, and no later than the longest a press is waited for. A press
    /// that went down while the stamp fell is a press during its fall: a button fires as it is let go, which on a
    /// machine that draws a frame or two a second comes after the fall's end, and a close asked for then would find the
    /// rewards open and the day's reward on top of them.
    /// </summary>
    private IEnumerator LandAfterHeldPress()
    {
        var since = Time.Unscaled;
        while (Input.TouchCount > 0 && Time.Unscaled - since < LongestHeldPressSeconds)
            yield return null;

        CallbackRewardingEnd();
    }

    /// <remarks>
    /// A close asked for while the stamp fell closes the rewards now, in one press: the day's reward, which says where
    /// it went, is then shown over the town rather than over the closing rewards.
    /// </remarks>
    public void CallbackRewardingEnd()
    {
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", false);
        OnRewarded();
        var isClosing = Calendar is { IsCloseAsked: true };
        if (Calendar is { } calendar)
            (calendar.IsStamping, calendar.IsCloseAsked) = (false, false);

        // The day's reward stays until it is tapped: it is the day's one thing to read, and nothing closes it meanwhile.
        if (RewardData?.Reward is { } reward)
        {
            var info = AcquireEffectUtil.GetAcquireInfo(
                (eREWARD_TYPE)reward.rewardType,
                reward.rewardCount,
                EffectTitle.ToText(eSTRING_TYPE.UI),
                EffectContent.ToText(eSTRING_TYPE.UI),
                CommonRewardPopupDescType.RecvMail,
                reward.rewardValue
            ) with
            {
                IsHeldForTap = true,
            };
            if (isClosing)
                AcquireEffectUtil.ShowAcquireEffect_Town(info, null);
            else
                AcquireEffectUtil.ShowAcquireEffect(info, null);
        }

        GameUtility.SetActive(iconSlot?.spr_CompleteDim, true);
        if (isClosing)
            UIStateManager.SendEventMessage(ConnectionRewardPopupState.CloseAskedEvent);
    }

    private AttendancePopup? Calendar => GetComponentInParent<AttendancePopup>();

    public void OnClickIconSlot()
    {
        if (RewardData?.Reward is not { rewardType: > 0 } reward)
            return;

        UIUtility.OpenAlertPopupItemDescription(
            (eREWARD_TYPE)reward.rewardType,
            IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc,
            reward.rewardValue,
            false
        );
    }

    private void ShowStamp(bool isStamped, bool isDimmed)
    {
        GameUtility.SetActive(iconSlot?.spr_Complete, isStamped);
        GameUtility.SetActive(iconSlot?.spr_CompleteDim, isDimmed);
    }
}
