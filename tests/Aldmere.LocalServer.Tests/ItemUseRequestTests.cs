/*
 * Sends item requests to a running server and compares result codes, bag contents and money with
 * the constants that ItemUseRows loads into the data tables. Most of the facts first enter town,
 * then call Give, which needs the hero's row to exist, and look up item ids in the bag. Refused
 * requests come before the successful one, often between two equal snapshots, so a refusal that
 * charged or changed something would show. The private helpers at the end build the request
 * parameters under their numbered keys.
 */
using static Aldmere.LocalServer.Tests.ItemUseRows;

namespace Aldmere.LocalServer.Tests;

/// <summary>Opening boxes, eating, breaking gear up and buying places, against a real local server.</summary>
public sealed class ItemUseRequestTests : IDisposable
{
    private readonly TempFolder data = new();

    /// <summary>
    /// Runs before the test body, so the tables are full by the time a server starts; xUnit makes a
    /// new instance for each fact.
    /// </summary>
    public ItemUseRequestTests() => Load();

    public void Dispose()
    {
        // The test's own using variables have already closed its players and server when this
        // runs, so the tables are not emptied under a live server.
        Clear();
        data.Dispose();
    }

    [Fact]
    public void ABoxGivesItsPackageAndAnOpeningThatCannotBeMadeChangesNothing()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-box");
        using var other = new TownPlayer(server.Address, "device-box-other");
        var hero = player.EnterTown("Edda");
        var stranger = other.EnterTown("Brand");
        Give(data.Path, hero, [(Box, 3)]);
        Give(data.Path, stranger, [(Box, 1)]);
        var box = Bag.IdOf(player, Box);
        var strangersBox = Bag.IdOf(other, Box);
        // Taken after the gifts, so that it can be compared with the bag once all the refusals are
        // done.
        var before = Bag.Of(player);

        (long Id, int? Count, ResultCode Code)[] refused =
        [
            (box, 0, ResultCode.NOT_ENOUGH_COUNT),
            (box, -2, ResultCode.NOT_ENOUGH_COUNT),
            (box, 4, ResultCode.NOT_ENOUGH_COUNT),
            (strangersBox, null, ResultCode.INVALID_SOURCE_ITEM),
            (Bag.IdOf(player, StartingKit.PotionItemId), null, ResultCode.INVALID_INVENTORY_TYPE),
        ];
        // The hero holds 3 boxes, so 4 is one too many, while 0 and -2 get the same code. The
        // stranger's box fails on ownership, and the potion fails because it is no box, although
        // it stacks like one.
        foreach (var (id, count, code) in refused)
            Assert.Equal(code.Key, Open(player, id, count));
        Assert.Equal(before, Bag.Of(player));

