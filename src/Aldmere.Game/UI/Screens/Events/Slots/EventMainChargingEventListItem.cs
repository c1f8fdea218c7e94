/*
 * Fills one day's row of a charge page and sends its claim. Init stores the ids, state and rewards
 * and draws them through the helpers of EventRewardItemBase; OnClickReward later sends what Init
 * stored, so Init has to run first. Nothing here changes the state after a claim: a new state
 * shows when Init is called again.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>A day of a daily or weekend charge page: the day, what it asks, its rewards and its claim button.</summary>
public sealed class EventMainChargingEventListItem : EventRewardItemBase
{
    private const string ChargeFormat = "{0} Charge";

    [Bind]
    public Label? LblDay;

    [Bind]
    public Label? LblEventText;

    [Bind]
    public Sprite? SprEventPriceIcon;

    [Bind]
    public ScrollView? RewardSC;

    [Bind]
    public WrapList? RewardWC;

    [Bind]
    public UICommonTab? RewardTab;

    [Bind]
    public Label? LblRewardBtn;

    [Bind]
    public Sprite? RewardBtnDim;

    public int EventDBIndex { get; private set; } = -1;

    public int EventTableIndex { get; private set; } = -1;

    public EvenPlanRewardState RewardState { get; private set; }

    public EventRewardData? RewardData { get; private set; }

    public List<RewardData> RewardList { get; private set; } = [];

    public void Init(
        int eventDBidx,
        int eventTableIdx,
        EventRewardData rewardData,
        EvenPlanRewardState rewardState,
        ConditionGroup conditionData,
        string dayStr
    )
    {
        EventDBIndex = eventDBidx;
        EventTableIndex = eventTableIdx;
        RewardState = rewardState;
        RewardData = rewardData;
        // value2 of the condition is read as the currency and value3 as the amount; a price that
        // is neither ruby nor mirel hides the icon.
        SetPriceSprite(SprEventPriceIcon, (ePRICE_TYPE)conditionData.value2, hidesOthers: true);
        LblEventText?.Text = string.Format(
            CultureInfo.CurrentCulture,
            ChargeFormat,
            GameUtility.GetCommaThreeDigits(conditionData.value3)
        );
        RewardList = RewardsOf(rewardData);
        BindRewards(RewardSC, RewardWC, RewardList);
        RewardTab?.SetEnable(rewardState != EvenPlanRewardState.Receivable);
        SetClaimButton(RewardBtnDim, LblRewardBtn, rewardState);
        LblDay?.Text = dayStr;
    }

    /// <summary>
    /// The table id goes first and the day's id second, the reverse of their order in Init.
    /// </summary>
    public void OnClickReward() => RaiseClaim(EventTableIndex, EventDBIndex, RewardBtnDim, RewardList);
}
