using AldNet;

namespace Aldmere;

// The reward lists of the event centre's pages, built from the event's row and the server's progress, and the claims.
public partial class NetworkManager
{
    private const string PlanProgressKey = "1";
    private const string RouletteSlotKey = "1";
    private const string SpecialTrackKey = "2";
    private const int RouletteRing = 8;
    private const int RouletteGroups = 16;
    private const int KeepProgress = -1;

    /// <summary>Starts the list request that fits a page's kind; kinds without one are told at once.</summary>
    public void RequestEventPlanRewardList(eEVENT_UX_TYPE type)
    {
        switch (type)
        {
            case eEVENT_UX_TYPE.WHEELTABLE_EVENT:
                RequestEventPlanRouletteList().WrapNetworkErrors();
                break;
            case eEVENT_UX_TYPE.STAMP_DAILY:
                RequestEventPlanDailyStampList().WrapNetworkErrors();
                break;
            case eEVENT_UX_TYPE.STAMP_WEEKEND:
                RequestEventPlanWeekendStampList().WrapNetworkErrors();
                break;
            case eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT
            or eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT
            or eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT
            or eEVENT_UX_TYPE.TOTAL_LV_EVENT:
                RequestEventPlanTotalLvList(type).WrapNetworkErrors();
                break;
            case eEVENT_UX_TYPE.STAKING_EVENT:
                RequestEventPlanLevelUpList().WrapNetworkErrors();
                break;
            case var counted when CountedSteps.Kinds.Contains(counted):
                RequestEventPlanCountList(type).WrapNetworkErrors();
                break;
            default:
                // Every other kind has no list of its own: its page opens on the plan's own progress, so that the
                // centre never waits for an answer that does not come.
                UIStateManager.SendEventMessage("RES_EventPlanRewardList");
                UIStateManager.SendEventMessage("RefreshPanel");
                break;
        }
    }

    /// <summary>Copies a plan's progress from a list reply into the plan of that kind; none clears it.</summary>
    public static void UpdateEventPlanList(EventPlanInfoPacket? eventPlanInfoPacket, eEVENT_UX_TYPE type)
    {
        if (EventMainStateManager.EventPlanList.FirstOrDefault(plan => plan.m_eventUxType == type) is not { } plan)
            return;

        plan.m_currentStep = eventPlanInfoPacket?.currentStep ?? 0;
        plan.m_currentValue = eventPlanInfoPacket?.currentValue ?? 0;
        plan.m_currentStep_SP = eventPlanInfoPacket?.currentStepSP ?? 0;
        plan.m_currentValue_SP = eventPlanInfoPacket?.currentValueSP ?? 0;
        plan.purchase = (eventPlanInfoPacket?.purchase ?? 0) != 0;
        EventMainStateManager.SetEventData(type);
    }

    public static bool IsPurchase(eEVENT_UX_TYPE uxType) =>
        EventMainStateManager.EventPlanList.FirstOrDefault(plan => plan.m_eventUxType == uxType)?.purchase ?? false;

    public Task RequestEventPlanDailyStampList() =>
        RequestStampList(Protocol.EVENT_PLAN_DAILY_STAMP_LIST, eEVENT_UX_TYPE.STAMP_DAILY);

    public Task RequestEventPlanWeekendStampList() =>
        RequestStampList(Protocol.EVENT_PLAN_WEEKEND_STAMP_LIST, eEVENT_UX_TYPE.STAMP_WEEKEND);

    /// <summary>The roulette's sixteen reward entries, all receivable; the page reads its ring from the row.</summary>
    public async Task RequestEventPlanRouletteList()
    {
        const eEVENT_UX_TYPE Type = eEVENT_UX_TYPE.WHEELTABLE_EVENT;
        if (EventMainDataManager.Instance.GetWithUxType(Type) is not { } row)
            return;

        if (await AskPlanProgress(Protocol.EVENT_PLAN_ROULETTE_LIST) is not { } progress)
            return;

        var rewards = row
            .event_condition.Take(RouletteGroups)
            .Select(group => RewardEntry(row, group.value1, EvenPlanRewardState.Receivable, 0))
            .ToList();
        PublishRewardList(rewards, progress.Packet, Type);
    }

    /// <summary>The staking slots' rewards: received below the current step.</summary>
    public async Task RequestEventPlanLevelUpList()
    {
        const eEVENT_UX_TYPE Type = eEVENT_UX_TYPE.STAKING_EVENT;
        if (EventMainDataManager.Instance.GetWithUxType(Type) is not { } row)
            return;

        if (await AskPlanProgress(Protocol.EVENT_PLAN_LEVEL_UP_LIST) is not { } progress)
            return;

        var step = progress.Packet?.currentStep ?? 0;
        var rewards = row
            .event_condition.Select(
                (group, order) => RewardEntry(row, group.value5, StateBelow(order, step, progress.Packet), order)
            )
            .ToList();
        PublishRewardList(rewards, progress.Packet, Type);
    }

