using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The tickets that clear a chapter without playing it, one a clear, taken from the hero's stacks in turn.</summary>
public static class ClearTickets
{
    public static int Item => AvatarInventory.CurrencyItemOf(eETC_TYPE.CHAPTER_CLEAR_TICKET);

    public static int CountOf(SqliteTransaction data, Hero hero) => TicketStacks.CountOf(data, hero, Item);

    /// <summary>Takes that many tickets; false, and nothing taken, when the hero has fewer.</summary>
    public static bool TryTake(SqliteTransaction data, Hero hero, int count, CharacterUpdateDataPacket update) =>
        TicketStacks.TryTake(data, hero, Item, count, update);
}
