using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>One of the hero's stacks, with where it lies: a worn slot, the bag or the storage.</summary>
public sealed record OwnedItem(long UniqueId, int ItemId, int Count, int Slot)
{
    public eINVENTORY Inventory => HeroBag.InventoryOf(Slot);

    public ItemInfoData? Row => ItemInfoDataManager.Instance.Get(ItemId);
}

/// <summary>Where the hero's items lie, how many each bag holds, and which items are locked.</summary>
public static class HeroBag
{
    /// <summary>An item in the storage rather than the bag or a worn slot.</summary>
    public const int InStorage = -2;

    /// <summary>Bags grow by whole rows of the inventory's grid.</summary>
    public const int RowLength = 6;

    /// <summary>The slots of the consumables that the hero drinks in a fight.</summary>
    private static readonly eEQUIP_SLOT[] PotionSlots = [eEQUIP_SLOT.EXPEND_1, eEQUIP_SLOT.EXPEND_2];

    public static IEnumerable<string> Schema =>
        [
            "CREATE TABLE IF NOT EXISTS hero_item_locks (unique_id INTEGER PRIMARY KEY REFERENCES hero_items (unique_id))",
            """
                CREATE TABLE IF NOT EXISTS hero_bag_sizes (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    items INTEGER NOT NULL DEFAULT 0,
                    storage INTEGER NOT NULL DEFAULT 0)
                """,
            """
                CREATE TABLE IF NOT EXISTS hero_card_bag_sizes (
                    hero INTEGER PRIMARY KEY REFERENCES heroes (id),
                    cards INTEGER NOT NULL DEFAULT 0,
                    storage INTEGER NOT NULL DEFAULT 0)
                """,
        ];

    public static eINVENTORY InventoryOf(int slot) =>
        slot switch
        {
            HeroPurse.InBag => eINVENTORY.INVEN_ITEM,
            InStorage => eINVENTORY.STORAGE_ITEM,
            HeroCards.InCardBag => eINVENTORY.INVEN_CARD,
            HeroCards.InCardStorage => eINVENTORY.STORAGE_CARD,
            GearRecords.InWallet => eINVENTORY.WALLET_ITEM,
            _ => eINVENTORY.ITEM_EQUIP,
        };

    /// <summary>The hero's own stack with this id; null for an id that is another hero's or nobody's.</summary>
    public static OwnedItem? Find(SqliteTransaction data, Hero hero, long uniqueId) =>
        data.Row(
            "SELECT unique_id, item_id, count, slot FROM hero_items WHERE hero = $hero AND unique_id = $id",
            Read,
            ("$hero", hero.Id),
            ("$id", uniqueId)
        );

    /// <summary>Whether the hero holds a stack of the item anywhere: worn, in a bag, in the storage or the wallet.</summary>
    public static bool Holds(SqliteTransaction data, Hero hero, int itemId) =>
        data.Scalar(
            "SELECT 1 FROM hero_items WHERE hero = $hero AND item_id = $item",
            ("$hero", hero.Id),
            ("$item", itemId)
        )
            is not null;

    /// <summary>What the hero wears in a slot, if anything.</summary>
    public static OwnedItem? WornIn(SqliteTransaction data, Hero hero, eEQUIP_SLOT slot) =>
        data.Row(
            "SELECT unique_id, item_id, count, slot FROM hero_items WHERE hero = $hero AND slot = $slot",
            Read,
            ("$hero", hero.Id),
            ("$slot", (int)slot)
        );

    public static void Place(SqliteTransaction data, long uniqueId, int slot) =>
        data.Execute("UPDATE hero_items SET slot = $slot WHERE unique_id = $id", ("$slot", slot), ("$id", uniqueId));

    public static int CountIn(SqliteTransaction data, Hero hero, int slot) =>
        (int)
            (long)
                data.Scalar(
                    "SELECT COUNT(*) FROM hero_items WHERE hero = $hero AND slot = $slot",
                    ("$hero", hero.Id),
                    ("$slot", slot)
                )!;

    /// <summary>The number of stacks that the bag or the storage holds, with what the hero bought.</summary>
    /// <summary>How many the bag, the storage, the card bag or the card storage holds: its first size and what was bought.</summary>
    public static int CapacityOf(SqliteTransaction data, Hero hero, eINVENTORY inventory)
    {
        var (table, column) = GrowthOf(inventory);
        var bought = data.Scalar($"SELECT {column} FROM {table} WHERE hero = $hero", ("$hero", hero.Id));
        return FirstSizeOf(inventory) + Convert.ToInt32(bought ?? 0L, CultureInfo.InvariantCulture);
    }

