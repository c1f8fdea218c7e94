using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The staking event's level-up fund: bought once for the event's rubies, after which each of its steps opens as the
/// highest level among the account's heroes reaches it, and is paid once, in order, by mail.
/// </summary>
public sealed class LevelUpFund(EventCalendar events)
{
    private const string PlanKey = "1";

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_level_up_funds (
            account INTEGER NOT NULL REFERENCES accounts (id),
            event INTEGER NOT NULL,
            invested INTEGER NOT NULL,
            PRIMARY KEY (account, event))
        """;

    /// <summary>A step of the fund: the level that opens it and the reward row it pays.</summary>
    public sealed record Step(int Level, int Reward);

    /// <summary>The fund's steps: the conditions whose fifth value names a reward row, their sixth the level.</summary>
    public static List<Step> StepsOf(EventMainData row) =>
        [
            .. row
                .event_condition.Where(group => EventRewardDataManager.Instance.Get(group.value5) is not null)
                .Select(group => new Step(group.value6, group.value5)),
        ];

    /// <summary>The fund's steps paid, what the account invested and whether it has bought the fund.</summary>
    public void List(CommandContext context)
    {
        if (events.RunningOf(eEVENT_UX_TYPE.STAKING_EVENT) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var accountId = context.Session.AccountId;
        var invested = InvestedIn(context.Data, accountId, running.Row.id);
        var plan = new EventPlanInfoPacket
        {
            eventUxType = (int)eEVENT_UX_TYPE.STAKING_EVENT,
            currentStep = EventProgress.Of(context.Data, accountId, running.Row.id).Step,
            currentValue = (int)(invested ?? 0),
            purchase = invested is null ? 0 : 1,
        };
        context.Reply(new() { [PlanKey] = plan });
    }

    /// <summary>Buys the fund once, for the event's rubies, taken in the transaction that records it.</summary>
    public void Buy(CommandContext context, Hero hero)
    {
        if (events.RunningOf(eEVENT_UX_TYPE.STAKING_EVENT) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var data = context.Data;
        var row = running.Row;
        if (InvestedIn(data, hero.AccountId, row.id) is not null)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        var price = row.token_count;
        if ((eNEED_TOKEN)row.need_token != eNEED_TOKEN.RUBY || price <= 0)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (Heroes.Find(data, hero.Id)!.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(data, hero, -price, update);
        data.Execute(
            "INSERT INTO account_level_up_funds (account, event, invested) VALUES ($account, $event, $invested)",
            ("$account", hero.AccountId),
            ("$event", row.id),
            ("$invested", price)
        );
        context.Reply(new() { [Response.CharacterUpdateKey] = update });
    }

    /// <summary>The next step of a bought fund, once the account's highest hero has reached its level.</summary>
    public void Claim(CommandContext context, Hero hero, int order)
    {
        if (events.RunningOf(eEVENT_UX_TYPE.STAKING_EVENT) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var data = context.Data;
        var row = running.Row;
        var paid = EventProgress.Of(data, hero.AccountId, row.id).Step;
        var steps = StepsOf(row);
        if (order < paid)
        {
            context.Fail(ResultCode.ALREADY_GET);
            return;
        }

        if (order != paid || order >= steps.Count || InvestedIn(data, hero.AccountId, row.id) is null)
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        if (HighestLevel(data, hero.AccountId) < steps[order].Level)
        {
            context.Fail(ResultCode.NOT_ENOUGH_CHAR_LEVEL);
            return;
        }

        var gifts = CountedSteps.GiftsOf(steps[order].Reward);
        if (!EventStamps.IsPayable(gifts))
        {
            context.Fail(ResultCode.REWARD_FAIL);
            return;
        }

        EventStamps.Mail(data, hero.Id, row, eMAIL_ROUTE_TYPE.EVENT_PLAN_REWARD, gifts, events.Now);
        EventProgress.Advance(data, hero.AccountId, row.id, events.Today);
        context.Reply(new());
    }

    public static int HighestLevel(SqliteTransaction data, long accountId) =>
        Heroes.Of(data, accountId).Select(hero => hero.Level).DefaultIfEmpty(0).Max();

    private static long? InvestedIn(SqliteTransaction data, long accountId, int eventId) =>
        data.Scalar(
            "SELECT invested FROM account_level_up_funds WHERE account = $account AND event = $event",
            ("$account", accountId),
            ("$event", eventId)
        )
            is long invested
            ? invested
            : null;
}
