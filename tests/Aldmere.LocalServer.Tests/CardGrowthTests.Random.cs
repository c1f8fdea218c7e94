namespace Aldmere.LocalServer.Tests;

// Random card requests against the server, and what each may change.
public sealed partial class CardGrowthTests
{
    private const long NoSuchCard = 99999;

    /// <summary>
    /// Random growths, evolutions, combinations, moves, locks and sales of cards, sound and unsound: a refused one changes
    /// nothing; a granted one takes exactly the cards it consumes and keeps every other card under its id, so that no
    /// card is made twice or lost; no balance falls below zero; and a client that takes in the answers holds what the
    /// server holds after each of them.
    /// </summary>
    [Fact]
    public void RandomCardRequestsNeitherMakeNorLoseACard()
    {
        using var server = new ServerFixture(data.Path);
        using var player = new TownPlayer(server.Address, "device-random-cards");
        var hero = player.EnterTown("Edda");
        Give(
            hero,
            [
                .. Enumerable
                    .Repeat(new[] { EmberFang, GaleFeather, ClayWard, BrookShell, CinderHound, LanternSprite }, 4)
                    .SelectMany(set => set),
                MountainKing,
            ],
            gold: 2500,
            ruby: 30
        );
        GiveItems(hero, [(IronScrap, 12), (ClothBolt, 6)]);
        var random = new Random(3030);
        var held = Bag.Of(player);
        var client = new ClientBag(held);
        eINVENTORY[] kinds =
        [
            eINVENTORY.INVEN_CARD,
            eINVENTORY.INVEN_CARD,
            eINVENTORY.CARD_QUICKSLOT_1,
            eINVENTORY.CARD_QUICKSLOT_2,
            eINVENTORY.STORAGE_CARD,
        ];
        int[] sockets = [0, 1, 6, 9, -1];
        var granted = new Dictionary<Protocol, int>();
        for (var step = 0; step < 400; step++)
        {
            long[] cards = [.. CardsOf(held).Select(card => card.Id), NoSuchCard];
            long Any() => cards[random.Next(cards.Length)];
            var kind = kinds[random.Next(kinds.Length)];
            var (protocol, parameters) = random.Next(8) switch
            {
                0 => (
                    Protocol.CARD_GROWTH,
                    Growth(kind, Any(), [.. Enumerable.Range(0, random.Next(0, 3)).Select(_ => Any())])
                ),
                1 or 2 => (Protocol.CARD_EVOLUTION, Evolution(kind, Any())),
                3 => (Protocol.CARD_COMBINE, Combine(Any(), Any())),
                4 => (
                    Protocol.ITEM_MOVE,
                    new WireObject
                    {
                        ["1"] = (int)kinds[random.Next(kinds.Length)],
                        ["2"] = Any(),
                        ["3"] = (int)kind,
                        ["4"] = -1L,
                        ["5"] = sockets[random.Next(sockets.Length)],
                    }
                ),
                5 => (Protocol.ITEM_LOCK, new() { ["1"] = (int)kind, ["2"] = new[] { Any() } }),
                6 => (Protocol.CARD_QUICKSLOT_SELECT, new WireObject { ["1"] = random.Next(1, 3) }),
                _ => (Protocol.ITEM_SELL, Sale(Any())),
            };
            // A full card now and then, so that evolutions are asked of cards that may evolve.
            if (protocol == Protocol.CARD_EVOLUTION && random.Next(3) == 0 && parameters.GetLong("2") != NoSuchCard)
            {
                SetGrowth(parameters.GetLong("2"), BasisType.CardGrowthLevelMax.GetInt());
                held = Bag.Of(player);
                client = new ClientBag(held);
            }

            var answer = player.Ask(protocol, parameters);
            client.Take(answer, protocol, parameters);
            var after = Bag.Of(player);
            if (answer.GetInt(Response.ResultCodeKey) == ResultCode.SUCCESS.Key)
            {
                granted[protocol] = granted.GetValueOrDefault(protocol) + 1;
                AssertCardsKept(protocol, parameters, held, after);
            }
            else
            {
                Assert.Equal(held, after);
            }

            Assert.Equal(after, client.Now);
            Assert.True(after.Gold >= 0 && after.Ruby >= 0);
            Assert.Equal(after.Items.Count, after.Items.Select(item => item.Id).Distinct().Count());
            held = after;
        }

        Protocol[] growing = [Protocol.CARD_GROWTH, Protocol.CARD_EVOLUTION, Protocol.CARD_COMBINE];
        Assert.All(growing, protocol => Assert.Contains(protocol, granted.Keys));
    }

    /// <summary>The cards that a granted request may take, and the rest that it must keep under their ids.</summary>
    private static void AssertCardsKept(Protocol protocol, WireObject asked, Holdings before, Holdings after)
    {
        var was = CardsOf(before).Select(card => card.Id).ToHashSet();
        var now = CardsOf(after).Select(card => card.Id).ToHashSet();
        HashSet<long> taken = [];
        if (protocol == Protocol.CARD_GROWTH)
            taken = [.. asked.GetLongArray("3")!];
        else if (protocol == Protocol.CARD_COMBINE)
            taken = [asked.GetLong("3")];
        else if (protocol == Protocol.ITEM_SELL)
            taken = [.. asked.GetSFSArray("1")!.Objects().Select(sale => sale.GetLong("1"))];

        Assert.Equal(was.Except(taken).Order(), now.Order());
        Assert.Subset(was, taken);
        if (protocol == Protocol.CARD_GROWTH)
        {
            var target = before.Items.Single(item => item.Id == asked.GetLong("2"));
            var price = CardGrowing.PriceOf(ItemInfoDataManager.Instance.Get(target.ItemId)!, taken.Count);
            Assert.Equal(before.Gold - price, after.Gold);
            var grown = after.Items.Single(item => item.Id == target.Id).Growth;
            Assert.True((grown.Level, grown.Exp).CompareTo((target.Growth.Level, target.Growth.Exp)) > 0);
        }
    }

    private static IEnumerable<Held> CardsOf(Holdings holdings) =>
        holdings.Items.Where(item => ItemInfoDataManager.Instance.Get(item.ItemId)?.main_Type == eITEM_MAIN_TYPE.CARD);

    private static WireObject Sale(long card)
    {
        var sales = new WireArray();
        sales.AddSFSObject(new WireObject { ["1"] = card, ["2"] = 1 });
        return new() { ["1"] = sales };
    }
}
