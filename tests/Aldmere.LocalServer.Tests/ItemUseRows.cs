/*
 * Fills the static data tables with a small set of linked rows and writes items and money directly
 * into a server's SQLite file. Load builds on the starting kit from KitRows, then adds rows that
 * refer to one another by id, and Clear empties every table Load filled. Tests call Load before
 * starting a server, Give once the hero exists, and Clear at the end. The public constants are
 * both the loaded values and the numbers that tests calculate with, so changing one moves both
 * sides.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A box, a food, a material and the prices of the bag's places, for the tests of using items; and a way to put items
/// and money into a hero's hands, which no request does.
/// </summary>
internal static class ItemUseRows
{
    /// <summary>
    /// Serves as the item's index and also as the id of the package it opens into.
    /// </summary>
    public const int Box = 76001;
    /// <summary>
    /// Serves as the item's index and also as the id of its buff row.
    /// </summary>
    public const int Food = 8001;
    public const int Scrap = 75001;
    public const int BoxGold = 50;
    public const int BoxPotions = 2;
    public const int ScrapsPerPiece = 2;
    public const int PlaceRubies = 5;
    public const int StoragePlaceGold = 25;
    public const int CardPlaceRubies = 3;
    public const int ArmourPrice = 10;
    private const int Extraction = 1;
    private const int BuffOption = 1;
    private const int TenMinutes = 600;

    public static void Load()
    {
        // Must come first: the armour and potion rows changed below are created here.
        KitRows.Load();
        var armour = ItemInfoDataManager.Instance.Get(StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        armour.extraction_Bool = true;
        // Points to the extraction row loaded further down. Only the swordman's armour is given
        // one, so tests that break gear up need a swordman's piece.
        armour.extraction_item = Extraction;
        armour.sell_bool = true;
        armour.sell_Price = ArmourPrice;
        var potion = ItemInfoDataManager.Instance.Get(StartingKit.PotionItemId)!;
        potion.stack_Bool = true;
        potion.sell_bool = true;
        potion.sell_Price = 2;
        ItemInfoData[] rows =
        [
            new()
            {
                index = Box,
                main_Type = eITEM_MAIN_TYPE.RANDOMBOX,
                stack_Bool = true,
                sell_bool = true,
                sell_Price = 20,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                gacha_Reward_Type = eGACHA_REWARD_TYPE.PACKAGE,
                gacha_reward = Box,
            },
            new()
            {
                index = Food,
                main_Type = eITEM_MAIN_TYPE.FOOD,
                stack_Bool = true,
                sell_bool = true,
                sell_Price = 8,
                food_Type = eBUFF_GROUP_TYPE.BASIC,
                food_Effect = Food,
            },
            new()
            {
                index = Scrap,
                main_Type = eITEM_MAIN_TYPE.ETC,
                stack_Bool = true,
                sell_bool = true,
                sell_Price = 1,
            },
        ];
        // The rows go into the same table as the kit, which is why clearing the kit removes them
        // too.
        foreach (var row in rows)
            ItemInfoDataManager.Instance.LoadInEditor(row);
        // Found through the box's gacha_reward. One box yields 50 gold and 2 potions, so opening
        // two yields 100 and 4.
        ItemPackageDataManager.Instance.LoadInEditor(
            new ItemPackageData
            {
                id = Box,
                package_group =
                [
                    new(ePACKAGE_TYPE.POINT_ITEM, (int)eREWARD_TYPE.GOLD, BoxGold, false, 0),
                    new(ePACKAGE_TYPE.EQUIP_ITEM, StartingKit.PotionItemId, BoxPotions, false, 0),
                ],
            }
        );
        // Found through the food item's food_Effect, which holds the same id.
        FoodBuffDataManager.Instance.LoadInEditor(
            new FoodBuffData
            {
                id = Food,
                food_type = eBUFF_GROUP_TYPE.BASIC,
                food_ability = BuffOption,
                food_effecttime = TenMinutes,
            }
        );
        // Count and group are matched by position: the first pair gives 2 of Scrap, and the other
        // two pairs are zero.
        ExtractionDataManager.Instance.LoadInEditor(
            new ExtractionData
            {
                id = Extraction,
                extraction_count = [ScrapsPerPiece, 0, 0],
                extraction_group = [Scrap, 0, 0],
            }
        );
        // One price row for each place beyond the starting size, up to and including the largest.
        // The price of a purchase is the sum over its places, so 12 places at 5 rubies come to 60.
        for (var place = BagSizes.Items + 1; place <= BagSizes.MostItems; place++)
            InventoryDataManager.Instance.LoadInEditor(
                new InventoryData(eINVENTORY.INVEN_ITEM, place, ePRICE_TYPE.RUBY, PlaceRubies)
            );
        // The price type is MIREL, but the tests see storage places paid for from the hero's gold.
        for (var place = BagSizes.Storage + 1; place <= BagSizes.MostStorage; place++)
            InventoryDataManager.Instance.LoadInEditor(
                new InventoryData(eINVENTORY.STORAGE_ITEM, place, ePRICE_TYPE.MIREL, StoragePlaceGold)
            );
        for (var place = BagSizes.Cards + 1; place <= BagSizes.MostCards; place++)
            InventoryDataManager.Instance.LoadInEditor(
                new InventoryData(eINVENTORY.INVEN_CARD, place, ePRICE_TYPE.RUBY, CardPlaceRubies)
            );
        // Shares its price with item storage, so a change to StoragePlaceGold alters both.
        for (var place = BagSizes.CardStorage + 1; place <= BagSizes.MostCardStorage; place++)
            InventoryDataManager.Instance.LoadInEditor(
                new InventoryData(eINVENTORY.STORAGE_CARD, place, ePRICE_TYPE.MIREL, StoragePlaceGold)
            );
    }

    public static void Clear()
    {
        // Empties the whole item table, so the box, food and scrap rows go with the kit and need
        // no call of their own.
        KitRows.Clear();
        ItemPackageDataManager.Instance.ClearData();
        FoodBuffDataManager.Instance.ClearData();
        ExtractionDataManager.Instance.ClearData();
        InventoryDataManager.Instance.ClearData();
    }

    /// <summary>Puts a stack into the hero's bag and sets its money, straight into the server's database.</summary>
    public static void Give(string dataFolder, int heroId, (int ItemId, int Count)[] items, long gold = 0, int ruby = 0)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, Database.FileName)}");
        connection.Open();
        foreach (var (itemId, count) in items)
        {
            using var insert = connection.CreateCommand();
            insert.CommandText =
                "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, $count, -1)";
            insert.Parameters.AddWithValue("$hero", heroId);
            insert.Parameters.AddWithValue("$item", itemId);
            insert.Parameters.AddWithValue("$count", count);
            insert.ExecuteNonQuery();
        }

        // Runs even when the item list is empty, which lets a test set money alone. An unknown
        // hero id matches no row here and raises no error.
        using var money = connection.CreateCommand();
        money.CommandText = "UPDATE heroes SET gold = $gold, ruby = $ruby WHERE id = $hero";
        money.Parameters.AddWithValue("$gold", gold);
        money.Parameters.AddWithValue("$ruby", ruby);
        money.Parameters.AddWithValue("$hero", heroId);
        money.ExecuteNonQuery();
    }
}