    /// <summary>The normal track's steps, then the special track's, each received below its own step.</summary>
    public async Task RequestEventPlanTotalLvList(eEVENT_UX_TYPE TotalLvSeasen)
    {
        if (EventMainDataManager.Instance.GetWithUxType(TotalLvSeasen) is not { } row)
            return;

        if (await AskPlans(Protocol.EVENT_PLAN_TEN_HERO_LIST) is not { } plans)
            return;

        var packet = plans.FirstOrDefault(plan => plan.eventUxType == (int)TotalLvSeasen);
        if (packet is not null)
        {
            EventData.SetTotalLevelStep(TotalLvSeasen, true, packet.currentStepSP);
            EventData.SetTotalLevelStep(TotalLvSeasen, false, packet.currentStep);
            EventData.SetTotalLevelIsPurchase(TotalLvSeasen, packet.purchase != 0);
        }

        var normal = row.event_condition.Where(group => EventData.IsRewardableTotalLv(group.value2, false));
        var special = row.event_condition.Where(group => EventData.IsRewardableTotalLv(group.value3, true));
        var rewards = new List<EventPlanRewardData>();
        rewards.AddRange(
            normal.Select(
                (group, order) =>
                    RewardEntry(row, group.value2, StateBelow(order, packet?.currentStep ?? 0, packet), order)
            )
        );
        rewards.AddRange(
            special.Select(
                (group, order) =>
                    RewardEntry(row, group.value3, StateBelow(order, packet?.currentStepSP ?? 0, packet), order)
            )
        );
        EventMainStateManager.CurrentEventRewardDataList = rewards;
        UpdateEventPlanList(packet, TotalLvSeasen);
        UIStateManager.SendEventMessage("RES_EventPlanRewardList", rewards);
    }

    /// <summary>Claims a reward, a stamp or a spin of an event; what follows depends on the event's kind.</summary>
    public async Task RequestEventPlanGetReward(eEVENT_UX_TYPE eventUxType, int rewardOrder, bool isSpecial)
    {
        var request = Protocol.NewInstance();
        request.PutInt("1", (int)eventUxType);
        request.PutInt("2", rewardOrder);
        request.PutBool("3", isSpecial);
        var reply = await Protocol.EVENT_PLAN_GET_REWARD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        switch (eventUxType)
        {
            case eEVENT_UX_TYPE.WHEELTABLE_EVENT:
                if (reply.ContainsKey(Response.CharacterUpdateKey))
                    CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

                UIStateManager.SendEventMessage(
                    "RES_EventPlanRoulette",
                    RouletteIndexOf(reply.GetInt(RouletteSlotKey))
                );
                return;
            case eEVENT_UX_TYPE.STAMP_DAILY or eEVENT_UX_TYPE.STAMP_WEEKEND:
                OnStamped(eventUxType, rewardOrder);
                break;
            case eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S1_EVENT
            or eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S2_EVENT
            or eEVENT_UX_TYPE.TOTAL_LV_10_HERO_S3_EVENT
            or eEVENT_UX_TYPE.TOTAL_LV_EVENT:
                OnTotalLevelClaimed(
                    eventUxType,
                    rewardOrder,
                    reply.ContainsKey(SpecialTrackKey) && reply.GetBool(SpecialTrackKey)
                );
                break;
            case eEVENT_UX_TYPE.STAKING_EVENT:
                var staking = EventMainStateManager.EventPlanList.FirstOrDefault(plan =>
                    plan.m_eventUxType == eventUxType
                );
                UIStateManager.SendEventMessage("RES_EventPlanGetReward", (staking?.m_currentStep ?? 0) + 1, 0);
                RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.NORMAL_LEVELUP_EVENT_REWARD, false);
                break;
            case var counted when CountedSteps.Kinds.Contains(counted):
                // The counted pages learn of their claim as the staking page does: the reward shows and the list is
                // asked again, with the plan's step and value left as the server's list will give them.
                UIStateManager.SendEventMessage("RES_EventPlanGetReward", KeepProgress, KeepProgress);
                break;
        }

