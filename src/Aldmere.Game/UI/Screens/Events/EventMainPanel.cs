using AldNet;

namespace Aldmere;

/// <summary>
/// The centre's view: the list of event buttons, the pages of the kinds that the centre shows, the help and the
/// empty notice, and the template of the "received" stamp that the pages copy.
/// </summary>
public sealed class EventMainPanel : UIBase
{
    [Bind]
    public ScrollView? EventScrollView;

    [Bind]
    public WrapList? EventWrapContent;

    [Bind]
    public GameObject? GoEventHelpBtn;

    [Bind]
    public EventMainHelpPopup? EventHelpPopup;

    [Bind]
    public EventMainRewardInfoPopup? EventRewardInfoPopup;

    [Bind]
    public GameObject? RandomRoulettePanel;

    [Bind]
    public GameObject? FirstChargePanel;

    [Bind]
    public GameObject? RubyCashBackPanel;

    [Bind]
    public GameObject? DailyRubyConsumptionPanel;

    [Bind]
    public GameObject? LimitedRubyConsumptionPanel;

    [Bind]
    public GameObject? WeekendRubyConsumptionPanel;

    [Bind]
    public GameObject? RubyInverstLevelupPanel;

    [Bind]
    public GameObject? StampDailyPanel;

    [Bind]
    public GameObject? StampWeekendPanel;

    [Bind]
    public GameObject? PaymentPanel;

    [Bind]
    public GameObject? RubyDailyTermChargePanel;

    [Bind]
    public GameObject? RubyWeekendTermChargePanel;

    [Bind]
    public GameObject? TermRubyConsumptionPanel;

    [Bind]
    public GameObject? RubyTermChargePanel;

    [Bind]
    public GameObject? RubyChargePanel;

    [Bind]
    public GameObject? MirelUsePanel;

    [Bind]
    public GameObject? Weapon_3x3_costum_event_panel;

    [Bind]
    public GameObject? Total_LV_10Hero_S1_event_panel;

    [Bind]
    public GameObject? Total_LV_10Hero_S2_event_panel;

    [Bind]
    public GameObject? Total_LV_10Hero_S3_event_panel;

    [Bind]
    public GameObject? GuildDungeonEventPanel;

    [Bind]
    public GameObject? LobbyEventPanel;

    [Bind]
    public GameObject? Total_Lv_event_panel;

    [Bind]
    public GameObject? Lounge_panel;

    [Bind]
    public GameObject? OpenEvent_panel;

    [Bind]
    public GameObject? mainEventPanel;

    [Bind]
    public GameObject? EmptyEventPanel;

    [Bind]
    public Sprite? SprRewardStamp;

    /// <summary>The plans that have a button, in the order of the list.</summary>
    public List<EventPlanData> events { get; } = [];

    /// <summary>
    /// Lists the events and opens the one at the slot, or the first; with none, says so. The list starts at the
    /// event that opens, so that its button, which is marked as its page comes, is in view, as far as the list's end
    /// allows.
    /// </summary>
    public void OnEnter(int slotIdx)
    {
        SetEvents();
        RefreshEventBtnList();
        if (events.Count == 0)
        {
            GameUtility.SetActive(EmptyEventPanel, true);
            GameUtility.SetActive(GoEventHelpBtn, false);
            return;
        }

        GameUtility.SetActive(EmptyEventPanel, false);
        var plan = PlanAtSlot(slotIdx);
        EventWrapContent?.ScrollTo(events.IndexOf(plan));
        UIStateManager.SendEventMessage("OnClickEventBtn", plan);
    }

    public void SetEvents()
    {
        events.Clear();
        events.AddRange(EventMainStateManager.EventPanelDataList.Select(data => data.EventData));
    }

    public void RefreshEventBtnList()
    {
        SetListRange();
        WidgetUtility.ResetWrapContent(EventScrollView, EventWrapContent);
        WidgetUtility.SetEnableScrollView(EventScrollView, EventWrapContent, events.Count);
    }

