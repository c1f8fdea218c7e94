namespace Aldmere;

/// <summary>The first purchase's page state; the claim and its reward are the base's.</summary>
public sealed class FirstChargeEventState : EventBaseState;

public sealed class RubyChargeEventState : EventBaseState;

public sealed class RubyTermChargeEventState : EventBaseState;

public sealed class RubyTermUseEventState : EventBaseState;

public sealed class RubyDailyTermChargeEventState : EventBaseState;

public sealed class RubyWeekendTermChargeEventState : EventBaseState;

public sealed class RubyCashbackEventState : EventBaseState;

public sealed class LimitedRubyConsumptionEventState : EventBaseState;

public sealed class DailyRubyConsumptionEventState : EventBaseState;

public sealed class WeekendRubyConsumptionEventState : EventBaseState;

public sealed class MirelUseEventState : EventBaseState;

/// <summary>
/// The payment page's state: a day is claimed through the base; a stamp message only keeps what it names, since the
/// page has no stamp to give.
/// </summary>
public sealed class PaymentEventState : EventBaseState
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "REQ_EventPlanAttendStamp":
                RewardOrder = msg.Params?.ElementAtOrDefault(0) is int order ? order : 0;
                if (msg.Params?.ElementAtOrDefault(1) is List<RewardData> rewards)
                    RewardDataGroupList = rewards;
                break;
            case "RES_EventPlanAttendStamp":
                MainWnd.OrNull()?.RefreshEventRewardDataList();
                ShowRewardPopup();
                break;
        }
    }
}
