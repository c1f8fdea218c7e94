using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The stamp cards: a stamp a server day, always on the next day of the card, and on the weekend card only on a
/// Saturday or a Sunday. Each stamp mails that day's gifts, a mail for each reward of its row.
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
        if (IsStampedOn(context.Data, hero.AccountId, running.Row.id, progress, today) || order < progress.Step)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        var days = GiftsOf(running.Row);
        if (order != progress.Step || order >= days.Count || !IsPayable(days[order]))
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        Mail(context.Data, hero.Id, running.Row, eMAIL_ROUTE_TYPE.EVENTSTAMP, days[order], events.Now);
        EventProgress.Advance(context.Data, hero.AccountId, running.Row.id, today);
        StampedDays.Mark(
            context.Data,
            hero.AccountId,
            StampedDays.OfEvent(running.Row.id),
            StampedDays.Text(today),
            progress.LastDay is { } last ? StampedDays.Text(last) : null
        );
        context.Reply(new());
    }

    /// <summary>Whether the account stamped the event's card on that day, by its last stamp or the days kept.</summary>
    public static bool IsStampedOn(
        SqliteTransaction data,
        long accountId,
        int eventId,
        EventProgress progress,
        DateOnly day
    ) =>
        progress.MovedOn(day)
        || StampedDays.IsStamped(data, accountId, StampedDays.OfEvent(eventId), StampedDays.Text(day));

    /// <summary>Whether a step pays anything, and only what the mailbox can carry.</summary>
    public static bool IsPayable(IReadOnlyCollection<RewardData> gifts) =>
        gifts.Count > 0 && gifts.All(MailGoods.IsPayable);

    /// <summary>Mails each gift of an event's step as a letter of its own under the event's title, in the caller's transaction.</summary>
    public static void Mail(
        SqliteTransaction data,
        int heroId,
        EventMainData row,
        eMAIL_ROUTE_TYPE route,
        IEnumerable<RewardData> gifts,
        DateTimeOffset now
    )
    {
        foreach (var gift in gifts)
            MailBox.Send(data, heroId, Letter.OfGoods(route, TitleOf(row), gift), now);
    }

    public static bool IsWeekend(DateOnly day) => day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    /// <summary>
    /// The card's gifts, a day each: the rewards of each reward row that the conditions name, seven to a group, in
    /// order, up to the first value that names none.
    /// </summary>
    public static List<List<RewardData>> GiftsOf(EventMainData row)
    {
        var days = new List<List<RewardData>>();
        foreach (var id in row.event_condition.SelectMany(group => group.Conditions.Take(ValuesPerGroup)))
        {
            if (EventRewardDataManager.Instance.Get(id) is not { } reward)
                break;

            days.Add([.. reward.event_reward.Where(gift => gift.RewardType != eREWARD_TYPE.NONE)]);
        }

        return days;
    }
}
