/*
 * Sends move, sale, lock and card page requests for a hero fresh in town and reads the result back
 * from the server through Bag. The constructor fills the shared item tables before a test starts
 * its server, and Dispose empties them. Tests usually move worn gear to the bag first, since the
 * kit starts out worn, and then check both the result code and where the item lies. Refusals are
 * checked against a reading taken beforehand. The helpers at the end build the requests and are
 * shared with the random test in the other half of the class.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>Moving, selling and locking the hero's items, against a real local server.</summary>
public sealed partial class ItemRequestTests : IDisposable
{
    private const int HighWeapon = 9001;
    /// <summary>
    /// These prices must agree with the rows that ItemUseRows loads, because the sale test works
    /// out its expected gold from them.
    /// </summary>
    private const int SellPrice = 10;
    private const int PotionPrice = 2;

    private readonly TempFolder data = new();

    public ItemRequestTests()
    {
        ItemUseRows.Load();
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

    /// <summary>
    /// Runs after the test's own server is closed. The tables belong to the whole process, so they
    /// are emptied for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        ItemUseRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void WornGearGoesToTheBagAndBackAndToTheStorage()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-items");
        player.EnterTown("Edda");
        var armour = Bag.IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));

        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1)
        );
        Assert.Equal(eINVENTORY.INVEN_ITEM, Where(player, armour));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_ITEM, armour, eINVENTORY.STORAGE_ITEM, -1, -1)
        );
        Assert.Equal(eINVENTORY.STORAGE_ITEM, Where(player, armour));
        // Gear cannot be put on straight from the storage; the two moves below take it through the
        // bag instead. A place of -1 goes with targets where no slot is chosen.
        Assert.Equal(
            ResultCode.INVALID_INVENTORY_TYPE.Key,
            Bag.Move(player, eINVENTORY.STORAGE_ITEM, armour, eINVENTORY.ITEM_EQUIP, -1, (int)eEQUIP_SLOT.UPPER)
        );
        Bag.Move(player, eINVENTORY.STORAGE_ITEM, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_ITEM, armour, eINVENTORY.ITEM_EQUIP, -1, (int)eEQUIP_SLOT.UPPER)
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
        var armour = Bag.IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        var othersArmour = Bag.IdOf(other, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        // The armour must lie in the bag, so that the second refusal below is about the wrong slot
        // and not about where the armour came from.
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        var before = Items(player);

        // The id is real but belongs to another hero, and it is refused as if the player held no
        // such item.
        Assert.Equal(
            ResultCode.INVALID_SOURCE_ITEM.Key,
            Bag.Move(player, eINVENTORY.ITEM_EQUIP, othersArmour, eINVENTORY.INVEN_ITEM, -1, -1)
        );
        Assert.Equal(
            ResultCode.INVALID_EQUIP_SLOT.Key,
            Bag.Move(player, eINVENTORY.INVEN_ITEM, armour, eINVENTORY.ITEM_EQUIP, -1, (int)eEQUIP_SLOT.WEAPON)
        );
        Assert.Equal(before, Items(player));
        // The owner's side is checked too: an unchanged bag for the player does not show that the
        // other hero still wears the armour.
        Assert.Equal(eINVENTORY.ITEM_EQUIP, Where(other, othersArmour));
    }

    [Fact]
    public void ASaleIsPaidOnceAndARefusedSaleChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-sale");
        player.EnterTown("Edda");
        var armour = Bag.IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        var potion = Bag.IdOf(player, StartingKit.PotionItemId);
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        // The potions also start in ITEM_EQUIP, so they need the same move to the bag before a
        // sale.
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, potion, eINVENTORY.INVEN_ITEM, -1, -1);

        (long Id, int Count)[][] refused =
        [
            [(armour, 0)],
            [(armour, -1)],
            [(potion, StartingKit.PotionCount + 1)],
            [(armour, 1), (armour, 1)],
            [(armour, 1), (12345, 1)],
        ];
        // Covers a count of zero, a negative count, one more than is held, the same piece listed
        // twice, and an unknown id beside a good one. The last two hold a line that would sell
        // alone, so a sale is all or nothing.
        foreach (var sale in refused)
            Assert.NotEqual(ResultCode.SUCCESS.Key, Sell(player, sale));
        // The hero starts without gold, so 0 shows that none of the refused sales paid even in
        // part.
        Assert.Equal(0, Gold(player));

        Assert.Equal(ResultCode.SUCCESS.Key, Sell(player, [(armour, 1), (potion, 3)]));
        // One armour at 10 and three potions at 2 make 16.
        Assert.Equal(SellPrice + (3 * PotionPrice), Gold(player));
        Assert.Null(Where(player, armour));
        // The stack keeps its id and only its count falls.
        Assert.Equal(StartingKit.PotionCount - 3, Items(player).Single(item => item.Id == potion).Count);
    }

    [Fact]
    public void ACardGoesIntoAnOpenSocketOfItsKindAndOnlyALooseOneIsStored()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-cards");
        using var other = new TownPlayer(server.Address, "device-cards-other");
        player.EnterTown("Edda");
        other.EnterTown("Brand");
        // The fang and the hound go into weapon sockets and the shell into the jacket's, which is
        // what the refusals and moves below rely on.
        var (fang, hound) = (Bag.IdOf(player, 90001), Bag.IdOf(player, 90005));
        var shell = Bag.IdOf(player, 90002);
        const eINVENTORY Page = eINVENTORY.CARD_QUICKSLOT_1;
        // Sockets are numbered slot by slot, so a slot's first socket is its number times
        // SocketsPerSlot. The weapon's are 0 and 1.
        const int UpperSocket = (int)eEQUIP_SLOT.UPPER * HeroCards.SocketsPerSlot;
        var before = Bag.Of(player);
        (eINVENTORY From, long Id, eINVENTORY To, int Place, ResultCode Code)[] refused =
        [
            (eINVENTORY.INVEN_CARD, shell, Page, 0, ResultCode.INVALID_EQUIP_SLOT),
            (eINVENTORY.INVEN_CARD, fang, Page, UpperSocket, ResultCode.INVALID_EQUIP_SLOT),
            (eINVENTORY.INVEN_CARD, fang, Page, 2, ResultCode.INVALID_EQUIP_SLOT),
            (eINVENTORY.INVEN_CARD, shell, Page, UpperSocket + 1, ResultCode.INVALID_EQUIP_SLOT),
            (
                eINVENTORY.INVEN_CARD,
                shell,
                Page,
                (int)eEQUIP_SLOT.HEAD * HeroCards.SocketsPerSlot,
                ResultCode.INVALID_EQUIP_SLOT
            ),
            (eINVENTORY.INVEN_CARD, fang, Page, 99, ResultCode.INVALID_EQUIP_SLOT),
            (Page, fang, eINVENTORY.INVEN_CARD, -1, ResultCode.INVALID_SOURCE_ITEM),
            (eINVENTORY.STORAGE_CARD, fang, eINVENTORY.INVEN_CARD, -1, ResultCode.INVALID_INVENTORY_TYPE),
            (eINVENTORY.INVEN_CARD, Bag.IdOf(other, 90001), Page, 0, ResultCode.INVALID_SOURCE_ITEM),
        ];
        // The cases are a card of the wrong kind, a socket beyond those the gear has, a number
        // that is no socket, a source where the card does not lie, and another hero's card. The
        // bag is compared once after them all, so a change by any one would show.
        foreach (var (from, id, to, place, code) in refused)
            Assert.Equal(code.Key, Bag.Move(player, from, id, to, -1, place));
        Assert.Equal(before, Bag.Of(player));

        Assert.Equal(ResultCode.SUCCESS.Key, Bag.Move(player, eINVENTORY.INVEN_CARD, fang, Page, -1, 0));
        Assert.Equal(ResultCode.SUCCESS.Key, Bag.Move(player, eINVENTORY.INVEN_CARD, shell, Page, -1, UpperSocket));
        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacketArray<CharacterItemPacket>("3")!;
        // The join data gives a placed card the page as its type, although moves still name
        // INVEN_CARD as its source.
        Assert.Equal(Page, joined.Single(item => item.unique_id == fang).type);
        // A card in a socket cannot be stored until it is loose.
        Assert.Equal(
            ResultCode.QUICKSLOT_CARD.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, fang, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        // The hound takes the fang's socket, and the fang goes back to the bag, free to be stored.
        Assert.Equal(ResultCode.SUCCESS.Key, Bag.Move(player, eINVENTORY.INVEN_CARD, hound, Page, -1, 0));
        // Pages holds one number for each of the four pages: the socket the card takes there, or
        // -1 for none. Here the hound is in socket 0 of the first page only.
        Assert.Equal((0, -1, -1, -1), Card(player, hound).Pages);
        Assert.Equal((-1, -1, -1, -1), Card(player, fang).Pages);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, fang, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        Assert.Equal(eINVENTORY.STORAGE_CARD, Card(player, fang).Place);
        // Moving from the page to the card bag takes the card out of its socket.
        Assert.Equal(ResultCode.SUCCESS.Key, Bag.Move(player, Page, shell, eINVENTORY.INVEN_CARD, -1, -1));
        Assert.Equal((-1, -1, -1, -1), Card(player, shell).Pages);

        // The hound still sits in socket 0, so being placed does not keep a card from being sold,
        // unlike being stored, as the fang shows below.
        Assert.Equal(ResultCode.SUCCESS.Key, Sell(player, [(hound, 1)]));
        Assert.Equal(KitRows.CardPrice, Gold(player));
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.Id == hound);
        Assert.Equal(ResultCode.INVALID_INVENTORY_TYPE.Key, Sell(player, [(fang, 1)]));
    }

    [Fact]
    public void TheCardPageChosenIsKeptAndOnlyTheFourPagesAreChosen()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-pages");
        player.EnterTown("Edda");
        // Pages are numbered from 1 to 4 in this request, so 0 and 5 are the nearest wrong numbers
        // on each side.
        foreach (var page in new[] { 0, 5, -1 })
            Assert.Equal(
                ResultCode.INVALID_SOURCE_INDEX.Key,
                player.CodeOf(Protocol.CARD_QUICKSLOT_SELECT, new() { ["1"] = page })
            );
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.CARD_QUICKSLOT_SELECT, new() { ["1"] = 3 }));
        // Read from fresh join data, which shows that the choice was kept and not merely accepted.
        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT));
        Assert.Equal(3, joined.GetPacket<CharacterInfoPacket>("1").current_quick_slot);
    }

    /// <summary>
    /// Reads the whole bag because Items leaves cards out. Single throws when the card is missing,
    /// so a lost card fails the test.
    /// </summary>
    private static Held Card(TownPlayer player, long id) => Bag.Of(player).Items.Single(item => item.Id == id);

    [Fact]
    public void ALockedItemIsNotSold()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-lock");
        player.EnterTown("Edda");
        var armour = Bag.IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);

        var locked = player.Ask(
            Protocol.ITEM_LOCK,
            new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { armour } }
        );
        Assert.Equal(ResultCode.SUCCESS.Key, locked.GetInt(Response.ResultCodeKey));
        Assert.Equal(ResultCode.ITEM_LOCK.Key, Sell(player, [(armour, 1)]));
        // The same request again takes the lock off; it switches the state and carries no wanted
        // value.
        player.Ask(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { armour } });
        Assert.Equal(ResultCode.SUCCESS.Key, Sell(player, [(armour, 1)]));
    }

    /// <summary>
    /// A sale of one line, for callers that need the request itself and not just its result code.
    /// </summary>
    private static WireObject SaleOf(long id, int count)
    {
        var array = new WireArray();
        array.AddSFSObject(new WireObject { ["1"] = id, ["2"] = count });
        return new() { ["1"] = array };
    }

    /// <summary>
    /// Sends the lines in one request, in the order given and with repeats kept, which the refused
    /// sales depend on.
    /// </summary>
    private static int Sell(TownPlayer player, (long Id, int Count)[] sales)
    {
        var array = new WireArray();
        foreach (var (id, count) in sales)
            array.AddSFSObject(new WireObject { ["1"] = id, ["2"] = count });
        return player.CodeOf(Protocol.ITEM_SELL, new() { ["1"] = array });
    }

    /// <summary>The hero's stacks of gear and goods, without its cards.</summary>
    private static List<Held> Items(TownPlayer player) => [.. Bag.Of(player).Items.Where(item => !IsCard(item.Place))];

    /// <summary>
    /// Judges by place and not by the item's type; a card page counts as a card's place too.
    /// </summary>
    private static bool IsCard(eINVENTORY place) =>
        place is eINVENTORY.INVEN_CARD or eINVENTORY.STORAGE_CARD || HeroCards.IsPage(place);

    private static long Gold(TownPlayer player) => Bag.Of(player).Gold;

    /// <summary>
    /// The cast to a nullable type makes a missing item give null; without it FirstOrDefault would
    /// give the enum's zero value, which could pass for a place. Cards also give null, because
    /// Items leaves them out.
    /// </summary>
    private static eINVENTORY? Where(TownPlayer player, long id) =>
        Items(player).Where(item => item.Id == id).Select(item => (eINVENTORY?)item.Place).FirstOrDefault();
}
