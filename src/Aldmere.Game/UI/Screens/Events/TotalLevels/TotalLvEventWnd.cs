using System.Globalization;

namespace Aldmere;

/// <summary>
/// The total-level race's page: the summed level of all the player's heroes, and a row for each step with the level
/// it needs, claimable in order once that level is reached.
/// </summary>
public sealed class TotalLvEventWnd : EventPanelBase
{
    private const int NeededLevelText = 37004;

    [Bind]
    public Label[] lbl_ConditionLv = [];

    [Bind]
    public TotalLvEventItem[] items = [];

    [Bind]
    public Label? lbl_TotalLv;

    public EventMainData? EventTableData { get; private set; }

    private const eEVENT_UX_TYPE Kind = eEVENT_UX_TYPE.TOTAL_LV_EVENT;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        EventTableData = CurrentEventPanelData.EventTableData;
        SetTotalGroupLv();
        SetItems();
    }

    /// <summary>The page draws itself again whole, from the plan as the last answer left it.</summary>
    public override void RefreshRewardList(bool isReset)
    {
        base.RefreshRewardList(isReset);
        if (EventMainStateManager.GetEventPanelData(Kind) is { } data)
            Init(data);
    }

    public void SetTotalGroupLv() => lbl_TotalLv?.Text = EventData.GetTotalLv().ToString(CultureInfo.CurrentCulture);

    public void SetItems()
    {
        if (EventTableData is not { } row)
            return;

        var total = EventData.GetTotalLv();
        var isPurchase = CurrentEventPanelData?.EventData.purchase ?? false;
        for (var step = 0; step < items.Length && step < row.event_condition.Count; step++)
        {
            var group = row.event_condition[step];
            if (step < lbl_ConditionLv.Length)
                lbl_ConditionLv[step].Text = string.Format(
                    CultureInfo.CurrentCulture,
                    NeededLevelText.ToText(eSTRING_TYPE.UI),
                    group.value1
                );

            if (EventRewardDataManager.Instance.Get(group.value2) is not { } reward)
                continue;

            var state = GetTotalLvRewardState(Kind, step, isSp: false, isGet: total >= group.value1);
            items[step].Init(step, state, reward, isSp: false, isPurchase);
        }
    }
}
