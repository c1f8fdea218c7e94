using AldNet;

namespace Aldmere;

/// <summary>
/// The event centre over the town: a button for each running event down the left, and the page of the chosen one
/// beside it, opened as this state's popup once the server has answered for its rewards.
/// </summary>
public sealed class EventMainState : UISubState_Base
{
    private const int TitleText = 7790;
    private const int SlotParam = 1;

    public EventMainPanel? MainWnd { get; private set; }

    private int slotIdx;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        slotIdx = stateParams?.ElementAtOrDefault(SlotParam) is int slot ? slot : 0;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        OpenReserveState = true;
        EventMainStateManager.WaitingPlanData = null;
        EventMainStateManager.SetIsCanChange(true);
        MainWnd = CreateUI<EventMainPanel>(EventMainStateManager.Template, UIManager.Instance.PanelVell1);
        if (MainWnd is null)
            return;

        EventMainStateManager.CreateObject(MainWnd);
        MainWnd.OnEnter(slotIdx);
        SetTitle();
        SetTopMenu();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetTitle();
        SetTopMenu();
    }

    public override void OnExit()
    {
        base.OnExit();
        EventMainStateManager.DataInit();
        EventMainStateManager.DestroyObject();
        // A reward list still on its way when the centre closes must not keep the next opening waiting.
        EventMainStateManager.WaitingPlanData = null;
        MainWnd = null;
    }

    public void SetTitle() => SetTitle(TitleText);

    /// <summary>The town's top bar over the centre, with the purse that its events spend.</summary>
    private static void SetTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.ADVENTURE_EVENT);
    }

    /// <summary>Whether the open popup is a page with nothing over it, which the back key closes with the centre's.</summary>
    public bool IsRemoveAllPopup() => Popup is EventBaseState { Popup: null };

    public bool IsCanSendEventPlanRewardListPacket(EventPlanData? planData) =>
        planData is not null
        && EventMainStateManager.CurrentSelectEventIndex != planData.m_eventPlanIndex
        && EventMainStateManager.IsCanChange;

    /// <summary>
    /// The back key closes what lies over the page; a page with nothing over it goes with the whole centre, which
    /// without its page would stand half drawn.
    /// </summary>
    public override RemoveType RemovePopup(bool isActive = true)
    {
        var isPageOnly = IsRemoveAllPopup();
        var removed = base.RemovePopup(isActive);
        if (!isPageOnly || (removed & ~RemoveType.Block) == RemoveType.Nothing)
            return removed;

        RemoveAllPopup();
        return RemoveType.Nothing;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickEventBtn":
                SelectEvent(msg.Param<EventPlanData>(0));
                break;
            case "RES_EventPlanRewardList":
                SetEventPopup(EventMainStateManager.WaitingPlanData);
                EventMainStateManager.WaitingPlanData = null;
                MainWnd.OrNull()?.RefreshEventBtnListNoneResetScrollView();
                break;
            case "CloseEventPopup":
                RemoveAllPopup();
                SelfRemove();
                break;
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= 4 } ps:
                AddPopup(typeof(AlertPopupItemDescriptionState), ps[0], ps[1], ps[2], ps[3]);
                break;
            case "OnClickEventHelp":
                OpenHelp();
                break;
            case "CloseEventHelp":
                GameUtility.SetActive(MainWnd?.EventHelpPopup?.GameObject, false);
                break;
            case "OnClickRewardInfo":
                OpenRewardInfo();
                break;
            case "CloseRewardInfo":
                GameUtility.SetActive(MainWnd?.EventRewardInfoPopup?.GameObject, false);
                break;
            case "OpenRewardPopup":
                // Recognised and left alone: the reward popups open from the pages' own claims.
                break;
            case "OpenRewardItemListPopup" when msg.Param<EventRewardData>(0) is { } rewardData:
                CloseAddPopup(typeof(EventRewardItemListPopupState), typeof(EventRewardItemListPopupState), rewardData);
                break;
            case "RefreshEventBtnListNoneResetScrollView":
                MainWnd.OrNull()?.RefreshEventBtnListNoneResetScrollView();
                break;
        }
    }

    /// <summary>Asks for an event's rewards, unless it is open already, another is awaited or the page is busy.</summary>
    private void SelectEvent(EventPlanData? plan)
    {
        if (EventMainStateManager.WaitingPlanData is not null || !IsCanSendEventPlanRewardListPacket(plan))
            return;

        EventMainStateManager.WaitingPlanData = plan;
        NetworkManager.Instance.RequestEventPlanRewardList(plan!.m_eventUxType);
    }

    /// <summary>Opens the page of a plan as the centre's only popup; kinds without a page open nothing.</summary>
    public void SetEventPopup(EventPlanData? planData)
    {
        if (planData is null)
            return;

        EventMainStateManager.CurrentSelectEventIndex = planData.m_eventPlanIndex;
        if (planData.m_eventUxType == eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT)
        {
            // The costume board's plan has no row of the table: its page is found by its kind.
            if (EventMainStateManager.GetEventPanelData(eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT) is not { } board)
                return;

            RemoveAllPopup();
            AddPopup(typeof(Weapon3x3CostumState), board);
            return;
        }

        if (EventMainStateManager.GetEventPanelData(planData.m_eventPlanIndex) is not { } panelData)
            return;

        RemoveAllPopup();
        if (PageStateOf((eEVENT_UX_TYPE)panelData.EventTableData!.event_ux_type) is { } page)
            AddPopup(page, panelData);
    }

    public void OpenEventHelpPopup() { }

    /// <summary>The page state of each kind whose page the centre holds.</summary>
    public static Type? PageStateOf(eEVENT_UX_TYPE kind) =>
        kind switch
        {
            eEVENT_UX_TYPE.WHEELTABLE_EVENT => typeof(RandomRouletteState),
            eEVENT_UX_TYPE.STAMP_DAILY => typeof(StampDailyEventState),
            eEVENT_UX_TYPE.STAMP_WEEKEND => typeof(StampWeekendEventState),
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT => typeof(TotalLv10HeroS1State),
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT => typeof(TotalLv10HeroS2State),
            eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT => typeof(TotalLv10HeroS3State),
            eEVENT_UX_TYPE.TOTAL_LV_EVENT => typeof(TotalLvEventState),
            eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT => typeof(FirstChargeEventState),
            eEVENT_UX_TYPE.RUBY_CHARGE_EVENT => typeof(RubyChargeEventState),
            eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT => typeof(RubyTermChargeEventState),
            eEVENT_UX_TYPE.RUBY_LIMITED_USE_EVENT => typeof(LimitedRubyConsumptionEventState),
            eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT => typeof(DailyRubyConsumptionEventState),
            eEVENT_UX_TYPE.RUBY_WEEKEND_USE_EVENT => typeof(WeekendRubyConsumptionEventState),
            eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT => typeof(RubyCashbackEventState),
            eEVENT_UX_TYPE.RUBY_DAILY_TERM_CHARGE_EVENT => typeof(RubyDailyTermChargeEventState),
            eEVENT_UX_TYPE.RUBY_WEEKEND_TERM_CHARGE_EVENT => typeof(RubyWeekendTermChargeEventState),
            eEVENT_UX_TYPE.RUBY_TERM_USE_EVENT => typeof(RubyTermUseEventState),
            eEVENT_UX_TYPE.MIREL_USE_EVENT => typeof(MirelUseEventState),
            eEVENT_UX_TYPE.PAYMENT_EVENT => typeof(PaymentEventState),
            eEVENT_UX_TYPE.STAKING_EVENT => typeof(RubyInvestLevelupEventState),
            eEVENT_UX_TYPE.GUILD_DUNGEON_EVENT => typeof(GuildDungeonEventState),
            eEVENT_UX_TYPE.LOBBY_EVENT => typeof(LobbyEventState),
            eEVENT_UX_TYPE.MAIN_EVENT => typeof(MainEventState),
            eEVENT_UX_TYPE.LOUNGE => typeof(LoungeEventState),
            eEVENT_UX_TYPE.OPEN_27 => typeof(OpenEventState),
            _ => null,
        };

    private void OpenRewardInfo()
    {
        if (MainWnd?.EventRewardInfoPopup is not { } info)
            return;

        info.GameObject.SetActive(true);
        info.Init();
    }

    private void OpenHelp()
    {
        if (MainWnd?.EventHelpPopup is not { } help || EventMainStateManager.CurrentSelectEvent is not { } page)
            return;

        var row = page.CurrentEventPanelData?.EventTableData;
        help.GameObject.SetActive(true);
        help.Init(row is null ? "" : row.button_string_tall.ToText(), row is null ? "" : row.event_text4.ToText());
    }
}
