/*
 * Plays 300 random requests on one hero and compares three views after each: the holdings before
 * it, the holdings read anew from the server, and a client's bag built up from the answers alone.
 * A refused request must leave the first two equal, while a granted one goes to AssertConserved,
 * which knows what each kind of request may change. Rules that hold after any request, such as
 * unique ids and slots, are checked in the loop and in AssertCardsInPlace. The tables, the data
 * folder and the helpers IsCard and SaleOf come from the other half of the class.
 */
namespace Aldmere.LocalServer.Tests;

// Random item requests against the server, and what each may change.
public sealed partial class ItemRequestTests
{
    /// <summary>
    /// Random requests of every kind, sound and unsound: a refused one changes nothing, a granted one moves exactly what
    /// it should (nothing is made twice or lost), no money falls below zero, every item lies in one place, no slot is
    /// worn twice, and what a client makes of the answers equals what the server holds after each of them.
    /// </summary>
    [Fact]
    public void RandomRequestsNeitherMakeNorLoseAnything()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-random");
        var hero = player.EnterTown("Edda");
        // Stocks and money are small enough to run out: a request can open up to 3 boxes at once,
        // so two can use up all 4, and later ones meet the refusals for want of goods.
        ItemUseRows.Give(data.Path, hero, [(ItemUseRows.Box, 4), (ItemUseRows.Food, 3)], gold: 160, ruby: 40);
        // The fixed seed draws the same numbers on each run, so a failure can be repeated. Adding
        // or removing a draw changes all the steps after it.
        var random = new Random(2026);
        var held = Bag.Of(player);
        var client = new ClientBag(held);
        // The cards have requests of their own below; the others pick among the items.
        long[] Ids() => [.. Bag.Of(player).Items.Where(item => !IsCard(item.Place)).Select(item => item.Id), 99999];
        eINVENTORY[] places =
        [
            eINVENTORY.INVEN_ITEM,
            eINVENTORY.ITEM_EQUIP,
            eINVENTORY.STORAGE_ITEM,
            eINVENTORY.INVEN_CARD,
            eINVENTORY.STORAGE_CARD,
            eINVENTORY.CARD_QUICKSLOT_1,
            eINVENTORY.CARD_QUICKSLOT_2,
        ];
        eINVENTORY[] cardPlaces = [.. places.Where(place => IsCard(place))];
        // Taken once, before the loop, so a card that has been sold can still be drawn and tests a
        // request for an item that is gone.
        long[] cards = [.. held.Items.Where(item => item.Place == eINVENTORY.INVEN_CARD).Select(item => item.Id)];
        // The weapon's two sockets, the jacket's first, one that no gear has, and places that are no socket at all.
        int[] sockets = [0, 1, 6, 7, 3, -1, 21];
        var granted = new Dictionary<Protocol, int>();
        var cardMoves = 0;
        for (var step = 0; step < 300; step++)
        {
            // Read again at each step because sales and opened boxes change what is held. The
            // added 99999 stands for an unknown item and keeps the array from being empty, on
            // which the draw below would fail.
            var ids = Ids();
            var id = ids[random.Next(ids.Length)];
            // Draws 0 to 9, and 6 falls through to INVEN_EXPAND. Moves and sales have two arms
            // each, one for items and one for cards. The upper bound of Next is excluded, so
            // random.Next(-1, 3) * 6 asks for -6, 0, 6 or 12 places, of which the first two are
            // unsound.
            var (protocol, parameters) = random.Next(10) switch
            {
                9 => (Protocol.ITEM_SELL, SaleOf(cards[random.Next(cards.Length)], random.Next(0, 3))),
                7 => (Protocol.CARD_QUICKSLOT_SELECT, new WireObject { ["1"] = random.Next(0, 6) }),
                0 => (
                    Protocol.ITEM_MOVE,
                    new WireObject
                    {
                        ["1"] = (int)places[random.Next(places.Length)],
                        ["2"] = id,
                        ["3"] = (int)places[random.Next(places.Length)],
                        ["4"] = -1L,
                        ["5"] = random.Next(-1, 12),
                    }
                ),
                8 => (
                    Protocol.ITEM_MOVE,
                    new WireObject
                    {
                        ["1"] = (int)(
                            random.Next(2) == 0 ? eINVENTORY.INVEN_CARD : cardPlaces[random.Next(cardPlaces.Length)]
                        ),
                        ["2"] = cards[random.Next(cards.Length)],
                        ["3"] = (int)cardPlaces[random.Next(cardPlaces.Length)],
                        ["4"] = -1L,
                        ["5"] = sockets[random.Next(sockets.Length)],
                    }
                ),
                1 => (Protocol.ITEM_SELL, SaleOf(id, random.Next(-2, 12))),
                2 => (
                    Protocol.ITEM_LOCK,
                    new() { ["1"] = (int)places[random.Next(places.Length)], ["2"] = new[] { id } }
                ),
                3 => (Protocol.REQUEST_OPEN_RANDOMBOX, new() { ["1"] = id, ["2"] = random.Next(-1, 4) }),
                4 => (Protocol.EAT_FOOD, new() { ["1"] = id }),
                5 => (Protocol.ITEM_EXTRACTION, new() { ["1"] = new[] { id } }),
                _ => (
                    Protocol.INVEN_EXPAND,
                    new() { ["1"] = (int)places[random.Next(places.Length)], ["2"] = random.Next(-1, 3) * 6 }
                ),
            };
            var answer = player.Ask(protocol, parameters);
            client.Take(answer, protocol, parameters);
            var after = Bag.Of(player);
            var isGranted = answer.GetInt(Response.ResultCodeKey) == ResultCode.SUCCESS.Key;
            if (isGranted)
            {
                granted[protocol] = granted.GetValueOrDefault(protocol) + 1;
                // The protocol is tested first because key 2 holds an item's id only in a move; in
                // other requests it is a count, an array or absent.
                cardMoves += protocol == Protocol.ITEM_MOVE && cards.Contains(parameters.GetLong("2")) ? 1 : 0;
                AssertConserved(protocol, parameters, held, after);
            }
            else
            {
                // Two separate readings are compared, so this relies on Holdings being equal by
                // content.
                Assert.Equal(held, after);
            }

            Assert.Equal(after, client.Now);
            Assert.True(after.Gold >= 0 && after.Ruby >= 0);
            Assert.True(after.Items.Count(item => item.Place == eINVENTORY.INVEN_ITEM) <= after.Capacity);
            // An item listed in two places would show its id twice.
            Assert.Equal(after.Items.Count, after.Items.Select(item => item.Id).Distinct().Count());
            var worn = after
                .Items.Where(item => item.Place == eINVENTORY.ITEM_EQUIP)
                .Select(item => item.Slot)
                .ToList();
            Assert.Equal(worn.Count, worn.Distinct().Count());
            AssertCardsInPlace(after);
            // The next step is measured from here; with an older state, the changes of two
            // requests would run together.
            held = after;
        }

