using AldNet;

namespace Aldmere;

/// <summary>
/// The event centre's shared state: the plans of the running events as the server last sent them, the page data of
/// each plan that has a page in the open centre, the reward list asked for last, and which page is open.
/// </summary>
public static partial class EventMainStateManager
{
    public const string Template = "/Town/Event/EventMainPanel";

    /// <summary>The id of the open page's event, when none is open.</summary>
    public const int NoEvent = -1;

    /// <summary>The centre's view while the centre is open.</summary>
    public static EventMainPanel? MainWnd { get; set; }

    /// <summary>Whether another event may be chosen: the roulette holds it while its wheel turns.</summary>
    public static bool IsCanChange { get; private set; } = true;

    public static List<EventPlanData> EventPlanList { get; set; } = [];

    public static List<EventPlanRewardData> CurrentEventRewardDataList { get; set; } = [];

    public static List<EventPanelData> EventPanelDataList { get; private set; } = [];

    /// <summary>The plan whose reward list is awaited; null when none is.</summary>
    public static EventPlanData? WaitingPlanData { get; set; }

    /// <summary>The event id of the open page; <see cref="NoEvent"/> when none is open.</summary>
    public static int CurrentSelectEventIndex { get; set; } = NoEvent;

    /// <summary>The page view started last.</summary>
    public static EventPanelBase? CurrentSelectEvent { get; set; }

    public static eEVENT_UX_TYPE CurrentEventType { get; set; }

    public static void SetIsCanChange(bool isCan) => IsCanChange = isCan;

    /// <summary>Forgets the open page as the centre closes.</summary>
    public static void DataInit()
    {
        CurrentEventType = eEVENT_UX_TYPE.NONE;
        CurrentEventRewardDataList = [];
        CurrentSelectEventIndex = NoEvent;
        CurrentSelectEvent = null;
    }

    /// <summary>Takes the centre's new view and joins every plan with its page in it.</summary>
    public static void CreateObject(EventMainPanel view)
    {
        MainWnd = view;
        SetEventData();
    }

    public static void DestroyObject() => MainWnd = null;

    /// <summary>One entry for each plan that has a page in the centre's view, in the plans' order.</summary>
    public static void SetEventData()
    {
        EventPanelDataList = [];
        foreach (var plan in EventPlanList)
        {
            var row = EventMainDataManager.Instance.Get(plan.m_eventPlanIndex);
            if (row is null && plan.m_remainDate < 0)
                continue;

            var kind = row is null ? plan.m_eventUxType : (eEVENT_UX_TYPE)row.event_ux_type;
            if (MainWnd?.GetEventPopup(kind) is not { } page)
                continue;

            EventPanelDataList.Add(new EventPanelData(plan, row, page));
        }
    }

    /// <summary>Builds again the entry of one kind, as a reward list's answer brings the plan's progress.</summary>
    public static void SetEventData(eEVENT_UX_TYPE type)
    {
        if (EventPlanList.FirstOrDefault(plan => plan.m_eventUxType == type) is not { } plan)
            return;

        if (EventMainDataManager.Instance.Get(plan.m_eventPlanIndex) is not { } row)
            return;

        if (MainWnd?.GetEventPopup(type) is not { } page)
            return;

        var entry = new EventPanelData(plan, row, page);
        var at = EventPanelDataList.FindIndex(data => data.EventTableData?.id == row.id);
        if (at < 0)
            EventPanelDataList.Add(entry);
        else
            EventPanelDataList[at] = entry;
    }

    public static EventPanelData? GetEventPanelData(eEVENT_UX_TYPE type) =>
        EventPanelDataList.FirstOrDefault(data => data.EventData.m_eventUxType == type);

    /// <summary>The entry of an event id; a negative id stands for the open page's.</summary>
    public static EventPanelData? GetEventPanelData(int ID)
    {
        var id = ID < 0 ? CurrentSelectEventIndex : ID;
        return EventPanelDataList.FirstOrDefault(data => data.EventTableData?.id == id);
    }

    /// <summary>The event kind that a shortcut of the banners elsewhere leads to.</summary>
    public static eEVENT_UX_TYPE ShortcutsTypeToEventBannerType(eSHORTCUTS_TYPE type) =>
        type switch
        {
            eSHORTCUTS_TYPE.EVENT1_SHORTCUT => eEVENT_UX_TYPE.WHEELTABLE_EVENT,
            eSHORTCUTS_TYPE.EVENT2_SHORTCUT => eEVENT_UX_TYPE.STAKING_EVENT,
            eSHORTCUTS_TYPE.EVENT3_SHORTCUT => eEVENT_UX_TYPE.STAMP_DAILY,
            eSHORTCUTS_TYPE.EVENT4_SHORTCUT => eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT,
            eSHORTCUTS_TYPE.EVENT5_SHORTCUT => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT,
            eSHORTCUTS_TYPE.EVENT6_SHORTCUT => eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT,
            eSHORTCUTS_TYPE.LOBBY_EVENT => eEVENT_UX_TYPE.LOBBY_EVENT,
            _ => eEVENT_UX_TYPE.NONE,
        };

    public static eEVENT_UX_TYPE returnEventType(eSHORTCUTS_TYPE type) => ShortcutsTypeToEventBannerType(type);

    public static eEVENT_UX_TYPE returnMissionType(eSHORTCUTS_TYPE type) => eEVENT_UX_TYPE.NONE;
}
