using System.Globalization;

namespace Aldmere;

/// <summary>
/// The base of the charge and season pages: the days left, the amount so far, and a row for each step up to the first
/// condition without a first value.
/// </summary>
public abstract class ChargeEventWnd : EventRewardListWnd
{
    [Bind]
    public Label? LblRemainDays;

    [Bind]
    public Label? LblTotalConsumCnt;

    public List<EventRewardData> RewardList { get; private set; } = [];

    protected override int RowCount => RewardList.Count;

    /// <summary>The format of a row's amount.</summary>
    protected abstract string RowFormat { get; }

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        LblRemainDays?.Text = GetRemainDayString();
        LblTotalConsumCnt?.Text = GameUtility.GetCommaThreeDigits(CurrentEventPanelData.EventData.m_currentValue);
        SetEventData();
        SetMainIcon();
        RefreshRewardList(true);
    }

    public void SetEventData()
    {
        if (CurrentEventPanelData?.EventTableData is { } row)
            RewardList = RewardsUpToStop(row, group => group.value4);
    }

    protected override bool HasRowWidget(GameObject go) => go.GetComponent<EventMainConsumptionListItem>() is not null;

    protected override void BindRow(GameObject go, int realIndex, EventMainData row)
    {
        var condition = row.event_condition.ElementAtOrDefault(realIndex);
        var text = string.Format(
            CultureInfo.CurrentCulture,
            RowFormat,
            GameUtility.GetCommaThreeDigits(RowAmount(realIndex, condition))
        );
        go.GetComponent<EventMainConsumptionListItem>()!
            .Init(
                PositionalOrder(realIndex),
                row.id,
                GetRewardState(realIndex),
                RewardList[realIndex],
                condition,
                text
            );
    }

    /// <summary>The amount a row shows: by default the step's own.</summary>
    protected virtual int RowAmount(int realIndex, ConditionGroup condition) => condition.value3;
}

/// <summary>Rubies bought while the event runs, each row showing the total that reaches it.</summary>
public sealed class RubyChargeEventWnd : ChargeEventWnd
{
    protected override string RowFormat => "{0} Charge";

    protected override int RowAmount(int realIndex, ConditionGroup condition) => GetConditionCumulativeValue(realIndex);
}

/// <summary>Rubies bought over the season, each row showing its own total.</summary>
public sealed class RubyTermChargeEventWnd : ChargeEventWnd
{
    protected override string RowFormat => "{0} Accumlate";
}

/// <summary>Rubies spent over the season, each row showing its own total.</summary>
public sealed class RubyTermUseEventWnd : ChargeEventWnd
{
    protected override string RowFormat => "{0} Use";
}
