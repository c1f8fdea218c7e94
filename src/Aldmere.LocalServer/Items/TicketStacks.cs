using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>Tickets of one kind, counted over all the hero's stacks of that item and taken from them in turn.</summary>
public static class TicketStacks
{
    public static int CountOf(SqliteTransaction data, Hero hero, int item) =>
        HeroPurse.AtMostAStack(StacksOf(data, hero, item).Sum(stack => (long)stack.Count));

    /// <summary>Takes that many tickets; false, and nothing taken, when the hero has fewer.</summary>
    public static bool TryTake(SqliteTransaction data, Hero hero, int item, int count, CharacterUpdateDataPacket update)
    {
        var stacks = StacksOf(data, hero, item);
        if (stacks.Sum(stack => (long)stack.Count) < count)
            return false;

        var left = count;
        foreach (var stack in stacks.TakeWhile(_ => left > 0))
        {
            var taken = Math.Min(left, stack.Count);
            ItemGifts.Take(data, hero, stack, taken, update);
            left -= taken;
        }

        return true;
    }

    private static List<OwnedItem> StacksOf(SqliteTransaction data, Hero hero, int item) =>
        [
            .. data.Rows(
                """
                SELECT unique_id, item_id, count, slot FROM hero_items
                WHERE hero = $hero AND item_id = $item ORDER BY unique_id
                """,
                row => new OwnedItem(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3)),
                ("$hero", hero.Id),
                ("$item", item)
            ),
        ];
}
