using AldNet;

namespace Aldmere;

// The list of running event plans, which the event centre opens on.
public partial class NetworkManager
{
    private const int WeaponCostumePlanId = 20017;

    /// <summary>Asks for the running plans; the reply names the position of the first plan of a kind, when asked.</summary>
    public async Task RequestEventPlanList(eEVENT_UX_TYPE type)
    {
        var response = await Protocol.EVENT_PLAN_LIST.SendAsync();
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return;
        }

        var plans = BuildEventPlans(
            response.GetPacketArray<EventIDPacket>(EventPlansKey) ?? [],
            Time.RealtimeSinceStartup
        );
        EventMainStateManager.EventPlanList = plans;
        var position = plans.FindIndex(plan => plan.m_eventUxType == type);
        if (type != eEVENT_UX_TYPE.NONE && position > 0)
            UIStateManager.SendEventMessage("RES_EventPlanList", plans, position);
        else
            UIStateManager.SendEventMessage("RES_EventPlanList", [plans]);
    }

    /// <summary>The plans that the event table knows and that have time left, in their display order.</summary>
    public static List<EventPlanData> BuildEventPlans(IEnumerable<EventIDPacket> packets, float now)
    {
        var events = EventMainDataManager.Instance;
        var plans = new List<EventPlanData>();
        foreach (var packet in packets)
        {
            if (events.Get(packet.eventID) is not { } row || packet.remainTime <= 0)
                continue;

            plans.Add(
                new EventPlanData
                {
                    m_eventPlanIndex = packet.eventID,
                    m_remainDate = packet.remainTime,
                    m_eventUxType = (eEVENT_UX_TYPE)row.event_ux_type,
                    m_events_sequence = row.events_sequence,
                    m_isNew = packet.isNew,
                    m_remainRealDate = (packet.remainTime * SecondsPerMillisecond) + now,
                }
            );
        }

        if (events.weaponCostumeEventLimitRealTime > now)
        {
            plans.Add(
                new EventPlanData
                {
                    m_eventPlanIndex = WeaponCostumePlanId,
                    m_remainDate = events.weaponCostumeEventLimitTime,
                    m_eventUxType = eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT,
                    m_events_sequence = WeaponCostumePlanId,
                }
            );
        }

        return [.. plans.OrderBy(plan => plan.m_events_sequence)];
    }
}
