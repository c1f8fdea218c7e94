namespace Aldmere.LocalServer;

/// <summary>
/// The roulette: a ring of eight slots, each with the reward row and the chance that the event's conditions give it.
/// A spin costs the event's token, drawn by the server, and pays the slot's first reward into the bag at once.
/// </summary>
public sealed class EventRoulette(EventCalendar events, TimeProvider clock)
{
    public const int RingLength = 8;

    private const string SlotKey = "1";

    /// <summary>A slot of the ring: its index from 0, its chance in ten-thousandths and what it pays.</summary>
    public sealed record Slot(int Index, int Chance, RewardData Prize);

    public void Spin(CommandContext context, Hero hero)
    {
        if (events.RunningOf(eEVENT_UX_TYPE.WHEELTABLE_EVENT) is not { } running)
        {
            context.Fail(ResultCode.NOT_OPEN_TIME);
            return;
        }

        var data = context.Data;
        var row = running.Row;
        var ring = RingOf(row);
        if (ring.Count == 0 || ring.Any(slot => !MailGoods.IsPayable(slot.Prize)))
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        var spins = EventProgress.Of(data, hero.AccountId, row.id).Step;
        var drawn = ItemDraws.Pick(ring, slot => slot.Chance, ItemDraws.DiceFor(hero.AccountId, spins))!;
        if (!ItemGifts.HasRoomFor(data, hero, [drawn.Prize]))
        {
            context.Fail(ResultCode.FULL_ITEM_INVENTORY);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        if (EventTokens.Refusal(data, hero, clock, row) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        EventTokens.Take(data, hero, clock, row, update);
        MailGoods.Pay(data, Heroes.Find(data, hero.Id)!, drawn.Prize, clock, update);
        EventProgress.Advance(data, hero.AccountId, row.id, events.Today);
        context.Reply(new() { [SlotKey] = drawn.Index + 1, [Response.CharacterUpdateKey] = update });
    }

    /// <summary>
    /// The ring: slot i is told by condition group i and group H + i, H half the groups; both must name a reward, the
    /// first's a row of the reward table, and the chance is the sum of their first values.
    /// </summary>
    public static List<Slot> RingOf(EventMainData row)
    {
        var groups = row.event_condition;
        var half = groups.Count / 2;
        var ring = new List<Slot>();
        for (var index = 0; index < RingLength && half + index < groups.Count; index++)
        {
            var first = groups[index];
            var second = groups[half + index];
            if (first.value2 < 1 || second.value2 < 1)
                continue;

            if (EventRewardDataManager.Instance.Get(first.value2)?.event_reward.FirstOrDefault() is not { } prize)
                continue;

            ring.Add(new Slot(index, first.value1 + second.value1, prize));
        }

        return ring;
    }
}
