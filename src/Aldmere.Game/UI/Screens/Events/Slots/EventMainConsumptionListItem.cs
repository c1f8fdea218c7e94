/*
 * Shows one step of an event page and sends its claim. Init stores the step's data, hands the
 * bound widgets to FillStep of the base, and keeps the reward list that comes back, so that
 * OnClickReward sends the same rewards that the row displays.
 */
namespace Aldmere;

/// <summary>A step of a charge or season page: what it asks, its rewards and its claim button.</summary>
public sealed class EventMainConsumptionListItem : EventRewardItemBase
{
    [Bind]
    public Label? LblConsumText;

    [Bind]
    public Sprite? SprEventPriceIcon;

    [Bind]
    public UICommonTab? RewardTab;

    [Bind]
    public Label? LblRewardBtn;

    [Bind]
    public Sprite? SprRewardBtnDim;

    [Bind]
    public ScrollView? RewardSC;

    [Bind]
    public WrapList? RewardWC;

    public int DBIndex { get; private set; } = -1;

    public int TableIndex { get; private set; } = -1;

    public EvenPlanRewardState RewardState { get; private set; }

    public EventRewardData? RewardData { get; private set; }

    public List<RewardData> RewardList { get; private set; } = [];

    public void Init(
        int dbidx,
        int tableIndex,
        EvenPlanRewardState rewardState,
        EventRewardData rewardData,
        ConditionGroup conditionData,
        string conditionText
    )
    {
        RewardData = rewardData;
        DBIndex = dbidx;
        TableIndex = tableIndex;
        RewardState = rewardState;
        var widgets = new StepWidgets(
            LblConsumText,
            SprEventPriceIcon,
            true,
            RewardSC,
            RewardWC,
            SprRewardBtnDim,
            LblRewardBtn
        );
        // FillStep leaves out rewards of type NONE, so this list may be shorter than event_reward.
        RewardList = FillStep(widgets, (ePRICE_TYPE)conditionData.value2, conditionText, rewardData, rewardState);
        RewardTab?.SetEnable(rewardState != EvenPlanRewardState.Unreceivable);
        // Has to follow FillStep, which puts a new stamp on a received row: this call acts on the
        // stamp held at that moment. An unreceivable row hides a stamp left by an earlier Init.
        SetRewardEffectEnable(rewardState != EvenPlanRewardState.Unreceivable);
    }

    public void OnClickReward() => RaiseClaim(TableIndex, DBIndex, SprRewardBtnDim, RewardList);
}
