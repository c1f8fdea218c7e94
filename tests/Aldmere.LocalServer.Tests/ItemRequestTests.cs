namespace Aldmere.LocalServer.Tests;

/// <summary>Moving, selling and locking the hero's items, against a real local server.</summary>
public sealed class ItemRequestTests : IDisposable
{
    private const int HighWeapon = 9001;
    private const int SellPrice = 10;
    private const int PotionPrice = 2;

    private readonly TempFolder data = new();

    public ItemRequestTests()
    {
        KitRows.Load();
        foreach (var id in new[] { StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN), StartingKit.PotionItemId })
        {
            var row = ItemInfoDataManager.Instance.Get(id)!;
            row.sell_bool = true;
            row.sell_Price = id == StartingKit.PotionItemId ? PotionPrice : SellPrice;
            row.stack_Bool = id == StartingKit.PotionItemId;
        }

        var high = new ItemInfoData
        {
            index = HighWeapon,
            main_Type = eITEM_MAIN_TYPE.EQUIP,
            equip_Type = eEQUIP_TYPE.WEAPON,
            equip_Slot = eEQUIP_SLOT.WEAPON,
            requirement_Class = eREQUIREMENT_CLASS.SWORDMAN,
            requirement_Level = 30,
        };
        ItemInfoDataManager.Instance.LoadInEditor(high);
    }

    public void Dispose()
    {
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void WornGearGoesToTheBagAndBackAndToTheStorage()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-items");
        player.EnterTown("Edda");
        var armour = IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));

        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1)
        );
        Assert.Equal(eINVENTORY.INVEN_ITEM, Where(player, armour));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Move(player, eINVENTORY.INVEN_ITEM, armour, eINVENTORY.STORAGE_ITEM, -1, -1)
        );
        Assert.Equal(eINVENTORY.STORAGE_ITEM, Where(player, armour));
        Assert.Equal(
            ResultCode.INVALID_INVENTORY_TYPE.Key,
            Move(player, eINVENTORY.STORAGE_ITEM, armour, eINVENTORY.ITEM_EQUIP, -1, (int)eEQUIP_SLOT.UPPER)
        );
        Move(player, eINVENTORY.STORAGE_ITEM, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Move(player, eINVENTORY.INVEN_ITEM, armour, eINVENTORY.ITEM_EQUIP, -1, (int)eEQUIP_SLOT.UPPER)
        );
        Assert.Equal(eINVENTORY.ITEM_EQUIP, Where(player, armour));
    }

    [Fact]
    public void AMoveThatTheRulesRefuseChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-refused");
        using var other = new TownPlayer(server.Address, "device-other");
        player.EnterTown("Edda");
        other.EnterTown("Brand");
        var armour = IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        var othersArmour = IdOf(other, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        var before = Items(player);

        Assert.Equal(
            ResultCode.INVALID_SOURCE_ITEM.Key,
            Move(player, eINVENTORY.ITEM_EQUIP, othersArmour, eINVENTORY.INVEN_ITEM, -1, -1)
        );
        Assert.Equal(
            ResultCode.INVALID_EQUIP_SLOT.Key,
            Move(player, eINVENTORY.INVEN_ITEM, armour, eINVENTORY.ITEM_EQUIP, -1, (int)eEQUIP_SLOT.WEAPON)
        );
        Assert.Equal(before, Items(player));
        Assert.Equal(eINVENTORY.ITEM_EQUIP, Where(other, othersArmour));
    }

    [Fact]
    public void ASaleIsPaidOnceAndARefusedSaleChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-sale");
        player.EnterTown("Edda");
        var armour = IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        var potion = IdOf(player, StartingKit.PotionItemId);
        Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        Move(player, eINVENTORY.ITEM_EQUIP, potion, eINVENTORY.INVEN_ITEM, -1, -1);

        (long Id, int Count)[][] refused =
        [
            [(armour, 0)],
            [(armour, -1)],
            [(potion, StartingKit.PotionCount + 1)],
            [(armour, 1), (armour, 1)],
            [(armour, 1), (12345, 1)],
        ];
        foreach (var sale in refused)
            Assert.NotEqual(ResultCode.SUCCESS.Key, Sell(player, sale));
        Assert.Equal(0, Gold(player));

        Assert.Equal(ResultCode.SUCCESS.Key, Sell(player, [(armour, 1), (potion, 3)]));
        Assert.Equal(SellPrice + (3 * PotionPrice), Gold(player));
        Assert.Null(Where(player, armour));
        Assert.Equal(StartingKit.PotionCount - 3, Items(player).Single(item => item.Id == potion).Count);
    }

    [Fact]
    public void ALockedItemIsNotSold()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-lock");
        player.EnterTown("Edda");
        var armour = IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);

        var locked = player.Ask(
            Protocol.ITEM_LOCK,
            new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { armour } }
        );
        Assert.Equal(ResultCode.SUCCESS.Key, locked.GetInt(Response.ResultCodeKey));
        Assert.Equal(ResultCode.ITEM_LOCK.Key, Sell(player, [(armour, 1)]));
        player.Ask(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { armour } });
        Assert.Equal(ResultCode.SUCCESS.Key, Sell(player, [(armour, 1)]));
    }

    /// <summary>
    /// Random requests, sound and unsound, never make or lose an item: the worth of what the hero holds and its gold
    /// stays the same, every item lies in one place, no slot is worn twice, and gold never falls below zero.
    /// </summary>
    [Fact]
    public void RandomRequestsNeitherMakeNorLoseAnything()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-random");
        player.EnterTown("Edda");
        var random = new Random(2026);
        var ids = Items(player).Select(item => item.Id).Append(99999).ToArray();
        eINVENTORY[] places =
        [
            eINVENTORY.INVEN_ITEM,
            eINVENTORY.ITEM_EQUIP,
            eINVENTORY.STORAGE_ITEM,
            eINVENTORY.INVEN_CARD,
        ];
        var worth = Worth(player);
        var successes = 0;
        for (var step = 0; step < 200; step++)
        {
            var id = ids[random.Next(ids.Length)];
            var code = random.Next(3) switch
            {
                0 => Move(
                    player,
                    places[random.Next(places.Length)],
                    id,
                    places[random.Next(places.Length)],
                    -1,
                    random.Next(-1, 12)
                ),
                1 => Sell(player, [(id, random.Next(-2, 12))]),
                _ => player.CodeOf(
                    Protocol.ITEM_LOCK,
                    new() { ["1"] = (int)places[random.Next(places.Length)], ["2"] = new[] { id } }
                ),
            };
            successes += code == ResultCode.SUCCESS.Key ? 1 : 0;

            var items = Items(player);
            Assert.Equal(worth, Worth(player));
            Assert.True(Gold(player) >= 0);
            Assert.Equal(items.Count, items.Select(item => item.Id).Distinct().Count());
            var worn = items.Where(item => item.Place == eINVENTORY.ITEM_EQUIP).Select(item => item.Slot).ToList();
            Assert.Equal(worn.Count, worn.Distinct().Count());
        }

        Assert.True(successes > 10, $"Only {successes} of the random requests were carried out.");
    }

    private static int Move(TownPlayer player, eINVENTORY from, long id, eINVENTORY to, long target, int slot) =>
        player.CodeOf(
            Protocol.ITEM_MOVE,
            new()
            {
                ["1"] = (int)from,
                ["2"] = id,
                ["3"] = (int)to,
                ["4"] = target,
                ["5"] = slot,
            }
        );

    private static int Sell(TownPlayer player, (long Id, int Count)[] sales)
    {
        var array = new WireArray();
        foreach (var (id, count) in sales)
            array.AddSFSObject(new WireObject { ["1"] = id, ["2"] = count });
        return player.CodeOf(Protocol.ITEM_SELL, new() { ["1"] = array });
    }

    private static List<(long Id, int ItemId, int Count, eINVENTORY Place, int Slot)> Items(TownPlayer player) =>
        [
            .. player
                .Ask(Protocol.JOIN_GAME_INIT)
                .GetSFSArray("3")!
                .Objects()
                .Select(item =>
                    (
                        item.GetLong("4"),
                        item.GetInt("2"),
                        item.GetInt("3"),
                        (eINVENTORY)item.GetInt("99"),
                        item.GetInt("1")
                    )
                ),
        ];

    private static long Gold(TownPlayer player) => player.Ask(Protocol.JOIN_GAME_INIT).GetSFSObject("1")!.GetLong("10");

    private static long Worth(TownPlayer player) =>
        Gold(player)
        + Items(player)
            .Sum(item => (long)item.Count * (ItemInfoDataManager.Instance.Get(item.ItemId)?.sell_Price ?? 0));

    private static long IdOf(TownPlayer player, int itemId) => Items(player).First(item => item.ItemId == itemId).Id;

    private static eINVENTORY? Where(TownPlayer player, long id) =>
        Items(player).Where(item => item.Id == id).Select(item => (eINVENTORY?)item.Place).FirstOrDefault();
}
