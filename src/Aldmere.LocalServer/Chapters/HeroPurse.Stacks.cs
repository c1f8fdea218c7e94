using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The hero's stacks of items: adding to them, taking from them, and counting what the bag holds.
public static partial class HeroPurse
{
    /// <summary>An item that no slot wears lies in the bag.</summary>
    public const int InBag = -1;

    /// <summary>The title of the mail that keeps what a full bag could not take, a text of the game's own.</summary>
    public const string BagFullTitle = "{0}<T>100748022";

    /// <summary>The most that one stack counts: the largest that its field carries to the game.</summary>
    public const int MostInStack = int.MaxValue;

    /// <summary>
    /// Adds to the hero's stack of the item, worn or in the bag, or puts a new stack in the bag. An item that does not
    /// stack, such as gear, comes as that many single pieces. What would need a new stack in a bag that is full never
    /// makes one past its size, and what would carry a stack past <see cref="MostInStack"/> never wraps it: either
    /// waits in an owed mail until the player makes room. Gives how many went there.
    /// </summary>
    public static int AddItem(
        SqliteTransaction data,
        Hero hero,
        int itemId,
        int count,
        CharacterUpdateDataPacket update
    )
    {
        if (ItemInfoDataManager.Instance.Get(itemId) is { stack_Bool: false })
        {
            var placed = 0;
            while (placed < count && HasPlaceForStack(data, hero, itemId))
            {
                NewStack(data, hero, itemId, 1, update);
                placed++;
            }

            return placed == count ? 0 : MailWhatDidNotFit(data, hero, itemId, count - placed);
        }

        var stack = StackOf(data, hero, itemId);
        if (stack == default)
        {
            if (!HasPlaceForStack(data, hero, itemId))
                return MailWhatDidNotFit(data, hero, itemId, count);

            NewStack(data, hero, itemId, count, update);
            return 0;
        }

        var taken = (int)Math.Max(0, Math.Min(MostInStack - stack.Count, count));
        if (taken > 0)
        {
            data.Execute(
                "UPDATE hero_items SET count = count + $count WHERE unique_id = $id",
                ("$count", taken),
                ("$id", stack.Id)
            );
            HeroBag.Changed(data, hero, stack.Id, update);
        }

        return taken == count ? 0 : MailWhatDidNotFit(data, hero, itemId, count - taken);
    }

    /// <summary>How many more of the item its stack can take; <see cref="MostInStack"/> when the hero holds none.</summary>
    public static long RoomInStack(SqliteTransaction data, Hero hero, int itemId)
    {
        var stack = StackOf(data, hero, itemId);
        return stack == default ? MostInStack : Math.Max(0, MostInStack - stack.Count);
    }

    /// <summary>The stack of the item that what comes adds to, a worn one first; none when the hero holds none.</summary>
    private static (long Id, long Count) StackOf(SqliteTransaction data, Hero hero, int itemId) =>
        data.Row(
            """
            SELECT unique_id, count FROM hero_items WHERE hero = $hero AND item_id = $item
            ORDER BY slot DESC LIMIT 1
            """,
            row => (row.GetInt64(0), row.GetInt64(1)),
            ("$hero", hero.Id),
            ("$item", itemId)
        );

    /// <summary>Whether the place where a new stack of the item lies, the bag, the card bag or the costumes', has room.</summary>
    private static bool HasPlaceForStack(SqliteTransaction data, Hero hero, int itemId)
    {
        var row = ItemInfoDataManager.Instance.Get(itemId);
        if (row?.main_Type == eITEM_MAIN_TYPE.CARD)
            return HeroCards.HasRoom(data, hero, eINVENTORY.INVEN_CARD);

        return row is not null && CostumeBag.IsCostume(row)
            ? CostumeBag.HasRoom(data, hero)
            : HeroBag.HasRoom(data, hero, eINVENTORY.INVEN_ITEM);
    }

    /// <summary>Sends what found no place to the hero's mail, owed, at the server's time; gives the count sent.</summary>
    /// <summary>Sends what a stack could not take to the hero in an owed mail, as what a full bag could not take is.</summary>
    internal static int MailWhatDidNotFit(SqliteTransaction data, Hero hero, int itemId, int count)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds((long)data.Scalar($"SELECT {Database.NowFunction}()")!);
        var goods = new RewardData(eREWARD_TYPE.ITEM, itemId, count, 0);
        MailBox.Send(data, hero.Id, Letter.Owed(eMAIL_ROUTE_TYPE.INVEN_SLOT_FULL, BagFullTitle, goods), now);
        return count;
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
        AtMostAStack(ChainOf(itemId).Sum(id => CountOf(data, hero, id)));

    /// <summary>
    /// A count of what the hero holds over several stacks, told as at most what one stack counts: no price or need
    /// asks for more, and the count stays within what a request's field carries.
    /// </summary>
    public static int AtMostAStack(long held) => (int)Math.Min(held, MostInStack);

    private static long CountOf(SqliteTransaction data, Hero hero, int itemId) =>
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
