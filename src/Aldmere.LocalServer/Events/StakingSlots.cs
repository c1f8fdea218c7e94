/*
 * Serves the timed deposits of the running staking event: listing them, starting one and claiming
 * one. A row in the table stands for a deposit that has been started and not yet claimed, and no
 * other record is kept, so a claimed slot can be started again. Act sends a request to StartSlot,
 * which takes the points and inserts the row, or to ClaimSlot, which gives the gifts and deletes
 * it. Listing and claiming both read the end through EndWithin, which may shorten the stored end,
 * so even a listing can write.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The staking event's deposits: a slot, for a hero of its level, takes its deposit of points when it starts, runs on
/// the server's clock for its minutes, and pays its reward once at its end; a claim before then changes nothing. A slot
/// never runs longer from now than its minutes, so one started under a clock that ran ahead ends no later than that
/// once the clock is back.
/// </summary>
public sealed class StakingSlots(EventCalendar events)
{
    /// <summary>
    /// SlotsKey and ActionSlotKey name entries of replies, ActionKey and SlotKey parameters of a
    /// request, so the shared "1" does not clash.
    /// </summary>
    private const string SlotsKey = "1";
    private const string ActionKey = "1";
    private const string SlotKey = "2";
    private const string ActionSlotKey = "1";
    private const int Start = 1;
    private const int Claim = 2;
    /// <summary>
    /// Below zero, because a started slot's time left is held at 0 or more.
    /// </summary>
    private const long NotStarted = -1;

    /// <summary>
    /// The key allows one open deposit per slot. ends_at is in Unix milliseconds; the reward is not
    /// stored, so a claim pays what the event's row names at that moment.
    /// </summary>
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS account_staking_slots (
            account INTEGER NOT NULL REFERENCES accounts (id),
            event INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            ends_at INTEGER NOT NULL,
            PRIMARY KEY (account, event, slot))
        """;

    /// <summary>A slot: its level, the points it takes, the reward row it pays and how long it runs.</summary>
    public sealed record Slot(int Level, eREWARD_TYPE Points, int Deposit, int Reward, TimeSpan Runs);

    /// <summary>The slots: the leading conditions with a level, each running for its seventh value in minutes.</summary>
    public static List<Slot> SlotsOf(EventMainData row) =>
        [
            .. row
                .event_condition.TakeWhile(group => group.value1 > 0)
                .Select(group => new Slot(
                    group.value1,
                    (eREWARD_TYPE)group.value2,
                    group.value3,
                    group.value4,
                    TimeSpan.FromMinutes(group.value7)
                )),
        ];

    public void List(CommandContext context)
    {
        if (events.RunningOf(eEVENT_UX_TYPE.STAKING_EVENT) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var slots = SlotsOf(running.Row)
            .Select(
                (slot, index) => Describe(context.Data, context.Session.AccountId, running.Row.id, index + 1, slot)
            );
        context.Reply(new() { [SlotsKey] = slots.ToWire() });
    }

    public void Act(CommandContext context, Hero hero)
    {
        if (events.RunningOf(eEVENT_UX_TYPE.STAKING_EVENT) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var action = context.Parameters.GetInt(ActionKey);
        var tab = context.Parameters.GetInt(SlotKey);
        var slots = SlotsOf(running.Row);
        // Slots are numbered from 1 here and in the table, but from 0 in the list: with three
        // slots, 1 to 3 pass, while 0 and 4 are refused before the list is indexed.
        if (tab < 1 || tab > slots.Count || action is not (Start or Claim))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var slot = slots[tab - 1];
        var update = new CharacterUpdateDataPacket();
        var refusal =
            action == Start
                ? StartSlot(context.Data, hero, running.Row.id, tab, slot, update)
                : ClaimSlot(context.Data, hero, running.Row.id, tab, slot, update);
        if (refusal is not null)
        {
            context.Fail(refusal);
            return;
        }

        // Described after the action, so the reply shows the new state: the full run after a
        // start, -1 after a claim, whose row is gone.
        context.Reply(
            new()
            {
                [ActionSlotKey] = Describe(context.Data, hero.AccountId, running.Row.id, tab, slot),
                [Response.CharacterUpdateKey] = update,
            }
        );
    }

    private ResultCode? StartSlot(
        SqliteTransaction data,
        Hero hero,
        int eventId,
        int tab,
        Slot slot,
        CharacterUpdateDataPacket update
    )
    {
        // A slot that has ended but is unclaimed still has its row, so it must be claimed before
        // it can start again.
        if (EndOf(data, hero.AccountId, eventId, tab) is not null)
            return ResultCode.ALREADY_GET;

        // The account's highest hero counts, not the one acting.
        if (LevelUpFund.HighestLevel(data, hero.AccountId) < slot.Level)
            return ResultCode.NOT_ENOUGH_CHAR_LEVEL;

        // Reads the balance again through this transaction rather than relying on the hero passed
        // in.
        var now = Heroes.Find(data, hero.Id)!;
        switch (slot.Points)
        {
            case eREWARD_TYPE.GOLD when now.Gold >= slot.Deposit:
                HeroPurse.AddGold(data, hero, -slot.Deposit, update);
                break;
            case eREWARD_TYPE.RUBY when now.Ruby >= slot.Deposit:
                HeroPurse.AddRuby(data, hero, -slot.Deposit, update);
                break;
            // Reached only when the balance is short: 300 gold against a deposit of 500 fails the
            // guard above and lands here. Other kinds of points cannot be staked.
            case eREWARD_TYPE.GOLD or eREWARD_TYPE.RUBY:
                return ResultCode.NOT_ENOUGH_POINTS;
            default:
                return ResultCode.BAD_REQUEST;
        }

        data.Execute(
            """
            INSERT INTO account_staking_slots (account, event, slot, ends_at)
            VALUES ($account, $event, $slot, $ends)
            """,
            ("$account", hero.AccountId),
            ("$event", eventId),
            ("$slot", tab),
            ("$ends", (events.Now + slot.Runs).ToUnixTimeMilliseconds())
        );
        return null;
    }

    private ResultCode? ClaimSlot(
        SqliteTransaction data,
        Hero hero,
        int eventId,
        int tab,
        Slot slot,
        CharacterUpdateDataPacket update
    )
    {
        // No end means no open deposit, which is also what a second claim meets.
        if (EndWithin(data, hero.AccountId, eventId, tab, slot) is not { } end)
            return ResultCode.REWARD_FAIL;

        if (events.Now < end)
            return ResultCode.NOT_FINISHED;

        var gifts = CountedSteps.GiftsOf(slot.Reward);
        // Room is checked for the gifts together before the first is given, so a full bag leaves
        // the row in place and the claim can be repeated.
        if (gifts.Count == 0 || !ItemGifts.HasRoomFor(data, hero, gifts))
            return gifts.Count == 0 ? ResultCode.REWARD_FAIL : ResultCode.FULL_ITEM_INVENTORY;

        foreach (var gift in gifts)
            ItemGifts.Give(data, hero, gift, update);

        data.Execute(
            "DELETE FROM account_staking_slots WHERE account = $account AND event = $event AND slot = $slot",
            ("$account", hero.AccountId),
            ("$event", eventId),
            ("$slot", tab)
        );
        return null;
    }

    /// <summary>A slot as the client reads it: the milliseconds left, none once ended, and -1 before it starts.</summary>
    private StakingInfoPacket Describe(SqliteTransaction data, long accountId, int eventId, int tab, Slot slot)
    {
        var end = EndWithin(data, accountId, eventId, tab, slot);
        // With 90 seconds left this gives 90,000; five seconds past the end, -5,000 is raised to
        // 0.
        var left = end is { } at ? Math.Max((long)(at - events.Now).TotalMilliseconds, 0) : NotStarted;
        return new StakingInfoPacket { tab_id = tab, remain_time = left };
    }

    /// <summary>The slot's end, brought to no later than its minutes from now, and kept so.</summary>
    private DateTimeOffset? EndWithin(SqliteTransaction data, long accountId, int eventId, int tab, Slot slot)
    {
        if (EndOf(data, accountId, eventId, tab) is not { } end)
            return null;

        // A 60-minute slot started while the clock read 15:00 stores 16:00. If the clock then
        // returns to 12:00, the next read cuts the end to 13:00 and stores it. Without storing, a
        // read at 12:30 would give 13:30, and the end would keep moving away. In normal running
        // the limit only grows past the stored end, so nothing is written.
        var latest = events.Now + slot.Runs;
        if (end <= latest)
            return end;

        data.Execute(
            """
            UPDATE account_staking_slots SET ends_at = $ends
            WHERE account = $account AND event = $event AND slot = $slot
            """,
            ("$ends", latest.ToUnixTimeMilliseconds()),
            ("$account", accountId),
            ("$event", eventId),
            ("$slot", tab)
        );
        return latest;
    }

    /// <summary>
    /// Gives the stored end as it is, without the limit; with no row the scalar is not a long, and
    /// the result is null.
    /// </summary>
    private static DateTimeOffset? EndOf(SqliteTransaction data, long accountId, int eventId, int tab) =>
        data.Scalar(
            "SELECT ends_at FROM account_staking_slots WHERE account = $account AND event = $event AND slot = $slot",
            ("$account", accountId),
            ("$event", eventId),
            ("$slot", tab)
        )
            is long ends
            ? DateTimeOffset.FromUnixTimeMilliseconds(ends)
            : null;
}
