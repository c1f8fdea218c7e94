/*
 * Checks that an unbind request turns gear that binds when worn into tradeable gear in return for
 * tickets. The constructor fills the shared static data tables before a server starts, and xUnit
 * runs it and Dispose around each fact, so rows edited by one test are loaded afresh for the next.
 * Within a test a hero enters town, the armour is moved from the equipment to the bag, and Give
 * writes tickets into the database the running server uses. The outcome is read from result codes,
 * bag listings, the answer's update block or a fresh join.
 */
using static Aldmere.LocalServer.Tests.ItemUseRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>Spending unbind tickets to make gear that binds when worn tradeable, against a real local server.</summary>
public sealed class ItemUnbindingTests : IDisposable
{
    private const int TicketsForTheArmour = 2;
    private const int RarityStep = 1000;

    private readonly TempFolder data = new();

    public ItemUnbindingTests()
    {
        // Has to run first, because the two rows fetched below exist only once the kit is loaded,
        // and they are then edited in place.
        Load();
        var armour = ItemInfoDataManager.Instance.Get(StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        var weapon = ItemInfoDataManager.Instance.Get(StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        armour.item_State_Type = eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM;
        weapon.item_State_Type = eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM;
        // The ticket cost is looked up by level plus 1000 for each step of rarity, so level 20
        // with rarity value 2 would give key 2020. One row is loaded, under the armour's key, with
        // a cost of 2.
        var seq = armour.requirement_Level + ((int)armour.rarity * RarityStep);
        object[][] constants =
        [
            [BasisType.ItemOwnerChangeCount.Key, seq, (int)DataUnit.Integer, $"{TicketsForTheArmour}"],
        ];
        BasisDetailDataManager.Instance.ClearData();
        BasisDetailDataManager.Instance.LoadData(TableFile.Write(constants));
        BasisDetailDataManager.Instance.Initialize();
    }

    public void Dispose()
    {
        // Cleared separately because the shared Clear does not touch this table.
        BasisDetailDataManager.Instance.ClearData();
        Clear();
        data.Dispose();
    }

    [Fact]
    public void TicketsMakeTheHerosOwnGearTradeableOnceAndARefusalChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-unbind");
        using var other = new TownPlayer(server.Address, "device-unbind-other");
        var hero = player.EnterTown("Edda");
        var stranger = other.EnterTown("Brand");
        var armourRow = ItemInfoDataManager.Instance.Get(StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        var needed = armourRow.OwnerChangeTickets()!.Value;
        // Proves that the key built in the constructor is the one the lookup uses; the ticket
        // arithmetic below rests on it.
        Assert.Equal(TicketsForTheArmour, needed);
        var armour = Bag.IdOf(player, armourRow.index);
        var weapon = Bag.IdOf(player, StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN));
        var potion = Bag.IdOf(player, StartingKit.PotionItemId);
        var strangersArmour = Bag.IdOf(other, armourRow.index);
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        Give(data.Path, stranger, [(ItemUnbinding.TicketItem, needed)]);
        // One ticket against a cost of two makes the armour fail on the count alone. The snapshot
        // below is taken after the move and the gifts, so only a refused request could make it
        // differ.
        Give(data.Path, hero, [(ItemUnbinding.TicketItem, needed - 1)]);
        var before = Bag.Of(player);

        (long Id, ResultCode Code)[] refused =
        [
            (armour, ResultCode.NOT_ENOUGH_COUNT),
            (strangersArmour, ResultCode.INVALID_SOURCE_ITEM),
            (weapon, ResultCode.INVALID_EQUIP_ITEM),
            (potion, ResultCode.INVALID_SOURCE_ITEM),
            (12345, ResultCode.INVALID_SOURCE_ITEM),
        ];
        // The weapon was not moved to the bag as the armour was, the stranger's armour is in
        // another hero's hands, and the potion is not gear. The hero sends all of these requests,
        // each expecting its own code.
        foreach (var (id, code) in refused)
            Assert.Equal(code.Key, Unbind(player, id));
        Assert.Equal(before, Bag.Of(player));
        Assert.False(IsTradeable(other, strangersArmour));

        // Give adds a second row rather than topping up the first, so the hero holds 1 + 2 = 3
        // tickets and the cost of 2 leaves 1.
        Give(data.Path, hero, [(ItemUnbinding.TicketItem, 2)]);
        Assert.Equal(ResultCode.SUCCESS.Key, Unbind(player, armour));
        Assert.True(IsTradeable(player, armour));
        Assert.Equal(1, Tickets(player));
        // The one ticket left is below the cost, yet the expected code is not NOT_ENOUGH_COUNT:
        // being tradeable already outranks being short of tickets.
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, Unbind(player, armour));
        Assert.Equal(1, Tickets(player));
    }