        Assert.Equal(ResultCode.SUCCESS.Key, Open(player, box, 2));
        var after = Bag.Of(player);
        Assert.Equal(1, after.Items.Single(item => item.Id == box).Count);
        // Give left the gold at 0, so the total is just the two boxes' share: 2 * 50 = 100.
        Assert.Equal(2 * BoxGold, after.Gold);
        // Summed over stacks, so the check holds whether the 2 * 2 = 4 new potions join the
        // starting stack or form another.
        var potions = after.Items.Where(item => item.ItemId == StartingKit.PotionItemId).Sum(item => item.Count);
        Assert.Equal(StartingKit.PotionCount + (2 * BoxPotions), potions);
        Assert.Equal(1, Bag.Of(other).Items.Single(item => item.Id == strangersBox).Count);
    }

    [Fact]
    public void FoodIsEatenOnceAndItsBuffComesBackWithTheHero()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-food");
        var hero = player.EnterTown("Edda");
        Give(data.Path, hero, [(Food, 2)]);
        var food = Bag.IdOf(player, Food);

        // Supplies an item that is not food for the refusal below. The food's id was read earlier
        // and stays valid, since Give only inserts rows.
        Give(data.Path, hero, [(Box, 1)]);
        Assert.Equal(ResultCode.WRONG_ITEM_TYPE.Key, Eat(player, Bag.IdOf(player, Box)));
        Assert.Equal(ResultCode.SUCCESS.Key, Eat(player, food));
        Assert.Equal(1, Bag.Of(player).Items.Single(item => item.Id == food).Count);

        // Joining again is what shows that the buff is kept with the hero and not merely announced
        // in the answer to eating.
        var buffs = new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacketArray<CostumeAndFoodBuffInfoPacket>(
            "8"
        )!;
        var buff = Assert.Single(buffs);
        Assert.Equal(Food, buff.ProductID);
        Assert.Equal(eBUFF_GROUP_TYPE.BASIC, buff.BuffGroupType);
        // Only the sign is checked, because the loaded time of 600 may already be running down.
        Assert.True(buff.BuffRemainTime > 0);
    }

    [Fact]
    public void GearBreaksUpIntoItsMaterialsButLockedOrWornGearDoesNot()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-extract");
        player.EnterTown("Edda");
        var armour = Bag.IdOf(player, StartingKit.ArmourOf(eREQUIREMENT_CLASS.SWORDMAN));

        // The armour is still worn here. Each step below removes one obstacle, so the order of
        // moves, locks and requests decides which code comes back.
        Assert.Equal(ResultCode.INVALID_INVENTORY_TYPE.Key, Extract(player, armour));
        Bag.Move(player, eINVENTORY.ITEM_EQUIP, armour, eINVENTORY.INVEN_ITEM, -1, -1);
        player.Ask(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { armour } });
        Assert.Equal(ResultCode.ITEM_LOCK.Key, Extract(player, armour));
        // The armour is still locked, but naming it twice gives INVALID_SOURCE_ITEM and not
        // ITEM_LOCK: a repeated id is turned down ahead of the lock.
        Assert.Equal(ResultCode.INVALID_SOURCE_ITEM.Key, Extract(player, armour, armour));
        // The lock request is a toggle: the same parameters that locked the armour now unlock it,
        // which the successful extraction below depends on.
        player.Ask(Protocol.ITEM_LOCK, new() { ["1"] = (int)eINVENTORY.INVEN_ITEM, ["2"] = new[] { armour } });

        Assert.Equal(ResultCode.SUCCESS.Key, Extract(player, armour));
        var after = Bag.Of(player);
        Assert.DoesNotContain(after.Items, item => item.Id == armour);
        Assert.Equal(ScrapsPerPiece, after.Items.Single(item => item.ItemId == Scrap).Count);
    }

    [Fact]
    public void PlacesAreBoughtInRowsOfSixUpToTheLargestBagForWhatTheyCost()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-expand");
        var hero = player.EnterTown("Edda");
        // 100 gold is less than six storage places cost (6 * 25 = 150), while the rubies are
        // plentiful, so the bag's refusals cannot be blamed on money.
        Give(data.Path, hero, [], gold: 100, ruby: 1000);

        (eINVENTORY Kind, int Count, ResultCode Code)[] refused =
        [
            (eINVENTORY.INVEN_ITEM, 0, ResultCode.BAD_REQUEST),
            (eINVENTORY.INVEN_ITEM, -6, ResultCode.BAD_REQUEST),
            (eINVENTORY.INVEN_ITEM, 7, ResultCode.BAD_REQUEST),
            (eINVENTORY.INVEN_ITEM, BagSizes.MostItems - BagSizes.Items + 6, ResultCode.OVER_MAX_COUNT),
            (eINVENTORY.STORAGE_ITEM, 6, ResultCode.NOT_ENOUGH_GOLD),
            (eINVENTORY.INVEN_CARD, BagSizes.MostCards - BagSizes.Cards + 6, ResultCode.OVER_MAX_COUNT),
            (eINVENTORY.STORAGE_CARD, 6, ResultCode.NOT_ENOUGH_GOLD),
            (eINVENTORY.EXCHANGE, 6, ResultCode.INVALID_INVENTORY_TYPE),
        ];
        // Counts must be positive multiples of six, which rules out 0, -6 and 7. The largest size
        // less the starting size, plus 6, is one row past the limit.
        foreach (var (kind, count, code) in refused)
            Assert.Equal(code.Key, Expand(player, kind, count).GetInt(Response.ResultCodeKey));
        // Gold, rubies and bag size are compared together, so a refusal that charged or enlarged
        // anything would fail here.
        Assert.Equal((100, 1000, BagSizes.Items), Bag.Money(player));

        var bought = Expand(player, eINVENTORY.INVEN_ITEM, 12);
        Assert.Equal(BagSizes.Items + 12, bought.GetInt("2"));
        // Twelve places at 5 rubies cost 60, leaving 940, and the gold is untouched.
        Assert.Equal((100, 1000 - (12 * PlaceRubies), BagSizes.Items + 12), Bag.Money(player));
    }

    [Fact]
    public void TheCardBagAndTheCardStorageGrowForTheirPricesAndTheJoinSaysHowLarge()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-card-expand");
        var hero = player.EnterTown("Edda");
        // Enough for both purchases: 18 card places take 18 * 3 = 54 rubies and 6 storage places
        // take 6 * 25 = 150 gold, leaving 46 rubies and 850 gold.
        Give(data.Path, hero, [], gold: 1000, ruby: 100);

        var cards = Expand(player, eINVENTORY.INVEN_CARD, 18);
        Assert.Equal(BagSizes.Cards + 18, cards.GetInt("2"));
        var storage = Expand(player, eINVENTORY.STORAGE_CARD, 6);
        Assert.Equal(BagSizes.CardStorage + 6, storage.GetInt("2"));

        var joined = new Response(player.Ask(Protocol.JOIN_GAME_INIT)).GetPacket<CharacterInfoPacket>("1");
        // The expansion counts hold only the places bought, whereas the answers above gave the
        // whole new size. The total counts below hold the largest size that can be reached.
        Assert.Equal((18, 6), (joined.expansion_card_inventory_count, joined.expansion_card_storage_count));
        Assert.Equal(
            (BagSizes.MostCards, BagSizes.MostCardStorage),
            (joined.total_card_inventory_count, joined.total_card_storage_count)
        );
        Assert.Equal((1000 - (6 * StoragePlaceGold), 100 - (18 * CardPlaceRubies)), (joined.gold, joined.ruby));
        // Card places must not be counted as item places, so both item counts stay at zero.
        Assert.Equal((0, 0), (joined.expansion_item_inventory_count, joined.expansion_item_storage_count));
    }

    /// <summary>
    /// A null count leaves key "2" out of the request altogether, which is different from sending
    /// 0.
    /// </summary>
    private static int Open(TownPlayer player, long id, int? count)
    {
        var parameters = new WireObject { ["1"] = id };
        if (count is { } some)
            parameters["2"] = some;
        return player.CodeOf(Protocol.REQUEST_OPEN_RANDOMBOX, parameters);
    }

    private static int Eat(TownPlayer player, long id) => player.CodeOf(Protocol.EAT_FOOD, new() { ["1"] = id });

    /// <summary>
    /// The ids go out as given, repeats included; the test of a doubled id relies on that.
    /// </summary>
    private static int Extract(TownPlayer player, params long[] ids) =>
        player.CodeOf(Protocol.ITEM_EXTRACTION, new() { ["1"] = ids });

    /// <summary>
    /// Returns the whole answer, since callers read the result code after a refusal and the new
    /// size under key "2" after a purchase.
    /// </summary>
    private static ISFSObject Expand(TownPlayer player, eINVENTORY kind, int count) =>
        player.Ask(Protocol.INVEN_EXPAND, new() { ["1"] = (int)kind, ["2"] = count });
}
