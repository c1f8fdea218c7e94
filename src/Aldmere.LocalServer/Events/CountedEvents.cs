/*
 * Turns receipts, recorded spending and earlier claims into a list of step states, and pays a step
 * that is ready. EventPlans routes both requests here; each first asks the calendar for the
 * running event of the kind, then StandingOf for the account's position. StandingOf picks the
 * window, reads claims and receipts in it, derives the count and judges each step. Counts are
 * never stored by this class: it writes the claims and works out the rest anew on each request.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The events that count what the account bought through the store or what the server took from it, each only
/// within its own window: the charges in rubies delivered, the days of purchase, the spending of rubies or gold, the
/// first charge and the cash-back of a product bought. A step whose count is reached is claimed once in its period,
/// its gifts mailed in the transaction that records the claim.
/// </summary>
public sealed class CountedEvents(EventCalendar events)
{
    /// <summary>
    /// Read from the request, while PlanKey names an entry of the reply, so the two may share a
    /// value.
    /// </summary>
    private const string KindKey = "1";
    private const string PlanKey = "1";
    private const string StatesKey = "2";
    private const string WholeRun = "";
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>
    /// The key lets a step be recorded once per account, event and period; a second insert fails.
    /// The step is its position in the list of CountedSteps.Of, so reordering an event's steps
    /// would shift the claims already stored.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_event_claims (
            account INTEGER NOT NULL REFERENCES accounts (id),
            event INTEGER NOT NULL,
            period TEXT NOT NULL,
            step INTEGER NOT NULL,
            PRIMARY KEY (account, event, period, step))
        """;

    /// <summary>Where an account stands in a counted event: its count, the period its claims belong to, each step's state.</summary>
    public sealed record Standing(long Count, string Period, List<EvenPlanRewardState> States);

    /// <summary>The account's count and the state of each step in the running event of the kind asked.</summary>
    public void List(CommandContext context)
    {
        // The cast accepts any number, so the check against the known kinds is what refuses an
        // undefined one.
        var kind = (eEVENT_UX_TYPE)context.Parameters.GetInt(KindKey);
        if (!CountedSteps.Kinds.Contains(kind))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (events.RunningOf(kind) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var standing = StandingOf(context.Data, context.Session.AccountId, running);
        // Here currentStep carries how many steps there are, not the one reached. The count is
        // capped because the packet takes an int: 3,000,000,000 is sent as 2,147,483,647 instead
        // of wrapping to a negative number.
        var plan = new EventPlanInfoPacket
        {
            eventUxType = (int)kind,
            currentStep = standing.States.Count,
            currentValue = (int)Math.Min(standing.Count, int.MaxValue),
        };
        context.Reply(new() { [PlanKey] = plan, [StatesKey] = standing.States.Select(state => (int)state).ToArray() });
    }

    /// <summary>
    /// Expects a kind that EventPlans.Claim has matched against CountedSteps.Kinds, and an order
    /// that is the zero-based position in the states that List sends. Refusals all come before the
    /// first write.
    /// </summary>
    public void Claim(CommandContext context, Hero hero, eEVENT_UX_TYPE kind, int order)
    {
        if (events.RunningOf(kind) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        // The standing is worked out again at the claim, so what an earlier List answered has no
        // bearing on it.
        var data = context.Data;
        var standing = StandingOf(data, hero.AccountId, running);
        if (order < 0 || order >= standing.States.Count)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        switch (standing.States[order])
        {
            case EvenPlanRewardState.Received:
                context.Fail(ResultCode.ALREADY_GET);
                return;
            case not EvenPlanRewardState.Receivable:
                context.Fail(ResultCode.REWARD_FAIL);
                return;
        }

        var row = running.Row;
        // The first charge takes its gifts from the event's row, whichever step was asked; other
        // kinds take those of the step at this order.
        var gifts =
            kind == eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT
                ? CountedSteps.FirstChargeGifts(row)
                : CountedSteps.GiftsOf(CountedSteps.Of(row)[order].Reward);
        // Checked before the mail and the insert, so a refused step is not marked as claimed.
        if (!EventStamps.IsPayable(gifts))
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        EventStamps.Mail(data, hero.Id, row, eMAIL_ROUTE_TYPE.EVENT_PLAN_REWARD, gifts, events.Now);
        // Uses the period of the standing that was just judged, so the claim is filed under the
        // same window that its count came from.
        data.Execute(
            "INSERT INTO account_event_claims (account, event, period, step) VALUES ($account, $event, $period, $step)",
            ("$account", hero.AccountId),
            ("$event", row.id),
            ("$period", standing.Period),
            ("$step", order)
        );
        EventProgress.Advance(data, hero.AccountId, row.id, events.Today);
        context.Reply(new());
    }

    /// <summary>
    /// Both List and Claim rely on this, so they judge a step alike. A recorded claim is tested
    /// before the count and wins over it.
    /// </summary>
    public Standing StandingOf(SqliteTransaction data, long accountId, EventCalendar.Running running)
    {
        var (from, until, period) = WindowOf(running);
        var kind = running.Kind;
        var steps = CountedSteps.Of(running.Row);
        var claimed = data.Rows(
                "SELECT step FROM account_event_claims WHERE account = $account AND event = $event AND period = $period",
                row => row.GetInt32(0),
                ("$account", accountId),
                ("$event", running.Row.id),
                ("$period", period)
            )
            .ToHashSet();
        // Read once and shared: the count is drawn from them, and the cash-back steps look for
        // their product among them.
        var receipts = ReceiptsBetween(data, accountId, from, until);
        var count = CountOf(data, accountId, kind, receipts, from, until);
        var states = steps
            .Select(
                (step, order) =>
                    claimed.Contains(order) ? EvenPlanRewardState.Received
                    : IsReached(kind, step, count, receipts) ? EvenPlanRewardState.Receivable
                    : EvenPlanRewardState.Unreceivable
            )
            .ToList();
        return new Standing(count, period, states);
    }

    /// <summary>
    /// The moments that count and the period the claims belong to: today for everyday spending, this Saturday and Sunday
    /// for the weekend's (none on a weekday), and else the whole run of the event.
    /// </summary>
    private (DateTimeOffset From, DateTimeOffset Until, string Period) WindowOf(EventCalendar.Running running)
    {
        var today = events.Today;
        var midnight = events.TodayStarts;
        switch (running.Kind)
        {
            case eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT:
                return (midnight, midnight.AddDays(1), DayText(today));
            case eEVENT_UX_TYPE.RUBY_WEEKEND_USE_EVENT:
                // A weekday is not refused: equal ends make an empty window, and the steps are
                // still listed.
                if (!EventStamps.IsWeekend(today))
                    return (midnight, midnight, WholeRun);

                // On Sunday the 9th this steps back to Saturday the 8th, and the window closes as
                // Monday the 10th begins. Both days share the period of the 8th, so a step claimed
                // on Saturday stays received on Sunday.
                var daysSinceSaturday = today.DayOfWeek == DayOfWeek.Sunday ? 1 : 0;
                var saturday = midnight.AddDays(-daysSinceSaturday);
                return (saturday, saturday.AddDays(2), DayText(today.AddDays(-daysSinceSaturday)));
            // The weekend purchase-day event also lands here; CountOf drops its weekdays, so its
            // days add up over the whole run.
            default:
                return (running.StartsAt, running.EndsAt, WholeRun);
        }
    }

    private long CountOf(
        SqliteTransaction data,
        long accountId,
        eEVENT_UX_TYPE kind,
        List<(int Shop, DateTimeOffset At)> receipts,
        DateTimeOffset from,
        DateTimeOffset until
    )
    {
        if (CountedSteps.ChargeKinds.Contains(kind))
            return receipts.Sum(receipt => (long)VipGrades.RubiesOf(receipt.Shop));

        // Counts distinct days on the server's calendar, not purchases: one on Friday, two on
        // Saturday and one on Sunday give 3, or 2 for the weekend kind.
        if (CountedSteps.DayKinds.Contains(kind))
            return receipts
                .Select(receipt => events.DayOf(receipt.At))
                .Where(day => kind != eEVENT_UX_TYPE.RUBY_WEEKEND_TERM_CHARGE_EVENT || EventStamps.IsWeekend(day))
                .Distinct()
                .Count();

        if (CountedSteps.RubySpendKinds.Contains(kind))
            return SpendLedger.SpentBetween(data, accountId, eREWARD_TYPE.RUBY, from, until);

        if (kind == eEVENT_UX_TYPE.MIREL_USE_EVENT)
            return SpendLedger.SpentBetween(data, accountId, eREWARD_TYPE.GOLD, from, until);

        // A kind that none of the tests above caught counts its receipts, one for each purchase.
        return receipts.Count;
    }

    /// <summary>
    /// A cash-back step ignores the count and needs a receipt of its own product. For the others
    /// the threshold is inclusive: 100 is reached at 100, not at 99.
    /// </summary>
    private static bool IsReached(
        eEVENT_UX_TYPE kind,
        CountedSteps.Step step,
        long count,
        List<(int Shop, DateTimeOffset At)> receipts
    ) =>
        kind == eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT
            ? receipts.Any(receipt => receipt.Shop == step.Shop)
            : count >= step.Threshold;

    /// <summary>
    /// The start belongs to the window and the end does not, so a receipt granted exactly at
    /// midnight falls in the new day only. Rows come in no set order, which the sums, counts and
    /// searches made of them do not need.
    /// </summary>
    private static List<(int Shop, DateTimeOffset At)> ReceiptsBetween(
        SqliteTransaction data,
        long accountId,
        DateTimeOffset from,
        DateTimeOffset until
    ) =>
        [
            .. data.Rows(
                """
                SELECT shop_id, granted_at FROM store_receipts
                WHERE account = $account AND granted_at >= $from AND granted_at < $until
                """,
                row => (row.GetInt32(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))),
                ("$account", accountId),
                ("$from", from.ToUnixTimeMilliseconds()),
                ("$until", until.ToUnixTimeMilliseconds())
            ),
        ];

    /// <summary>
    /// This text is part of the stored key, so it must not vary with the machine's culture; another
    /// format would no longer match earlier claims.
    /// </summary>
    private static string DayText(DateOnly day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);
}
