namespace Aldmere;

/// <summary>
/// The cash-back page: for each product shown, the share of rubies that its purchase brings back, once.
/// </summary>
public sealed class RubyCashbackEventWnd : EventRewardListWnd
{
    public List<EventRewardData> RewardList { get; private set; } = [];

    public List<ShopInfoData> ShopItemList { get; private set; } = [];

    /// <summary>Rows pair a share with its product, so only as many as both lists hold.</summary>
    protected override int RowCount => Math.Min(RewardList.Count, ShopItemList.Count);

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        SetEventData();
        RefreshRewardList(true);
        SetMainIcon();
    }

    /// <summary>The shares and their products, up to the first condition without a first value.</summary>
    public void SetEventData()
    {
        ShopItemList = [];
        RewardList = [];
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return;

        foreach (var group in row.event_condition.TakeWhile(group => group.value1 >= 1))
        {
            if (EventRewardDataManager.Instance.Get(group.value2) is { } reward)
                RewardList.Add(reward);

            if (ShopInfoDataManager.Instance.Get(group.value1) is { } shop)
                ShopItemList.Add(shop);
        }
    }

    public int GetDBIndex(int realIndex) => MatchedOrder(RewardList[realIndex]);

    public EvenPlanRewardState GetCashbackRewardState(int realIndex) => MatchedState(RewardList[realIndex]);

    protected override bool HasRowWidget(GameObject go) => go.GetComponent<EventMainRewardSlot>() is not null;

    protected override void BindRow(GameObject go, int realIndex, EventMainData row) =>
        go.GetComponent<EventMainRewardSlot>()!
            .InitPayBack(
                GetDBIndex(realIndex),
                row.id,
                GetCashbackRewardState(realIndex),
                RewardList[realIndex],
                ShopItemList[realIndex]
            );
}