    /// <summary>Gear never bound trades as it is and gear bound for good stays so: neither takes a ticket.</summary>
    [Fact]
    public void GearThatDoesNotBindWhenWornIsRefusedAndNothingIsCharged()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-unbind-never-bound");
        var hero = player.EnterTown("Edda");
        var armourRow = ItemInfoDataManager.Instance.Get(StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        var armour = Bag.IdOf(player, armourRow.index);
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        var needed = armourRow.OwnerChangeTickets()!.Value;
        // With the full cost in the bag, a refusal below can only come from the item's state and
        // not from missing tickets.
        Give(data.Path, hero, [(ItemUnbinding.TicketItem, needed)]);
        var before = Bag.Of(player);
        eITEM_STATE_TYPE[] refused =
        [
            eITEM_STATE_TYPE.UNBIND_ITEM,
            eITEM_STATE_TYPE.BIND_ON_ACCOUNT_ITEM,
            eITEM_STATE_TYPE.BIND_ON_PICKUP_ITEM,
        ];
        foreach (var state in refused)
        {
            // This is the row object held by the static table, so the change reaches the next
            // request without restarting the server.
            armourRow.item_State_Type = state;
            Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Unbind(player, armour));
        }

        Assert.Equal(before, Bag.Of(player));
        Assert.False(IsTradeable(player, armour));

        // With the state put back, the same armour and the same tickets succeed, which shows that
        // the state alone caused the refusals. The 2 tickets pay the cost of 2 and leave 0.
        armourRow.item_State_Type = eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM;
        Assert.Equal(ResultCode.SUCCESS.Key, Unbind(player, armour));
        Assert.Equal(0, Tickets(player));
    }

    [Fact]
    public void TheUpdateBlockCarriesTheTakenTicketsAndTheTradeableItem()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-unbind-update");
        var hero = player.EnterTown("Edda");
        var armourRow = ItemInfoDataManager.Instance.Get(StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN))!;
        var armour = Bag.IdOf(player, armourRow.index);
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        // Exactly the cost is given, so the stack is used up and must be reported as DELETE; a
        // spare ticket here would break the last assertion.
        Give(data.Path, hero, [(ItemUnbinding.TicketItem, armourRow.OwnerChangeTickets()!.Value)]);

        var answer = new Response(player.Ask(Protocol.ITEM_UNBIND, new() { ["1"] = armour }));
        // An answer without an item list becomes an empty one, so the test fails on its assertions
        // and not on a null.
        var changed = answer.GetCUD().items ?? [];

        Assert.Contains(changed, item => item.char_item.unique_id == armour && item.char_item.exchange_bool);
        Assert.Contains(
            changed,
            item => item.char_item.item_id == ItemUnbinding.TicketItem && item.dirty_type == eDIRTY_TYPE.DELETE
        );
    }

    private static int Unbind(TownPlayer player, long id) => player.CodeOf(Protocol.ITEM_UNBIND, new() { ["1"] = id });

    /// <summary>
    /// Sums over rows because repeated gifts leave the tickets in several stacks.
    /// </summary>
    private static int Tickets(TownPlayer player) =>
        Bag.Of(player).Items.Where(item => item.ItemId == ItemUnbinding.TicketItem).Sum(item => item.Count);

    /// <summary>
    /// Joins again and reads the flag from the item list under key "3". Single throws when the id
    /// is missing or listed twice, so the hero must own the item even where false is expected.
    /// </summary>
    private static bool IsTradeable(TownPlayer player, long id)
    {
        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT));
        var items = joined.GetPacketArray<CharacterItemPacket>("3") ?? [];
        return items.Single(item => item.unique_id == id).exchange_bool;
    }
}