        // Without these checks the test would also pass if the server refused everything. Eight
        // kinds of request are drawn, and at least five must have been granted.
        Assert.True(granted.Count >= 5, $"Only {string.Join(", ", granted.Keys)} were ever granted.");
        Assert.Contains(Protocol.CARD_QUICKSLOT_SELECT, granted.Keys);
        Assert.True(cardMoves > 0, "No card ever moved.");
    }

    /// <summary>Cards lie in the card bag or its storage; only those of the bag are placed, one to a socket of a page.</summary>
    private static void AssertCardsInPlace(Holdings holdings)
    {
        // Chosen by the item's type rather than its place, so a card that landed among the gear is
        // found and fails the next check.
        var cards = holdings
            .Items.Where(item => ItemInfoDataManager.Instance.Get(item.ItemId)?.main_Type == eITEM_MAIN_TYPE.CARD)
            .ToList();
        Assert.All(cards, card => Assert.True(card.Place is eINVENTORY.INVEN_CARD or eINVENTORY.STORAGE_CARD));
        Assert.All(
            cards.Where(card => card.Place == eINVENTORY.STORAGE_CARD),
            card => Assert.Equal((-1, -1, -1, -1), card.Pages)
        );
        // Turns each card's four numbers into pairs of page and socket, dropping -1 for not
        // placed. Two cards with (0, -1, -1, -1) both give (0, 0) and fail; the same socket on
        // another page gives (1, 0) and passes.
        var sockets = cards
            .SelectMany(card =>
                new[] { card.Pages.Item1, card.Pages.Item2, card.Pages.Item3, card.Pages.Item4 }.Select(
                    (place, page) => (page, place)
                )
            )
            .Where(socket => socket.place >= 0)
            .ToList();
        Assert.Equal(sockets.Count, sockets.Distinct().Count());
    }

    /// <summary>What a granted request may change, and by how much.</summary>
    private static void AssertConserved(Protocol protocol, WireObject parameters, Holdings before, Holdings after)
    {
        var (was, now) = (Totals(before), Totals(after));
        // Negative when the item was lost; an item missing on either side counts as 0.
        int Gained(int itemId) => now.GetValueOrDefault(itemId) - was.GetValueOrDefault(itemId);
        if (protocol == Protocol.ITEM_SELL)
        {
            // Gold must rise by exactly what the goods were worth: 3 potions at 2 each take 6 from
            // the items and add 6 to the gold.
            Assert.Equal(Worth(before), Worth(after));
            return;
        }

        if (protocol == Protocol.INVEN_EXPAND)
        {
            var (kind, count) = ((eINVENTORY)parameters.GetInt("1"), parameters.GetInt("2"));
            Assert.Equal(before.CapacityOf(kind) + count, after.CapacityOf(kind));
            // Storage places are paid for in gold and the other kinds in rubies, at a fixed price
            // for each place.
            var (gold, ruby) =
                kind == eINVENTORY.STORAGE_ITEM
                    ? (count * ItemUseRows.StoragePlaceGold, 0)
                    : (0, count * ItemUseRows.PlaceRubies);
            Assert.Equal((before.Gold - gold, before.Ruby - ruby), (after.Gold, after.Ruby));
            Assert.Equal(was, now);
            return;
        }

        if (protocol == Protocol.REQUEST_OPEN_RANDOMBOX)
        {
            // Counted from the boxes that vanished, not from the number asked for, so the yield
            // must match what was really used up.
            var opened = -Gained(ItemUseRows.Box);
            Assert.True(opened > 0);
            Assert.Equal(opened * ItemUseRows.BoxPotions, Gained(StartingKit.PotionItemId));
            Assert.Equal(before.Gold + (opened * ItemUseRows.BoxGold), after.Gold);
            return;
        }

        // The kinds left over, which are moves, locks, page choices, food and extraction, cost no
        // money and add no places.
        Assert.Equal(
            (before.Gold, before.Ruby, before.Capacity, before.StorageCapacity),
            (after.Gold, after.Ruby, after.Capacity, after.StorageCapacity)
        );
        if (protocol == Protocol.EAT_FOOD)
            Assert.Equal(-1, Gained(ItemUseRows.Food));
        else if (protocol == Protocol.ITEM_EXTRACTION)
            Assert.Equal(ItemUseRows.ScrapsPerPiece, Gained(ItemUseRows.Scrap));
        else
            Assert.Equal(was, now);
    }

    /// <summary>
    /// Sums over all places and stacks, so moving an item or splitting a stack leaves the totals
    /// equal.
    /// </summary>
    private static Dictionary<int, int> Totals(Holdings holdings) =>
        holdings
            .Items.GroupBy(item => item.ItemId)
            .ToDictionary(group => group.Key, group => group.Sum(item => item.Count));

    /// <summary>
    /// An item without a row counts as worth 0. The cast comes before the product, so a large stack
    /// cannot overflow an int.
    /// </summary>
    private static long Worth(Holdings holdings) =>
        holdings.Gold
        + holdings.Items.Sum(item =>
            (long)item.Count * (ItemInfoDataManager.Instance.Get(item.ItemId)?.sell_Price ?? 0)
        );
}