    /// <summary>The size that an inventory starts at, before any place is bought.</summary>
    public static int FirstSizeOf(eINVENTORY inventory) =>
        inventory switch
        {
            eINVENTORY.STORAGE_ITEM => BagSizes.Storage,
            eINVENTORY.INVEN_CARD => BagSizes.Cards,
            eINVENTORY.STORAGE_CARD => BagSizes.CardStorage,
            _ => BagSizes.Items,
        };

    // The table and column that count the places bought for an inventory; each names a fixed column, never a request's.
    private static (string Table, string Column) GrowthOf(eINVENTORY inventory) =>
        inventory switch
        {
            eINVENTORY.STORAGE_ITEM => ("hero_bag_sizes", "storage"),
            eINVENTORY.INVEN_CARD => ("hero_card_bag_sizes", "cards"),
            eINVENTORY.STORAGE_CARD => ("hero_card_bag_sizes", "storage"),
            _ => ("hero_bag_sizes", "items"),
        };

    /// <summary>Whether the bag or the storage has a place for one more stack; costumes take none of the bag's.</summary>
    public static bool HasRoom(SqliteTransaction data, Hero hero, eINVENTORY inventory)
    {
        var count = inventory == eINVENTORY.STORAGE_ITEM ? CountIn(data, hero, InStorage) : ItemsInBag(data, hero);
        return count < CapacityOf(data, hero, inventory);
    }

    /// <summary>
    /// The stacks that fill the item bag: all that lie in it but the costumes, and the consumables worn in the two
    /// potion slots, which the bag goes on showing among its own and which keep their place there while worn.
    /// </summary>
    public static int ItemsInBag(SqliteTransaction data, Hero hero) =>
        ItemIdsInBag(data, hero).Count(id => !CostumeBag.IsCostume(id))
        + PotionSlots.Sum(slot => CountIn(data, hero, (int)slot));

    /// <summary>Whether a stack in this place takes one of the item bag's places.</summary>
    public static bool TakesABagPlace(int slot) => slot == HeroPurse.InBag || PotionSlots.Contains((eEQUIP_SLOT)slot);

    /// <summary>The item of every stack in the bag, costumes with them.</summary>
    public static IReadOnlyList<int> ItemIdsInBag(SqliteTransaction data, Hero hero) =>
        data.Rows(
            "SELECT item_id FROM hero_items WHERE hero = $hero AND slot = $bag",
            row => row.GetInt32(0),
            ("$hero", hero.Id),
            ("$bag", HeroPurse.InBag)
        );

    /// <summary>Adds rows to the bag, the storage, the card bag or the card storage.</summary>
    public static void Grow(SqliteTransaction data, Hero hero, eINVENTORY inventory, int slots)
    {
        var (table, column) = GrowthOf(inventory);
        data.Execute(
            $"""
            INSERT INTO {table} (hero, {column}) VALUES ($hero, $slots)
            ON CONFLICT (hero) DO UPDATE SET {column} = {column} + $slots
            """,
            ("$hero", hero.Id),
            ("$slots", slots)
        );
    }

    public static bool IsLocked(SqliteTransaction data, long uniqueId) =>
        data.Scalar("SELECT 1 FROM hero_item_locks WHERE unique_id = $id", ("$id", uniqueId)) is not null;

    public static void SetLocked(SqliteTransaction data, long uniqueId, bool isLocked) =>
        data.Execute(
            isLocked
                ? "INSERT OR IGNORE INTO hero_item_locks (unique_id) VALUES ($id)"
                : "DELETE FROM hero_item_locks WHERE unique_id = $id",
            ("$id", uniqueId)
        );

    /// <summary>Writes the stack as it stands now into the update block, as changed or as new.</summary>
    public static void Changed(
        SqliteTransaction data,
        Hero hero,
        long uniqueId,
        CharacterUpdateDataPacket update,
        eDIRTY_TYPE kind = eDIRTY_TYPE.UPDATE
    )
    {
        var item = Heroes.ItemsOf(data, hero.Id).FirstOrDefault(packet => packet.unique_id == uniqueId);
        if (item is null)
            return;

        UpdateItemPacket[] changed = [new() { dirty_type = kind, char_item = item }];
        update.items = [.. update.items ?? [], .. changed];
    }

    /// <summary>Writes a stack that has gone into the update block.</summary>
    public static void Removed(OwnedItem item, CharacterUpdateDataPacket update)
    {
        var packet = HeroRecords.Item(item.UniqueId, item.ItemId, 0, item.Slot);
        UpdateItemPacket[] changed = [new() { dirty_type = eDIRTY_TYPE.DELETE, char_item = packet }];
        update.items = [.. update.items ?? [], .. changed];
    }

    private static OwnedItem Read(SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3));
}