        UIStateManager.SendEventMessage("RES_EventPlanRewardList");
    }

    /// <summary>The ring index of a server slot number from 1 to 8; a 0 gives -1, which the page ignores.</summary>
    public static int RouletteIndexOf(int slot) => (slot - 1) % RouletteRing;

    private static void OnStamped(eEVENT_UX_TYPE type, int rewardOrder)
    {
        var isDaily = type == eEVENT_UX_TYPE.STAMP_DAILY;
        var today = ServerTime.LocalNow.Date;
        if (isDaily)
        {
            EventData.LastDailyStampTime = today;
            EventData.CurrentDailyStampStep = rewardOrder + 1;
        }
        else
        {
            EventData.LastWeekendStampTime = today;
            EventData.CurrentWeekendStampStep = rewardOrder + 1;
        }

        var entry = EventMainStateManager.CurrentEventRewardDataList.FirstOrDefault(reward =>
            reward.m_isGotReward != EvenPlanRewardState.Received
        );
        entry?.m_isGotReward = EvenPlanRewardState.Received;
        UIStateManager.SendEventMessage("RES_EventPlanAttendStamp");
        RedDotManager.UpdateRedDotByServerRedDotType(
            isDaily ? ServerRedDotType.DAILY_STAMP_EVENT_REWARD : ServerRedDotType.WEEKEND_STAMP_EVENT_REWARD,
            false
        );
    }

    private static void OnTotalLevelClaimed(eEVENT_UX_TYPE type, int rewardOrder, bool isSpecial)
    {
        var entry = EventMainStateManager.CurrentEventRewardDataList.FirstOrDefault(reward =>
            EventData.IsRewardableTotalLv(reward, isSpecial)
        );
        entry?.m_isGotReward = EvenPlanRewardState.Received;
        EventData.SetTotalLevelStep(type, isSpecial, rewardOrder + 1);
        RedDotManager.UpdateRedDotByServerRedDotType(RedDotManager.GetServerRedDotTypeByEventUxType(type), false);
        UIStateManager.SendEventMessage($"RES_EventPlan{type}");
    }

    /// <summary>A stamp card's entries, one per condition's first value; the daily card's today stamped or not.</summary>
    private async Task RequestStampList(Protocol protocol, eEVENT_UX_TYPE type)
    {
        if (EventMainDataManager.Instance.GetWithUxType(type) is not { } row)
            return;

        if (await AskPlanProgress(protocol) is not { } progress)
            return;

        var packet = progress.Packet;
        var step = packet?.currentStep ?? 0;
        var isDaily = type == eEVENT_UX_TYPE.STAMP_DAILY;
        if (isDaily)
            EventData.CurrentDailyStampStep = step;
        else
            EventData.CurrentWeekendStampStep = step;

        if (packet is { currentValue: not 0 })
        {
            if (isDaily)
                EventData.LastDailyStampTime = ServerTime.LocalNow.Date;
            else
                EventData.LastWeekendStampTime = ServerTime.LocalNow.Date;
        }

        var rewards = row
            .event_condition.Select(
                (group, order) => RewardEntry(row, group.value1, StampState(order, step, packet, isDaily), order)
            )
            .ToList();
        PublishRewardList(rewards, packet, type);
    }

    private static EvenPlanRewardState StampState(int order, int step, EventPlanInfoPacket? packet, bool isDaily)
    {
        if (packet is null)
            return isDaily ? EvenPlanRewardState.Receivable : EvenPlanRewardState.Unreceivable;

        if (order < step)
            return EvenPlanRewardState.Received;

        return isDaily || order == step ? EvenPlanRewardState.Receivable : EvenPlanRewardState.Unreceivable;
    }

    private static EvenPlanRewardState StateBelow(int order, int step, EventPlanInfoPacket? packet) =>
        packet is not null && order < step ? EvenPlanRewardState.Received : EvenPlanRewardState.Receivable;

    private static EventPlanRewardData RewardEntry(
        EventMainData row,
        int reward,
        EvenPlanRewardState state,
        int order
    ) =>
        new()
        {
            m_index = order,
            m_indexEventPlan = row.id,
            m_eventUxType = (eEVENT_UX_TYPE)row.event_ux_type,
            m_indexReward = reward,
            m_isGotReward = state,
            m_presentOrder = order,
        };

    private static void PublishRewardList(
        List<EventPlanRewardData> rewards,
        EventPlanInfoPacket? packet,
        eEVENT_UX_TYPE type
    )
    {
        EventMainStateManager.CurrentEventRewardDataList = rewards;
        UpdateEventPlanList(packet, type);
        UIStateManager.SendEventMessage("RES_EventPlanRewardList", rewards);
        UIStateManager.SendEventMessage("RefreshPanel", rewards);
    }

    /// <summary>
    /// A plan list reply's progress record. A refusal shows its code and yields nothing, so the page keeps the plan and
    /// the list it had, and the centre stops waiting for it.
    /// </summary>
    private static async Task<PlanProgress?> AskPlanProgress(Protocol protocol)
    {
        var reply = await protocol.SendAsync();
        if (!reply.isSuccess)
        {
            RefuseList(reply);
            return null;
        }

        var packet = reply.ContainsKey(PlanProgressKey) ? reply.GetPacket<EventPlanInfoPacket>(PlanProgressKey) : null;
        return new PlanProgress(packet);
    }

    private static async Task<EventPlanInfoPacket[]?> AskPlans(Protocol protocol)
    {
        var reply = await protocol.SendAsync();
        if (reply.isSuccess)
            return reply.GetPacketArray<EventPlanInfoPacket>(PlanProgressKey) ?? [];

        RefuseList(reply);
        return null;
    }

    /// <summary>A refused list: its code is shown, the plan and the page keep what they had, and the centre stops waiting.</summary>
    public static void RefuseList(Response reply)
    {
        reply.ShowResultCode();
        EventMainStateManager.WaitingPlanData = null;
    }

    /// <param name="Packet">The progress record, or null when the reply holds none.</param>
    private sealed record PlanProgress(EventPlanInfoPacket? Packet);
}
