namespace Aldmere;

/// <summary>
/// The base of the spending pages: the currency spent and how much so far, the days left, and a row for each step
/// with the amount that unlocks it.
/// </summary>
public abstract class ConsumptionEventWnd : EventRewardListWnd
{
    [Bind]
    public Label? LblRemainTime;

    [Bind]
    public Sprite? SprConditionIcon;

    [Bind]
    public Label? LblConditionCount;

    public List<EventRewardData> RewardList { get; protected set; } = [];

    protected override int RowCount => RewardList.Count;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return;

        SetRewardList();
        if (SprConditionIcon != null)
            SetPriceIcon((ePRICE_TYPE)row.event_condition.ElementAtOrDefault(0).value2);

        LblConditionCount?.Text = GameUtility.GetCommaThreeDigits(CurrentEventPanelData.EventData.m_currentValue);
        LblRemainTime?.Text = GetRemainDayString();
        RefreshRewardList(true);
        SetMainIcon();
    }

    /// <summary>Every condition's reward row of the fourth value, those without one left out.</summary>
    public virtual void SetRewardList()
    {
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return;

        RewardList =
        [
            .. row
                .event_condition.Select(group => EventRewardDataManager.Instance.Get(group.value4))
                .OfType<EventRewardData>(),
        ];
    }

    public void SetPriceIcon(ePRICE_TYPE priceType) =>
        EventRewardItemBase.SetPriceSprite(SprConditionIcon, priceType, hidesOthers: false);

    protected override bool HasRowWidget(GameObject go) => go.GetComponent<EventMainRewardSlotLine>() is not null;

    protected override void BindRow(GameObject go, int realIndex, EventMainData row) =>
        go.GetComponent<EventMainRewardSlotLine>()!
            .Init(
                PositionalOrder(realIndex),
                row.id,
                (ePRICE_TYPE)row.event_condition.ElementAtOrDefault(realIndex).value2,
                GetRewardState(realIndex),
                RewardList[realIndex],
                GameUtility.GetCommaThreeDigits(ConditionAmount(realIndex, row))
            );

    /// <summary>The amount a row shows: summed over the steps up to it.</summary>
    protected virtual int ConditionAmount(int realIndex, EventMainData row) => GetConditionCumulativeValue(realIndex);
}

/// <summary>Rubies spent each day.</summary>
public sealed class DailyRubyConsumptionEventWnd : ConsumptionEventWnd
{
    public override void SetMainIcon() => LoadPicture(TexMainIcon, "NpcIcon/NPC/LUCY.png");
}

/// <summary>Rubies spent while the event runs.</summary>
public sealed class LimitedRubyConsumptionEventWnd : ConsumptionEventWnd
{
    public override void SetMainIcon() => LoadPicture(TexMainIcon, "NpcIcon/NPC/Baba.png");
}

/// <summary>Rubies spent on a weekend.</summary>
public sealed class WeekendRubyConsumptionEventWnd : ConsumptionEventWnd
{
    public override void SetMainIcon() => LoadPicture(TexMainIcon, "NpcIcon/NPC/Camilla.png");
}

/// <summary>Gold spent while the event runs: its steps end at the first condition without a first value.</summary>
public sealed class MirelUseEventWnd : ConsumptionEventWnd
{
    public override void SetRewardList() => SetEventData();

    public void SetEventData()
    {
        if (CurrentEventPanelData?.EventTableData is { } row)
            RewardList = RewardsUpToStop(row, group => group.value4);
    }

    protected override int ConditionAmount(int realIndex, EventMainData row) =>
        row.event_condition.ElementAtOrDefault(realIndex).value3;
}
