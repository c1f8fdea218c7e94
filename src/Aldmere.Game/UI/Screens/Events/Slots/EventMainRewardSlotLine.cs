/*
 * Shows one step of a spending page and sends its claim. Init stores the step and lets FillStep of
 * the base draw it; RefreshRewardBtn redraws the button alone for a new state. The click sends the
 * ids and rewards from the last Init.
 */
namespace Aldmere;

/// <summary>
/// A step of a spending page: the currency and the amount that unlocks it, its rewards and its claim button.
/// </summary>
public sealed class EventMainRewardSlotLine : EventRewardItemBase
{
    [Bind]
    public Sprite? SprConditionIcon;

    [Bind]
    public Label? LblConditionCount;

    [Bind]
    public Label? LblStateLabel;

    [Bind]
    public ScrollView? RewardSC;

    [Bind]
    public WrapList? RewardWC;

    [Bind]
    public Label? LblRewardBtn;

    [Bind]
    public Sprite? SprRewardBtnDim;

    public int RewardDBIdx { get; private set; } = -1;

    public int EventTableIdx { get; private set; } = -1;

    public EventRewardData? RewardData { get; private set; }

    public List<RewardData> RewardList { get; private set; } = [];

    public EvenPlanRewardState RewardState { get; private set; }

    public void Init(
        int rewardDBidx,
        int eventTableIdx,
        ePRICE_TYPE type,
        EvenPlanRewardState rewardState,
        EventRewardData rewardData,
        string conditionText
    )
    {
        RewardData = rewardData;
        RewardDBIdx = rewardDBidx;
        EventTableIdx = eventTableIdx;
        RewardState = rewardState;
        // The false leaves the condition icon as it is when the currency is neither ruby nor
        // mirel, instead of hiding it.
        var widgets = new StepWidgets(
            LblConditionCount,
            SprConditionIcon,
            false,
            RewardSC,
            RewardWC,
            SprRewardBtnDim,
            LblRewardBtn
        );
        RewardList = FillStep(widgets, type, conditionText, rewardData, rewardState);
    }

    /// <summary>
    /// Redraws the button without storing the state, so RewardState keeps the value from Init. A
    /// received state also puts a new stamp on the row.
    /// </summary>
    public void RefreshRewardBtn(EvenPlanRewardState rewardState) =>
        SetClaimButton(SprRewardBtnDim, LblRewardBtn, rewardState);

    public void OnClickRewardBtn()
    {
        // Both ids start at -1, so a click before Init sends nothing.
        if (RewardDBIdx < 0 || EventTableIdx < 0)
            return;

        RaiseClaim(EventTableIdx, RewardDBIdx, SprRewardBtnDim, RewardList);
    }
}
