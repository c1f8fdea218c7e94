namespace Aldmere;

/// <summary>
/// One day of a stamp card: its day, its reward with the reward's name, the stamp button on the day that may be
/// stamped, and the dim and check of a day stamped already.
/// </summary>
public sealed class EventMainStampListItem : EventRewardItemBase
{
    [Bind]
    public Label? LblDay;

    [Bind]
    public EventMainRewardSlot? RewardSlot;

    [Bind]
    public GameObject? infoBtn;

    [Bind]
    public GameObject? highlight;

    [Bind]
    public GameObject? clickButton;

    [Bind]
    public GameObject? buttonDim;

    [Bind]
    public GameObject? iconCheck;

    [Bind]
    public Label? rewardName;

    public EventMainData? tableData { get; private set; }

    public int RewardOrder { get; private set; } = -1;

    public EventRewardData? RewardData { get; private set; }

    public EvenPlanRewardState State { get; private set; }

    public void Init(
        int rewardOrder,
        int eventTableIdx,
        EvenPlanRewardState state,
        EventRewardData rewardData,
        string text
    )
    {
        tableData = EventMainDataManager.Instance.Get(eventTableIdx);
        if (tableData is null)
            return;

        RewardData = rewardData;
        RewardOrder = rewardOrder;
        State = state;
        var first = FirstReward();
        if (first is not null)
            RewardSlot.OrNull()?.Init(first);

        RefreshBtn(rewardData);
        LblDay?.Text = text;
        rewardName?.Text = first is null ? "" : EventMainRewardSlot.GetRewardName(first);
        var isStampDay = IsStampDay(tableData, ServerTime.LocalNow.DayOfWeek);
        var isReceivable = state == EvenPlanRewardState.Receivable;
        var isReceived = state == EvenPlanRewardState.Received;
        GameUtility.SetActive(highlight, isReceivable && isStampDay);
        GameUtility.SetActive(clickButton, isReceivable && isStampDay);
        GameUtility.SetActive(buttonDim, isReceived);
        GameUtility.SetActive(iconCheck, isReceived);
    }

    /// <summary>The information button shows where the day gives more than one reward.</summary>
    public void RefreshBtn(EventRewardData? rewardData) =>
        GameUtility.SetActive(
            infoBtn,
            rewardData?.event_reward.ElementAtOrDefault(1) is { } second
                && (eREWARD_TYPE)second.rewardType != eREWARD_TYPE.NONE
        );

    public void OnClickRewardInfo()
    {
        if (RewardData is not null)
            UIStateManager.SendEventMessage("OpenRewardItemListPopup", RewardData);
    }

    /// <summary>A daily card may be stamped any day; a weekend card only on Saturdays and Sundays.</summary>
    public static bool IsStampDay(EventMainData row, DayOfWeek today) =>
        row.event_ux_type != (int)eEVENT_UX_TYPE.STAMP_WEEKEND || today is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public void OnClickStampReward()
    {
        if (FirstReward() is { } first)
            UIStateManager.SendEventMessage("REQ_EventPlanAttendStamp", RewardOrder, new List<RewardData> { first });
    }

    public void OnClickGetReward()
    {
        if (tableData is not null && FirstReward() is { } first)
            UIStateManager.SendEventMessage(
                "REQ_EventPlanGetReward",
                tableData.id,
                RewardOrder,
                null,
                new List<RewardData> { first }
            );
    }

    private RewardData? FirstReward() => RewardData?.event_reward.FirstOrDefault();
}
