/*
 * Plays card requests against a server on a temporary folder and compares result codes and the
 * hero's whole holdings before and after. A test enters town with the starting cards, then uses
 * Give, GiveItems, SetMoney, SetGrowth or PutInStorage to write the state it needs straight into
 * the server's SQLite database while the server runs. Growth, Evolution and Combine build the
 * requests, and Find and Bag.Of read the outcome back through the player. A snapshot to compare
 * with must be taken after the last such preparation, or the preparation itself would show up as a
 * change.
 */
using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>Growing, evolving, combining, storing and handing over cards, against a real local server and the game's tables.</summary>
public sealed partial class CardGrowthTests : BuiltTablesTest
{
    // Cards of the tables: plain weapon cards of fire and wind, a plain armour card, a rare fire weapon card, an outfit
    // card, and an epic one.
    private const int EmberFang = 90001;
    private const int BrookShell = 90002;
    private const int GaleFeather = 90003;
    private const int ClayWard = 90004;
    private const int CinderHound = 90005;
    private const int LanternSprite = 90009;
    private const int MountainKing = 90012;
    private const int IronScrap = 75001;
    private const int ClothBolt = 75002;

    private readonly TempFolder data = new();

    /// <summary>
    /// Servers and players are using locals of the tests, so they are already disposed when the
    /// folder goes.
    /// </summary>
    public override void Dispose()
    {
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void FeedingCardsRaisesTheLevelThatThePredictionNamesForItsPrice()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-grow");
        var hero = player.EnterTown("Edda");
        var target = CardOf(player, EmberFang);
        // The first material is fed alone to check one exact step; the other three then take the
        // card to its highest level.
        long[] materials = Give(hero, [GaleFeather, ClayWard, GaleFeather, ClayWard], gold: 1000);
        var row = ItemInfoDataManager.Instance.Get(EmberFang)!;

        var first = player.Ask(Protocol.CARD_GROWTH, Growth(eINVENTORY.INVEN_CARD, target, materials[0]));

        Assert.Equal(ResultCode.SUCCESS.Key, first.GetInt(Response.ResultCodeKey));
        Assert.Equal((int)CardInventory.Inventory, first.GetInt("1"));
        var grown = Find(player, target);
        // A fresh card stands at level 1 with 0 experience. The material was a GaleFeather, yet
        // its experience is worked out from the target's row, so the expectation relies on both
        // plain weapon cards yielding the same amount.
        var expected = CardUpgradeHelper.Predict(row.rarity, 1, 0, ItemCard.IngredientExpOf(row, 1, 0));
        Assert.Equal((expected.Level, expected.Exp), (grown.Growth.Level, grown.Growth.Exp));
        // Keeps the comparison above from passing on a prediction that gains no level.
        Assert.True(grown.Growth.Level > 1);
        // The price is counted per material, and one was fed: 1000 less one material_Cost.
        Assert.Equal(1000 - row.material_Cost, Bag.Of(player).Gold);
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.Id == materials[0]);
        // The grown card stands first among the changed entries, the materials are deleted.
        var changes = new Response(first).GetCUD().items!;
        Assert.Equal((eDIRTY_TYPE.UPDATE, target), (changes[0].dirty_type, changes[0].char_item.unique_id));
        Assert.Equal(eDIRTY_TYPE.DELETE, changes[1].dirty_type);

