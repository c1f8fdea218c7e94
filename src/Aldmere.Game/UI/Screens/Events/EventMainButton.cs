/*
 * Draws one entry of the event list and reports its clicks. The list calls OnInit as it fills an
 * entry, which stores the plan and redraws everything from it. A click on a running event sends
 * the plan to the centre's state, which requests its rewards before opening the page.
 */
using AldNet;

namespace Aldmere;

/// <summary>One event of the centre's list: its name, its "new" mark and whether its page is the open one.</summary>
public sealed class EventMainButton : Behaviour
{
    private const int CostumeBoardText = 7891;
    private const int EndedText = 8052;

    [Bind]
    public Label? LblMainTitle;

    [Bind]
    public GameObject? GoNewicon;

    [Bind]
    public GameObject? go_Select;

    public EventPlanData? PlanData { get; private set; }

    public eEVENT_UX_TYPE uxType { get; private set; }

    public void OnInit(EventPlanData? planData)
    {
        if (planData is null)
            return;

        PlanData = planData;
        uxType = planData.m_eventUxType;
        SetTitle();
        GameUtility.SetActive(GoNewicon, IsNew(uxType));
        // The selection is read only here, so the list must be refreshed after the open event
        // changes.
        GameUtility.SetActive(go_Select, planData.m_eventPlanIndex == EventMainStateManager.CurrentSelectEventIndex);
    }

    public void SetTitle()
    {
        if (LblMainTitle == null)
            return;

        var row = PlanData is null ? null : EventMainDataManager.Instance.Get(PlanData.m_eventPlanIndex);
        // The costume board has no table row, so its title is a fixed text; another kind without a
        // row gets an empty title.
        LblMainTitle.Text = uxType switch
        {
            eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT => CostumeBoardText.ToText(eSTRING_TYPE.UI),
            _ => row?.button_string_tall.ToText() ?? "",
        };
    }

    /// <summary>Opens the event while it runs; an event that has ended says so and keeps the page that is open.</summary>
    public void OnClickEventBtn()
    {
        if (PlanData is null)
            return;

        // Both ends are compared with the time since startup, and an end equal to it already
        // counts as ended.
        var endsAt =
            uxType == eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT
                ? EventMainDataManager.Instance.weaponCostumeEventLimitRealTime
                : PlanData.m_remainRealDate;
        if (endsAt > Time.RealtimeSinceStartup)
            UIStateManager.SendEventMessage("OnClickEventBtn", PlanData);
        else
            UIManager.Instance.AlertPopupState(EndedText.ToText(eSTRING_TYPE.UI));
    }

    private static bool IsNew(eEVENT_UX_TYPE type)
    {
        // A kind with a local dot ignores the server's dot; the crafting dot can light the mark in
        // either case.
        var local = RedDotManager.GetLocalRedDotTypeByEventUxType(type);
        var isDotOn =
            local != default
                ? RedDotManager.GetActiveRedDot(local)
                : RedDotManager.GetActiveRedDot(RedDotManager.GetServerRedDotTypeByEventUxType(type));
        return isDotOn || RedDotManager.IsActiveEventCraftRedDot(type);
    }
}
