using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The hero's stacks of items: adding to them, taking from them, and counting what the bag holds.
public static partial class HeroPurse
{
    /// <summary>An item that no slot wears lies in the bag.</summary>
    public const int InBag = -1;

    /// <summary>
    /// Adds to the hero's stack of the item, worn or in the bag, or puts a new stack in the bag. An item that does not
    /// stack, such as gear, comes as that many single pieces.
    /// </summary>
    public static void AddItem(
        SqliteTransaction data,
        Hero hero,
        int itemId,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        if (ItemInfoDataManager.Instance.Get(itemId) is { stack_Bool: false })
        {
            for (var piece = 0; piece < count; piece++)
                NewStack(data, hero, itemId, 1, update);
            return;
        }

        var stack = data.Row(
            "SELECT unique_id, slot FROM hero_items WHERE hero = $hero AND item_id = $item ORDER BY slot DESC LIMIT 1",
            row => (Id: row.GetInt64(0), Slot: row.GetInt32(1)),
            ("$hero", hero.Id),
            ("$item", itemId)
        );
        if (stack == default)
        {
            NewStack(data, hero, itemId, count, update);
            return;
        }

        data.Execute(
            "UPDATE hero_items SET count = count + $count WHERE unique_id = $id",
            ("$count", count),
            ("$id", stack.Id)
        );
        HeroBag.Changed(data, hero, stack.Id, update);
    }

    private static void NewStack(
        SqliteTransaction data,
        Hero hero,
        int itemId,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        data.Execute(
            "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, $count, $slot)",
            ("$hero", hero.Id),
            ("$item", itemId),
            ("$count", count),
            (
                "$slot",
                ItemInfoDataManager.Instance.Get(itemId)?.main_Type == eITEM_MAIN_TYPE.CARD
                    ? HeroCards.InCardBag
                    : InBag
            )
        );
        var id = (long)data.Scalar("SELECT last_insert_rowid()")!;
        HeroBag.Changed(data, hero, id, update, eDIRTY_TYPE.INSERT);
    }

    /// <summary>Takes one of a stack; an emptied stack goes. False when the hero has no such stack.</summary>
    public static bool TakeOne(SqliteTransaction data, Hero hero, long uniqueId, CharacterUpdateDataPacket update)
    {
        if (HeroBag.Find(data, hero, uniqueId) is not { Count: > 0 } stack)
            return false;

        ItemGifts.Take(data, hero, stack, 1, update);
        return true;
    }

    /// <summary>The count of an item and of those it links to that the hero carries in the bag.</summary>
    public static int CountInBag(SqliteTransaction data, Hero hero, int itemId) =>
        ChainOf(itemId).Sum(id => CountOf(data, hero, id));

    private static int CountOf(SqliteTransaction data, Hero hero, int itemId) =>
        (int)
            (long)
                data.Scalar(
                    "SELECT COALESCE(SUM(count), 0) FROM hero_items WHERE hero = $hero AND item_id = $item AND slot = $bag",
                    ("$hero", hero.Id),
                    ("$item", itemId),
                    ("$bag", InBag)
                )!;

    /// <summary>
    /// Takes a count of an item, and of those it links to once it runs out, from the bag's stacks, the smallest first;
    /// an emptied stack goes. False, with nothing taken, when the bag holds fewer.
    /// </summary>
    public static bool TakeItems(
        SqliteTransaction data,
        Hero hero,
        int itemId,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        if (CountInBag(data, hero, itemId) < count)
            return false;

        var stacks = ChainOf(itemId)
            .SelectMany(id =>
                data.Rows(
                    "SELECT unique_id, count FROM hero_items WHERE hero = $hero AND item_id = $item AND slot = $bag ORDER BY count",
                    row => new OwnedItem(row.GetInt64(0), id, row.GetInt32(1), InBag),
                    ("$hero", hero.Id),
                    ("$item", id),
                    ("$bag", InBag)
                )
            )
            .ToList();
        var left = count;
        foreach (var stack in stacks.TakeWhile(_ => left > 0))
        {
            var taken = Math.Min(stack.Count, left);
            left -= taken;
            ItemGifts.Take(data, hero, stack, taken, update);
        }

        return true;
    }

    private static IEnumerable<int> ChainOf(int itemId) =>
        ItemInfoDataManager.Instance.GetLinkedItems(itemId)?.Select(row => row.index) ?? [itemId];

    /// <summary>The number of stacks in the bag, which has a fixed size.</summary>
    public static int BagCount(SqliteTransaction data, Hero hero) => HeroBag.ItemsInBag(data, hero);

    public static bool IsBagFull(SqliteTransaction data, Hero hero) =>
        !HeroBag.HasRoom(data, hero, eINVENTORY.INVEN_ITEM);
}
