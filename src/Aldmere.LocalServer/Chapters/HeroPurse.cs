using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// What a hero earns and spends in the story: gold, rubies, experience with its levels, and items, each change also
/// written into the update block that goes back to the client, whose values are absolute.
/// </summary>
public static class HeroPurse
{
    /// <summary>An item that no slot wears lies in the bag.</summary>
    public const int InBag = -1;

    private const int LastLevel = 60;

    public static void AddGold(SqliteTransaction data, Hero hero, long amount, CharacterUpdateDataPacket update)
    {
        data.Execute("UPDATE heroes SET gold = gold + $amount WHERE id = $id", ("$amount", amount), ("$id", hero.Id));
        update.mirel = Heroes.Find(data, hero.Id)!.Gold;
    }

    public static void AddRuby(SqliteTransaction data, Hero hero, int amount, CharacterUpdateDataPacket update)
    {
        data.Execute("UPDATE heroes SET ruby = ruby + $amount WHERE id = $id", ("$amount", amount), ("$id", hero.Id));
        update.ruby = Heroes.Find(data, hero.Id)!.Ruby;
    }

    /// <summary>Adds experience and climbs the levels that it reaches.</summary>
    public static void AddExp(SqliteTransaction data, Hero hero, int amount, CharacterUpdateDataPacket update)
    {
        var now = Heroes.Find(data, hero.Id)!;
        var exp = now.Exp + amount;
        var level = now.Level;
        while (IsLevelReached(level + 1, exp))
            level++;

        data.Execute(
            "UPDATE heroes SET exp = $exp, level = $level WHERE id = $id",
            ("$exp", exp),
            ("$level", level),
            ("$id", hero.Id)
        );
        update.level_exp = exp;
        update.level = level;
        // A new level brings skill points, and the block tells their total so that the client adds none of its own.
        if (level > now.Level)
            update.skill_point = SkillPoints.Of(data, Heroes.Find(data, hero.Id)!);
    }

    /// <summary>
    /// A reward is the same for every class, so a piece of gear made for one class comes as the piece of the same name
    /// and slot made for the hero's own class, when there is one.
    /// </summary>
    public static int OfHeroClass(Hero hero, int itemId)
    {
        if (ItemInfoDataManager.Instance.Get(itemId) is not { main_Type: eITEM_MAIN_TYPE.EQUIP } named)
            return itemId;

        if (named.requirement_Class is eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL)
            return itemId;

        var own = ItemInfoDataManager.Instance.EntireItems.FirstOrDefault(item =>
            item.requirement_Class == hero.ClassId
            && item.item_name == named.item_name
            && item.equip_Slot == named.equip_Slot
        );
        return own?.index ?? itemId;
    }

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
        Changed(data, update, stack.Id, eDIRTY_TYPE.UPDATE);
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
        Changed(data, update, id, eDIRTY_TYPE.INSERT);
    }

    /// <summary>Takes one of a stack; an emptied stack goes. False when the hero has no such stack.</summary>
    public static bool TakeOne(SqliteTransaction data, Hero hero, long uniqueId, CharacterUpdateDataPacket update)
    {
        var count =
            data.Scalar(
                "SELECT count FROM hero_items WHERE hero = $hero AND unique_id = $id",
                ("$hero", hero.Id),
                ("$id", uniqueId)
            ) as long?;
        if (count is not > 0)
            return false;

        data.Execute("UPDATE hero_items SET count = count - 1 WHERE unique_id = $id", ("$id", uniqueId));
        Changed(data, update, uniqueId, count == 1 ? eDIRTY_TYPE.DELETE : eDIRTY_TYPE.UPDATE);
        if (count == 1)
            data.Execute("DELETE FROM hero_items WHERE unique_id = $id", ("$id", uniqueId));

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
                    row => (Id: row.GetInt64(0), Count: row.GetInt32(1)),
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
            data.Execute(
                "UPDATE hero_items SET count = count - $taken WHERE unique_id = $id",
                ("$taken", taken),
                ("$id", stack.Id)
            );
            var isEmptied = taken == stack.Count;
            Changed(data, update, stack.Id, isEmptied ? eDIRTY_TYPE.DELETE : eDIRTY_TYPE.UPDATE);
            if (isEmptied)
                data.Execute("DELETE FROM hero_items WHERE unique_id = $id", ("$id", stack.Id));
        }

        return true;
    }

    private static IEnumerable<int> ChainOf(int itemId) =>
        ItemInfoDataManager.Instance.GetLinkedItems(itemId)?.Select(row => row.index) ?? [itemId];

    /// <summary>The number of stacks in the bag, which has a fixed size.</summary>
    public static int BagCount(SqliteTransaction data, Hero hero) =>
        (int)
            (long)
                data.Scalar(
                    "SELECT COUNT(*) FROM hero_items WHERE hero = $hero AND slot = $bag",
                    ("$hero", hero.Id),
                    ("$bag", InBag)
                )!;

    public static bool IsBagFull(SqliteTransaction data, Hero hero) =>
        !HeroBag.HasRoom(data, hero, eINVENTORY.INVEN_ITEM);

    /// <summary>Pays one reward of a table row and names it in the update block; kinds that a hero cannot hold yet are left.</summary>
    public static void Pay(
        SqliteTransaction data,
        Hero hero,
        RewardData reward,
        CharacterUpdateDataPacket update,
        bool isFirstClear
    )
    {
        var type = (eREWARD_TYPE)reward.rewardType;
        if (reward.rewardCount < 1)
            return;

        var value = type == eREWARD_TYPE.ITEM ? OfHeroClass(hero, reward.rewardValue) : reward.rewardValue;
        switch (type)
        {
            case eREWARD_TYPE.ITEM:
                AddItem(data, hero, value, reward.rewardCount, update);
                break;
            case eREWARD_TYPE.RUBY:
                AddRuby(data, hero, reward.rewardCount, update);
                break;
            case eREWARD_TYPE.GOLD:
                AddGold(data, hero, reward.rewardCount, update);
                break;
            case eREWARD_TYPE.EXP:
                AddExp(data, hero, reward.rewardCount, update);
                break;
            default:
                return;
        }

        Reward(update, type, value, reward.rewardCount, isFirstClear);
    }

    /// <summary>The reward that the update block names, for the client's reward screens.</summary>
    public static void Reward(
        CharacterUpdateDataPacket update,
        eREWARD_TYPE type,
        int value,
        int count,
        bool isFirstClear
    )
    {
        RewardPacket[] reward =
        [
            new()
            {
                reward_type = type,
                reward_value = value,
                reward_count = count,
                is_first_clear = isFirstClear,
            },
        ];
        update.rewards = [.. update.rewards ?? [], .. reward];
    }

    private static bool IsLevelReached(int level, int exp) =>
        level <= LastLevel && exp >= BasisType.NeedExp.GetInt(level);

    private static void Changed(
        SqliteTransaction data,
        CharacterUpdateDataPacket update,
        long uniqueId,
        eDIRTY_TYPE kind
    )
    {
        var item = Heroes
            .ItemsOf(
                data,
                data.Row("SELECT hero FROM hero_items WHERE unique_id = $id", row => row.GetInt32(0), ("$id", uniqueId))
            )
            .FirstOrDefault(packet => packet.unique_id == uniqueId);
        if (item is null)
            return;

        if (kind == eDIRTY_TYPE.DELETE)
            item.count = 0;

        UpdateItemPacket[] changed = [new() { dirty_type = kind, char_item = item }];
        update.items = [.. update.items ?? [], .. changed];
    }
}