    public void RefreshEventBtnListNoneResetScrollView()
    {
        SetListRange();
        WidgetUtility.ResetWrapContent(EventWrapContent);
        WidgetUtility.SetEnableScrollView(EventScrollView, EventWrapContent, events.Count);
    }

    /// <summary>The page object of a kind, or null for a kind that the centre shows no page of.</summary>
    public GameObject? GetEventPopup(eEVENT_UX_TYPE type) =>
        type switch
        {
            eEVENT_UX_TYPE.WHEELTABLE_EVENT => RandomRoulettePanel,
            eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT => FirstChargePanel,
            eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT => RubyCashBackPanel,
            eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT => DailyRubyConsumptionPanel,
            eEVENT_UX_TYPE.RUBY_LIMITED_USE_EVENT => LimitedRubyConsumptionPanel,
            eEVENT_UX_TYPE.RUBY_WEEKEND_USE_EVENT => WeekendRubyConsumptionPanel,
            eEVENT_UX_TYPE.STAKING_EVENT => RubyInverstLevelupPanel,
            eEVENT_UX_TYPE.STAMP_DAILY => StampDailyPanel,
            eEVENT_UX_TYPE.STAMP_WEEKEND => StampWeekendPanel,
            eEVENT_UX_TYPE.PAYMENT_EVENT => PaymentPanel,
            eEVENT_UX_TYPE.RUBY_DAILY_TERM_CHARGE_EVENT => RubyDailyTermChargePanel,
            eEVENT_UX_TYPE.RUBY_WEEKEND_TERM_CHARGE_EVENT => RubyWeekendTermChargePanel,
            eEVENT_UX_TYPE.RUBY_TERM_USE_EVENT => TermRubyConsumptionPanel,
            eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT => RubyTermChargePanel,
            eEVENT_UX_TYPE.RUBY_CHARGE_EVENT => RubyChargePanel,
            eEVENT_UX_TYPE.MIREL_USE_EVENT => MirelUsePanel,
            eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT => Weapon_3x3_costum_event_panel,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT => Total_LV_10Hero_S1_event_panel,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT => Total_LV_10Hero_S2_event_panel,
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT => Total_LV_10Hero_S3_event_panel,
            eEVENT_UX_TYPE.GUILD_DUNGEON_EVENT => GuildDungeonEventPanel,
            eEVENT_UX_TYPE.LOBBY_EVENT => LobbyEventPanel,
            eEVENT_UX_TYPE.TOTAL_LV_EVENT => Total_Lv_event_panel,
            eEVENT_UX_TYPE.LOUNGE => Lounge_panel,
            eEVENT_UX_TYPE.OPEN_27 => OpenEvent_panel,
            eEVENT_UX_TYPE.MAIN_EVENT => mainEventPanel,
            _ => null,
        };

    protected override void Awake()
    {
        base.Awake();
        foreach (var page in Enum.GetValues<eEVENT_UX_TYPE>().Select(GetEventPopup))
            GameUtility.SetActive(page, false);

        GameUtility.SetActive(SprRewardStamp?.GameObject, false);
        if (EventWrapContent == null)
            return;

        EventWrapContent.MinIndex = 0;
        EventWrapContent.OnInitializeItem = OnInitializeItem;
    }

    /// <summary>
    /// The slot counts places in the server's plan list, where the buttons hold only the plans with a page: it opens the
    /// plan at that place when it has a button, and otherwise the first.
    /// </summary>
    private EventPlanData PlanAtSlot(int slotIdx)
    {
        var plan = EventMainStateManager.EventPlanList.ElementAtOrDefault(slotIdx);
        return plan is not null && events.Contains(plan) ? plan : events[0];
    }

    private void SetListRange() => EventWrapContent?.MaxIndex = Math.Max(events.Count - 1, 0);

    private void OnInitializeItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<EventMainButton>() is not { } button)
            return;

        if (realIndex < 0 || realIndex >= events.Count)
        {
            item.SetActive(false);
            return;
        }

        item.SetActive(true);
        button.OnInit(events[realIndex]);
    }
}
