using AldNet;

namespace Aldmere;

/// <summary>A running event joined with its row of the event table and the page view that shows it.</summary>
public sealed class EventPanelData(EventPlanData plan, EventMainData? row, GameObject page)
{
    public EventPlanData EventData { get; } = plan;

    /// <summary>The event's row; none only for the costume board, which the table does not hold.</summary>
    public EventMainData? EventTableData { get; } = row;

    public GameObject EventPanel { get; } = page;

    /// <summary>
    /// The banner's file name: the kind's name and the language, and for a total-level or main event the picture's
    /// number that its last condition names between them.
    /// </summary>
    public string GetEventBannerName()
    {
        var language = LanguageUtility.GetLocalizedCodename();
        var kind = EventTableData is { } table ? (eEVENT_UX_TYPE)table.event_ux_type : EventData.m_eventUxType;
        var numbered = kind is eEVENT_UX_TYPE.TOTAL_LV_EVENT or eEVENT_UX_TYPE.MAIN_EVENT;
        var picture = EventTableData?.event_condition.ElementAtOrDefault(BannerCondition);
        return numbered && picture is { } condition
            ? $"event_{kind}{condition.value7}_{language}.png"
            : $"event_{kind}_{language}.png";
    }

    private const int BannerCondition = 16;
}
