namespace Aldmere;

/// <summary>Every tier of a cumulative charge event with its rewards; the tiers already received are marked complete.</summary>
public sealed class ShopAccrueChargeListPopup : Behaviour
{
    public const string DecoPicture = "ItemIcon/ETC/RUBY_1";

    [Bind]
    public Picture? TexDeco;

    [Bind]
    public Label? LblCount;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public WrapList? WrapContent;

    public int CompleteCount { get; private set; }

    public EventPlanData? EvtData { get; private set; }

    public List<ConditionGroup> ConditionList { get; private set; } = [];

    private Texture2D? decoTexture;

    protected override void Awake()
    {
        base.Awake();
        UIUtility.LoadPicture(TexDeco, DecoPicture, texture => decoTexture = texture);
        if (WrapContent == null)
            return;

        WrapContent.MinIndex = 0;
        WrapContent.OnInitializeItem = OnInitializeItem;
    }

    /// <summary>The loader's cache shares the picture with other views, so the popup only lets go of it.</summary>
    protected override void OnDestroy()
    {
        decoTexture = null;
        base.OnDestroy();
    }

    public void Init(EventPlanData? evtData, List<EventPlanRewardData>? rewardList)
    {
        EvtData = evtData;
        var row = evtData is { } plan ? EventMainDataManager.Instance.Get(plan.m_eventPlanIndex) : null;
        if (row is not { event_condition.Count: > 0 } || evtData == null)
            return;

        CompleteCount = CompleteCountOf(rewardList, CompleteCount);
        LblCount.OrNull()?.Text = GameUtility.GetCommaThreeDigits(evtData.m_currentValue);
        ConditionList = ListedTiers(row);
        if (WrapContent == null)
            return;

        // The scroll view drags only when the tiers overhang it.
        WrapContent.MaxIndex = ConditionList.Count - 1;
        WrapContent.ResetToStart();
        ScrollView?.ResetPosition();
        WrapContent.Refresh();
    }

    /// <summary>The tiers received; an empty list keeps the count as it was.</summary>
    public static int CompleteCountOf(List<EventPlanRewardData>? rewardList, int previous) =>
        rewardList is { Count: > 0 }
            ? rewardList.Count(reward => reward.m_isGotReward == EvenPlanRewardState.Received)
            : previous;

    /// <summary>The tiers that name a reward row, in table order.</summary>
    public static List<ConditionGroup> ListedTiers(EventMainData row) =>
        [.. row.event_condition.Where(tier => tier.value4 > 0)];

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<ShopAccrueChargeListItem>() is not { } item)
            return;

        var isShown = realIndex >= 0 && realIndex < ConditionList.Count;
        row.SetActive(isShown);
        if (isShown)
            item.Init(ConditionList[realIndex], realIndex < CompleteCount);
    }
}