        // The range leaves out materials[0], which the first growth has already consumed.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.CARD_GROWTH, Growth(eINVENTORY.INVEN_CARD, target, materials[1..]))
        );
        var full = Find(player, target);
        Assert.Equal(BasisType.CardGrowthLevelMax.GetInt(), full.Growth.Level);
        Assert.Equal(ItemCard.BonusAbilityOf(row, full.Growth.Level), full.Growth.Bonus);
        // Shows that the bonus really differs between level 1 and the top, so the check above
        // would catch a bonus that was never updated.
        Assert.NotEqual(ItemCard.BonusAbilityOf(row, 1), full.Growth.Bonus);
    }

    /// <summary>Each request that the rules refuse answers its code and leaves everything as it was.</summary>
    [Fact]
    public void AGrowthThatTheRulesRefuseChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-refuse");
        using var other = new TownPlayer(server.Address, "device-other");
        var hero = player.EnterTown("Edda");
        other.EnterTown("Brand");
        var target = CardOf(player, EmberFang);
        var locked = CardOf(player, BrookShell);
        var placed = CardOf(player, CinderHound);
        // The rubies are for moving the last of these cards into storage, which has a price; the
        // gold keeps the refusals below from being about money.
        long[] loose = Give(
            hero,
            [GaleFeather, ClayWard, GaleFeather, ClayWard, GaleFeather, ClayWard],
            gold: 1000,
            ruby: 10
        );
        var stored = loose[^1];
        var othersCard = CardOf(other, EmberFang);
        // From here one card is locked, one sits in socket 0 of the first page and one lies in
        // storage. These moves change the holdings, so they come before the snapshot.
        Assert.Equal(ResultCode.SUCCESS.Key, Lock(player, locked));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, placed, eINVENTORY.CARD_QUICKSLOT_1, -1, 0)
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, stored, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        // Adds 0 to 10 to the first id, giving eleven different ids: 40 would become 40 to 50. The
        // repeated id is a case of its own in the table.
        var eleven = Enumerable.Repeat(loose[0], 11).Select((id, i) => id + i).ToArray();
        var before = Bag.Of(player);

        (WireObject Asked, ResultCode Refused)[] cases =
        [
            (Growth(eINVENTORY.INVEN_CARD, target), ResultCode.BAD_REQUEST),
            (Growth(eINVENTORY.INVEN_CARD, target, target), ResultCode.BAD_REQUEST),
            (Growth(eINVENTORY.INVEN_CARD, target, loose[0], loose[0]), ResultCode.BAD_REQUEST),
            (Growth(eINVENTORY.INVEN_CARD, target, eleven), ResultCode.BAD_REQUEST),
            (Growth(eINVENTORY.INVEN_CARD, target, stored), ResultCode.BAD_REQUEST),
            (Growth(eINVENTORY.INVEN_CARD, target, othersCard), ResultCode.BAD_REQUEST),
            (Growth(eINVENTORY.INVEN_CARD, target, locked), ResultCode.ITEM_LOCK),
            (Growth(eINVENTORY.INVEN_CARD, target, placed), ResultCode.QUICKSLOT_CARD),
            (Growth(eINVENTORY.INVEN_CARD, locked, loose[0]), ResultCode.ITEM_LOCK),
            (Growth(eINVENTORY.INVEN_CARD, othersCard, loose[0]), ResultCode.INVALID_SOURCE_ITEM),
            (Growth(eINVENTORY.STORAGE_CARD, stored, loose[0]), ResultCode.INVALID_SOURCE_ITEM),
            (Growth(eINVENTORY.CARD_QUICKSLOT_1, target, loose[0]), ResultCode.INVALID_SOURCE_ITEM),
            (Growth(eINVENTORY.CARD_QUICKSLOT_2, placed, loose[0]), ResultCode.INVALID_SOURCE_ITEM),
        ];
        // Since each refusal must leave the holdings equal to the same snapshot, every case starts
        // from the same state and their order does not matter.
        foreach (var (asked, refused) in cases)
        {
            Assert.Equal(refused.Key, player.CodeOf(Protocol.CARD_GROWTH, asked));
            Assert.Equal(before, Bag.Of(player));
        }

        // Emptied only after the table has run, so that no earlier case could be refused for lack
        // of gold.
        SetMoney(hero, gold: 0, ruby: 0);
        Assert.Equal(
            ResultCode.NOT_ENOUGH_GOLD.Key,
            player.CodeOf(Protocol.CARD_GROWTH, Growth(eINVENTORY.INVEN_CARD, target, loose[0]))
        );
        // Only the items are compared, because SetMoney has just changed the balances in the
        // snapshot.
        Assert.Equal(before.Items, Bag.Of(player).Items);
    }

    /// <summary>A card that a page places may be named by the card bag or by that page, and the reply says it is placed.</summary>
    [Theory]
    [InlineData(eINVENTORY.INVEN_CARD)]
    [InlineData(eINVENTORY.CARD_QUICKSLOT_1)]
    public void APlacedCardGrowsByEitherOfItsKinds(eINVENTORY kind)
    {
        // The card is placed in socket 0 of the first page, then named once by the bag and once by
        // that page. Both must succeed.
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-placed");
        var hero = player.EnterTown("Edda");
        var target = CardOf(player, EmberFang);
        long[] materials = Give(hero, [GaleFeather], gold: 100);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, target, eINVENTORY.CARD_QUICKSLOT_1, -1, 0)
        );

        var reply = player.Ask(Protocol.CARD_GROWTH, Growth(kind, target, materials));

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        // The reply tells where the card is, not which kind the request named: it is Equip even
        // when the request said INVEN_CARD.
        Assert.Equal((int)CardInventory.Equip, reply.GetInt("1"));
        // Growing must not take the card out of its socket.
        Assert.Equal(0, Find(player, target).Pages.Item1);
    }

    [Fact]
    public void AFullCardEvolvesUnderItsOwnIdAndKeepsItsSocket()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-evolve");
        var hero = player.EnterTown("Edda");
        var target = CardOf(player, EmberFang);
        // The gold has to cover both the growth and the evolution that follows.
        long[] materials = Give(hero, [GaleFeather, ClayWard, GaleFeather, ClayWard], gold: 10000);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, target, eINVENTORY.CARD_QUICKSLOT_1, -1, 0)
        );
        // The card is still at level 1 here, which is refused before materials come into question.
        Assert.Equal(
            ResultCode.BAD_REQUEST.Key,
            player.CodeOf(Protocol.CARD_EVOLUTION, Evolution(eINVENTORY.INVEN_CARD, target))
        );
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.CARD_GROWTH, Growth(eINVENTORY.CARD_QUICKSLOT_1, target, materials))
        );
        var evolution = CardEvolutionDataManager.Instance.Get(
            ItemInfoDataManager.Instance.Get(EmberFang)!.card_Evolution
        )!;
        // The same request now fails for another reason: feeding has filled the card, and only the
        // scrap and cloth are lacking.
        Assert.Equal(
            ResultCode.NOT_ENOUGH_MATERIAL.Key,
            player.CodeOf(Protocol.CARD_EVOLUTION, Evolution(eINVENTORY.INVEN_CARD, target))
        );
        // Gives exactly the counts that the evolution row asks for, so that success must leave
        // neither item behind.
        GiveItems(
            hero,
            [(IronScrap, evolution.material_Item_Count), (ClothBolt, evolution.method_1_Material_Item_Count)]
        );
        // Taken after the growth was paid, so the gold difference below is the evolution's cost
        // alone.
        var before = Bag.Of(player);

        var reply = player.Ask(Protocol.CARD_EVOLUTION, Evolution(eINVENTORY.CARD_QUICKSLOT_1, target));

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        var evolved = Find(player, target);
        Assert.Equal(evolution.reward_card_codename, evolved.ItemId);
        var resultRow = ItemInfoDataManager.Instance.Get(evolved.ItemId)!;
        // Evolution starts the card over at level 1 with no experience, and its bonus comes from
        // the row of the new card, not the old one.
        Assert.Equal((1, 0, ItemCard.BonusAbilityOf(resultRow, 1)), evolved.Growth);
        Assert.Equal(0, evolved.Pages.Item1);
        Assert.Equal(before.Gold - evolution.gold_Cost, Bag.Of(player).Gold);
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.ItemId is IronScrap or ClothBolt);
        // The evolved card is the last entry that is not a deletion.
        var last = new Response(reply).GetCUD().items!.Last(change => change.dirty_type != eDIRTY_TYPE.DELETE);
        Assert.Equal(target, last.char_item.unique_id);
    }

    [Fact]
    public void AnEpicOrLockedCardDoesNotEvolve()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-epic");
        var hero = player.EnterTown("Edda");
        var epic = Give(hero, [MountainKing], gold: 100000)[0];
        var target = CardOf(player, EmberFang);
        // Both cards are made full and given items and gold, so that rarity and the lock are left
        // as the reasons for refusal.
        SetGrowth(epic, BasisType.CardGrowthLevelMax.GetInt());
        SetGrowth(target, BasisType.CardGrowthLevelMax.GetInt());
        GiveItems(hero, [(IronScrap, 50), (ClothBolt, 50)]);
        Assert.Equal(ResultCode.SUCCESS.Key, Lock(player, target));
        var before = Bag.Of(player);

        Assert.Equal(
            ResultCode.ALREADY_MAX.Key,
            player.CodeOf(Protocol.CARD_EVOLUTION, Evolution(eINVENTORY.INVEN_CARD, epic))
        );
        Assert.Equal(
            ResultCode.ITEM_LOCK.Key,
            player.CodeOf(Protocol.CARD_EVOLUTION, Evolution(eINVENTORY.INVEN_CARD, target))
        );
        Assert.Equal(before, Bag.Of(player));
    }

    [Fact]
    public void TwoCardsOfARarityCombineIntoAnotherUnderTheTargetsId()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-combine");
        var hero = player.EnterTown("Edda");
        var target = CardOf(player, EmberFang);
        // The order matters to the indexes below: 0 is a plain weapon card like the target, 1 is a
        // rare one, 2 and 3 are two outfit cards of the same kind.
        long[] materials = Give(hero, [GaleFeather, CinderHound, LanternSprite, LanternSprite], gold: 1000, ruby: 0);
        var change = DataManagerHelper.GetCardChangeData(eRARITY.NORMAL, eCARD_TYPE.WEAPON_CARD)!;
        var before = Bag.Of(player);

        // A plain target with a rare material: both are weapon cards, but their rarities differ.
        Assert.Equal(
            ResultCode.INVALID_TARGET_ITEM.Key,
            player.CodeOf(Protocol.CARD_COMBINE, Combine(target, materials[1]))
        );
        // Outfit cards have no change on offer: the server refuses them, whatever the client lets through.
        Assert.Equal(
            ResultCode.BAD_REQUEST.Key,
            player.CodeOf(Protocol.CARD_COMBINE, Combine(materials[2], materials[3]))
        );
        // Checked once for both refusals, neither of which may take a card or gold.
        Assert.Equal(before, Bag.Of(player));

        var reply = player.Ask(Protocol.CARD_COMBINE, Combine(target, materials[0]));

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        var after = Bag.Of(player);
        var result = Find(player, target);
        // The result is drawn, so the test pins only what must hold for any draw: the same rarity,
        // a card other than the target's old one, and the target's id.
        Assert.Equal(eRARITY.NORMAL, ItemInfoDataManager.Instance.Get(result.ItemId)!.rarity);
        Assert.NotEqual(EmberFang, result.ItemId);
        Assert.DoesNotContain(after.Items, item => item.Id == materials[0]);
        Assert.Equal(before.Gold - change.change_cost_count, after.Gold);
        // Two cards go in and one comes out, so the bag holds one entry fewer.
        Assert.Equal(before.Items.Count - 1, after.Items.Count);
    }

    [Fact]
    public void StoringACardCostsTheRubiesItsDetailsShow()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-store");
        var hero = player.EnterTown("Edda");
        var card = CardOf(player, CinderHound);
        var price = ItemInfoDataManager.Instance.Get(CinderHound)!.storage_cost;
        // A free card would make the refusal below impossible and price - 1 negative.
        Assert.True(price > 0);
        // One ruby short is the nearest balance that must still be refused.
        SetMoney(hero, gold: 0, ruby: price - 1);
        var before = Bag.Of(player);

        Assert.Equal(
            ResultCode.NOT_ENOUGH_FREE_CASH.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, card, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        Assert.Equal(before, Bag.Of(player));

        // Exactly the price must be enough, and leaves a balance of 0.
        SetMoney(hero, gold: 0, ruby: price);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, card, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        Assert.Equal((0, eINVENTORY.STORAGE_CARD), (Bag.Of(player).Ruby, Find(player, card).Place));
        // Taking the card out again succeeds with no rubies left, so only the way into storage is
        // paid.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.STORAGE_CARD, card, eINVENTORY.INVEN_CARD, -1, -1)
        );
        Assert.Equal(eINVENTORY.INVEN_CARD, Find(player, card).Place);
    }

    [Fact]
    public void AFullCardStorageTakesACardOnceARowOfPlacesIsBought()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-card-storage");
        var hero = player.EnterTown("Edda");
        var card = CardOf(player, BrookShell);
        var price = ItemInfoDataManager.Instance.Get(BrookShell)!.storage_cost;
        // An allowance for buying the row of places, given in gold and in rubies alike.
        const int placesMoney = 1000;
        // Fills the storage to its starting size. The card's own storage price is added on top of
        // the allowance, so that buying places cannot use up the rubies the last move needs.
        PutInStorage(
            Give(
                hero,
                [.. Enumerable.Repeat(ClayWard, BagSizes.CardStorage)],
                gold: placesMoney,
                ruby: placesMoney + price
            )
        );

        // The rubies suffice here, so the refusal is about room alone.
        Assert.Equal(
            ResultCode.NOT_ENOUGH_INVEN.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, card, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        var grown = player.Ask(
            Protocol.INVEN_EXPAND,
            new() { ["1"] = (int)eINVENTORY.STORAGE_CARD, ["2"] = HeroBag.RowLength }
        );
        // The reply gives the new total of places, not the number added.
        Assert.Equal(BagSizes.CardStorage + HeroBag.RowLength, grown.GetInt("2"));
        // Passes if either balance changed; which currency pays for the row is left open.
        Assert.NotEqual((placesMoney, placesMoney + price), Money(hero));

        // Repeats the refused move unchanged: the bought row is the only difference.
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, card, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        Assert.Equal(eINVENTORY.STORAGE_CARD, Find(player, card).Place);
    }

    [Fact]
    public void ACardOfTheBagChangesOwnerForTheTicketsOfItsRarity()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-owner");
        var hero = player.EnterTown("Edda");
        var card = CardOf(player, CinderHound);
        // This second card lies in storage, to show that only a card in the bag can be unbound.
        var stored = CardOf(player, BrookShell);
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            Bag.Move(player, eINVENTORY.INVEN_CARD, stored, eINVENTORY.STORAGE_CARD, -1, -1)
        );
        // The ticket count is looked up by rarity, and CinderHound is a rare card.
        var tickets = BasisType.CardOwnerChangeCount.GetInt((int)eRARITY.RARE);
        GiveItems(hero, [(ItemUnbinding.TicketItem, tickets)]);

        Assert.Equal(
            ResultCode.INVALID_INVENTORY_TYPE.Key,
            player.CodeOf(Protocol.ITEM_UNBIND, new() { ["1"] = stored })
        );
        // The hero had exactly enough tickets, so this success also shows that the refused request
        // above took none.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.ITEM_UNBIND, new() { ["1"] = card }));
        Assert.DoesNotContain(Bag.Of(player).Items, item => item.ItemId == ItemUnbinding.TicketItem);
        // No tickets are left by now, yet the answer is ALREADY_EXISTS: the card's changed state
        // is reported, not the lack of tickets.
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, player.CodeOf(Protocol.ITEM_UNBIND, new() { ["1"] = card }));
    }

    /// <summary>
    /// With no materials given, params sends an empty array under "3", which is how the refusal of
    /// an empty growth is tried.
    /// </summary>
    private static WireObject Growth(eINVENTORY kind, long target, params long[] materials) =>
        new()
        {
            ["1"] = (int)kind,
            ["2"] = target,
            ["3"] = materials,
        };

    private static WireObject Evolution(eINVENTORY kind, long card) => new() { ["1"] = (int)kind, ["2"] = card };

    /// <summary>
    /// The request names the card bag as the place of the target; the material is given by its id
    /// alone.
    /// </summary>
    private static WireObject Combine(long target, long material) =>
        new()
        {
            ["1"] = (int)eINVENTORY.INVEN_CARD,
            ["2"] = target,
            ["3"] = material,
        };

    private static int Lock(TownPlayer player, long card) =>
        player.CodeOf(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_CARD, ["2"] = new[] { card } });

    private static long CardOf(TownPlayer player, int itemId) => Bag.IdOf(player, itemId);

    /// <summary>
    /// Asks the server anew on each call. Single throws when the id is gone or appears twice, so a
    /// lookup also proves that the card kept its id.
    /// </summary>
    private static Held Find(TownPlayer player, long id) => Bag.Of(player).Items.Single(item => item.Id == id);

    /// <summary>Puts loose cards into the hero's card bag and sets its money; gives the cards' unique ids.</summary>
    private long[] Give(int hero, int[] cards, long gold = 0, int ruby = 0)
    {
        using var connection = Open();
        // One insert per card, in the order given, so ids[i] belongs to cards[i] and a card listed
        // twice gets two ids. ToArray runs the inserts here, while the connection is open.
        var ids = cards
            .Select(card =>
            {
                using var insert = connection.CreateCommand();
                insert.CommandText =
                    "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $slot) RETURNING unique_id";
                insert.Parameters.AddWithValue("$hero", hero);
                insert.Parameters.AddWithValue("$item", card);
                insert.Parameters.AddWithValue("$slot", HeroCards.InCardBag);
                return (long)insert.ExecuteScalar()!;
            })
            .ToArray();
        // Sets the balances rather than adding to them: a call that leaves out gold or ruby
        // empties that purse.
        SetMoney(hero, gold, ruby);
        return ids;
    }

    /// <summary>
    /// Moves the cards by changing their slot in the database, so no storage price is paid and no
    /// limit on places is checked.
    /// </summary>
    private void PutInStorage(long[] cards)
    {
        using var connection = Open();
        foreach (var card in cards)
        {
            using var move = connection.CreateCommand();
            move.CommandText = "UPDATE hero_items SET slot = $slot WHERE unique_id = $id";
            move.Parameters.AddWithValue("$slot", HeroCards.InCardStorage);
            move.Parameters.AddWithValue("$id", card);
            move.ExecuteNonQuery();
        }
    }

    private void GiveItems(int hero, (int ItemId, int Count)[] items)
    {
        // ItemUseRows.Give also takes balances, so the current ones are read first and handed over
        // to keep the hero's money as it was.
        var (gold, ruby) = Money(hero);
        ItemUseRows.Give(data.Path, hero, items, gold, ruby);
    }

    private (long Gold, int Ruby) Money(int hero)
    {
        using var connection = Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT gold, ruby FROM heroes WHERE id = $hero";
        read.Parameters.AddWithValue("$hero", hero);
        using var row = read.ExecuteReader();
        row.Read();
        return (row.GetInt64(0), row.GetInt32(1));
    }

    /// <summary>
    /// Overwrites both balances at once; a test that wants to change only one must pass the other's
    /// present value.
    /// </summary>
    private void SetMoney(int hero, long gold, int ruby)
    {
        using var connection = Open();
        using var money = connection.CreateCommand();
        money.CommandText = "UPDATE heroes SET gold = $gold, ruby = $ruby WHERE id = $hero";
        money.Parameters.AddWithValue("$gold", gold);
        money.Parameters.AddWithValue("$ruby", ruby);
        money.Parameters.AddWithValue("$hero", hero);
        money.ExecuteNonQuery();
    }

    /// <summary>Raises a card straight to a level, as only feeding it would.</summary>
    private void SetGrowth(long card, int level)
    {
        using var connection = Open();
        using var write = connection.CreateCommand();
        // REPLACE also covers a card that already has a growth row. Experience and bonus are
        // written as 0 whatever the level, so a test of the bonus has to grow its card by feeding
        // instead.
        write.CommandText =
            "INSERT OR REPLACE INTO hero_card_growth (unique_id, level, exp, bonus_ability) VALUES ($id, $level, 0, 0)";
        write.Parameters.AddWithValue("$id", card);
        write.Parameters.AddWithValue("$level", level);
        write.ExecuteNonQuery();
    }

    /// <summary>
    /// Opens the same database file that the running server uses. The caller owns the connection
    /// and must dispose it.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection($"Data Source={Path.Combine(data.Path, Database.FileName)}");
        connection.Open();
        return connection;
    }
}
