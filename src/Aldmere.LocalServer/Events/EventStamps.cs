namespace Aldmere.LocalServer;

/// <summary>
/// The stamp cards: a stamp a server day, always on the next day of the card, and on the weekend card only on a
/// Saturday or a Sunday. Each stamp mails that day's gift.
/// </summary>
public sealed class EventStamps(EventCalendar events)
{
    private const int ValuesPerGroup = 7;

    /// <summary>The mail's title: the event's own name.</summary>
    public static string TitleOf(EventMainData row) => "{0}<T>" + row.button_string_tall;

    public void Stamp(CommandContext context, Hero hero, eEVENT_UX_TYPE kind, int order)
    {
        if (events.RunningOf(kind) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var today = events.Today;
        if (kind == eEVENT_UX_TYPE.STAMP_WEEKEND && !IsWeekend(today))
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var progress = EventProgress.Of(context.Data, hero.AccountId, running.Row.id);
        if (progress.MovedOn(today) || order < progress.Step)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        var gifts = GiftsOf(running.Row);
        if (order != progress.Step || order >= gifts.Count || !MailGoods.IsPayable(gifts[order]))
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        var letter = Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENTSTAMP, TitleOf(running.Row), gifts[order]);
        MailBox.Send(context.Data, hero.Id, letter, events.Now);
        EventProgress.Advance(context.Data, hero.AccountId, running.Row.id, today);
        context.Reply(new());
    }

    public static bool IsWeekend(DateOnly day) => day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>
    /// The card's gifts, a day each: the first reward of each reward row that the conditions name, seven to a group,
    /// in order, up to the first value that names none.
    /// </summary>
    public static List<RewardData> GiftsOf(EventMainData row)
    {
        var gifts = new List<RewardData>();
        foreach (var id in row.event_condition.SelectMany(group => group.Conditions.Take(ValuesPerGroup)))
        {
            if (EventRewardDataManager.Instance.Get(id) is not { } reward)
                break;

            gifts.Add(reward.event_reward.FirstOrDefault() ?? RewardData.Zero);
        }

        return gifts;
    }
}
