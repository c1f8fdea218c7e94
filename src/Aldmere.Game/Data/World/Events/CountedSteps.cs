namespace Aldmere;

/// <summary>
/// The steps of the events that count what the account bought or spent, read from the event's conditions as its page
/// reads them: each step's reward row, the amount that reaches it, and for a cash-back step the store product that
/// pays it back.
/// </summary>
public static class CountedSteps
{
    /// <summary>One step: the reward row it pays, the count that reaches it, and the product a cash-back step needs.</summary>
    public sealed record Step(int Reward, long Threshold, int Shop = 0);

    /// <summary>Counted in store rubies delivered.</summary>
    public static readonly eEVENT_UX_TYPE[] ChargeKinds =
    [
        eEVENT_UX_TYPE.RUBY_CHARGE_EVENT,
        eEVENT_UX_TYPE.RUBY_TERM_CHARGE_EVENT,
    ];

    /// <summary>Counted in server days on which the account bought through the store.</summary>
    public static readonly eEVENT_UX_TYPE[] DayKinds =
    [
        eEVENT_UX_TYPE.RUBY_DAILY_TERM_CHARGE_EVENT,
        eEVENT_UX_TYPE.RUBY_WEEKEND_TERM_CHARGE_EVENT,
        eEVENT_UX_TYPE.PAYMENT_EVENT,
    ];

    /// <summary>Counted in rubies the server took.</summary>
    public static readonly eEVENT_UX_TYPE[] RubySpendKinds =
    [
        eEVENT_UX_TYPE.RUBY_LIMITED_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_WEEKEND_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_TERM_USE_EVENT,
    ];

    public static readonly eEVENT_UX_TYPE[] Kinds =
    [
        eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT,
        eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT,
        eEVENT_UX_TYPE.MIREL_USE_EVENT,
        .. ChargeKinds,
        .. DayKinds,
        .. RubySpendKinds,
    ];

    /// <summary>The kinds whose rows show the amount summed over the steps up to theirs.</summary>
    private static readonly eEVENT_UX_TYPE[] SummedKinds =
    [
        eEVENT_UX_TYPE.RUBY_CHARGE_EVENT,
        eEVENT_UX_TYPE.RUBY_LIMITED_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_WEEKEND_USE_EVENT,
    ];

    /// <summary>The kinds whose list runs over all the conditions, leaving out those without a reward row.</summary>
    private static readonly eEVENT_UX_TYPE[] WholeListKinds =
    [
        eEVENT_UX_TYPE.RUBY_LIMITED_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT,
        eEVENT_UX_TYPE.RUBY_WEEKEND_USE_EVENT,
    ];

    public static List<Step> Of(EventMainData row)
    {
        var kind = (eEVENT_UX_TYPE)row.event_ux_type;
        if (kind == eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT)
            return [new Step(0, 1)];

        var groups = WholeListKinds.Contains(kind)
            ? row.event_condition
            : [.. row.event_condition.TakeWhile(group => group.value1 >= 1)];
        var steps = new List<Step>();
        foreach (var group in groups)
        {
            var reward = kind is eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT or eEVENT_UX_TYPE.PAYMENT_EVENT
                ? group.value2
                : group.value4;
            if (EventRewardDataManager.Instance.Get(reward) is null)
                continue;

            var order = steps.Count;
            var shop = kind == eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT ? group.value1 : 0;
            steps.Add(new Step(reward, ThresholdOf(kind, row, order), shop));
        }

        return steps;
    }

    /// <summary>The first charge's gifts: every reward of every step's row, in order.</summary>
    public static List<RewardData> FirstChargeGifts(EventMainData row) =>
        [
            .. row
                .event_condition.Select(group => EventRewardDataManager.Instance.Get(group.value1))
                .OfType<EventRewardData>()
                .SelectMany(reward => reward.event_reward)
                .Where(gift => gift.RewardType != eREWARD_TYPE.NONE && gift.rewardCount >= 1),
        ];

    /// <summary>The gifts of a step's reward row.</summary>
    public static List<RewardData> GiftsOf(int reward) =>
        [
            .. EventRewardDataManager
                .Instance.Get(reward)
                ?.event_reward.Where(gift => gift.RewardType != eREWARD_TYPE.NONE && gift.rewardCount >= 1)
                ?? [],
        ];

    /// <summary>
    /// The count that reaches a step, as its row shows it: the amounts summed up to the step, the step's own amount, or
    /// for the day kinds the number of days.
    /// </summary>
    private static long ThresholdOf(eEVENT_UX_TYPE kind, EventMainData row, int order)
    {
        if (DayKinds.Contains(kind))
            return order + 1;

        if (kind == eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT)
            return 1;

        return SummedKinds.Contains(kind)
            ? row.event_condition.Take(order + 1).Sum(group => (long)group.value3)
            : row.event_condition.ElementAtOrDefault(order).value3;
    }
}
