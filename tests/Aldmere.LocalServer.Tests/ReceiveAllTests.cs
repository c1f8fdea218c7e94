namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Receiving all of a tab takes every mail that fits in one command and keeps, unread, each whose goods would carry a
/// count past its cap: the others are paid all the same, and the reply names the mails taken and those kept.
/// </summary>
public sealed class ReceiveAllTests : IDisposable
{
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    private const int GoldMailed = 40;
    private const int RubiesMailed = 3;
    private const int TicketsMailed = 5;
    private const int TicketsAtCap = AccountTickets.Most;
    private const int Tower = (int)eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public ReceiveAllTests()
    {
        ItemUseRows.Load();
        MailRows.LoadLife();
    }

    public void Dispose()
    {
        BasisDetailDataManager.Instance.ClearData();
        ItemUseRows.Clear();
        data.Dispose();
    }

    /// <summary>The tab's mails, oldest first, the tower tickets held before, and the places of the mails kept.</summary>
    private sealed record Tab(Letter[] Mails, int TicketsHeld, int[] KeptAt);

    private static readonly Dictionary<string, Tab> Tabs = new()
    {
        ["all fit"] = new([MailRows.Gold(GoldMailed), Rubies(), Tickets()], 0, []),
        ["one past its cap among others"] = new([MailRows.Gold(GoldMailed), Tickets(), Rubies()], TicketsAtCap, [1]),
        ["all past their caps"] = new([Tickets(), Tickets()], TicketsAtCap, [0, 1]),
        ["an empty tab"] = new([], 0, []),
    };

    public static TheoryData<string> Cases() => [.. Tabs.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryMailThatFitsIsTakenAndEachPastACapStays(string tab)
    {
        var (mails, ticketsHeld, keptAt) = Tabs[tab];
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-receive-all");
        var hero = player.EnterTown("Quillon");
        SetTickets(hero, ticketsHeld);
        var before = Bag.Of(player);
        var sent = MailRows.Send(data.Path, hero, clock.GetUtcNow(), mails);
        var kept = keptAt.Select(at => sent[at]).ToList();
        var taken = sent.Except(kept).ToList();

        var reply = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = User });

        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        Assert.Equal(taken, reply.GetIntArray("1")!);
        Assert.Equal(kept, reply.GetIntArray("2")!);
        Assert.Equal(taken.Count > 0, reply.ContainsKey(Response.CharacterUpdateKey));
        var left = player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = User });
        var listed = new Response(left).GetPacketArray<UserMailDataPacket>("1") ?? [];
        Assert.Equal(kept, listed.Select(mail => mail.id ?? 0));

        var paid = taken.Select(id => mails[sent.IndexOf(id)].Goods!).ToList();
        var after = Bag.Of(player);
        Assert.Equal(before.Gold + Sum(paid, eREWARD_TYPE.GOLD), after.Gold);
        Assert.Equal(before.Ruby + Sum(paid, eREWARD_TYPE.RUBY), after.Ruby);
        Assert.Equal(ticketsHeld + Sum(paid, eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET), TicketsOf(hero));
    }

    /// <summary>
    /// The bag counts the potion worn in a fight's slot among its places, as its screen does: with one place free,
    /// receive-all on the purchases tab takes one new item and the gold beside it and keeps the second item; with none
    /// free it still takes gold, and keeps the item until there is room.
    /// </summary>
    [Fact]
    public void ThePurchasesTabTakesWhatTheBagHasRoomFor_AndGoldAlways()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-receive-all-room");
        var hero = player.EnterTown("Quillon");
        Assert.Contains(
            Bag.Of(player).Items,
            item => item.ItemId == StartingKit.PotionItemId && item.Slot == PotionSlot
        );
        var capacity = FillAsTheBagShowsIt(player, hero, free: 1);
        var gold = Bag.Of(player).Gold;
        var now = clock.GetUtcNow();
        var sent = MailRows.Send(
            data.Path,
            hero,
            now,
            Bought(Item(ItemUseRows.Box)),
            Bought(Gold()),
            Bought(Item(ItemUseRows.Scrap))
        );

        var reply = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = Shop });

        Assert.Equal([sent[0], sent[1]], reply.GetIntArray("1")!);
        Assert.Equal([sent[2]], reply.GetIntArray("2")!);
        Assert.Equal((capacity, gold + GoldMailed), (Bag.Of(player).ItemsInBag, Bag.Of(player).Gold));
        Assert.Equal(capacity, FullBags.StacksOf(data.Path, hero));

        var more = MailRows.Send(data.Path, hero, now, Bought(Gold()))[0];
        var full = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = Shop });

        Assert.Equal([more], full.GetIntArray("1")!);
        Assert.Equal([sent[2]], full.GetIntArray("2")!);
        Assert.Equal((capacity, gold + (2 * GoldMailed)), (Bag.Of(player).ItemsInBag, Bag.Of(player).Gold));
    }

    /// <summary>
    /// A card needs a place in the card bag and none in the item bag: a full item bag takes it, and a full card bag
    /// keeps it with the card bag's refusal.
    /// </summary>
    [Fact]
    public void ACardNeedsRoomInTheCardBagAlone()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-receive-all-card");
        var hero = player.EnterTown("Quillon");
        var capacity = FullBags.Fill(data.Path, hero);
        var now = clock.GetUtcNow();
        var card = StartingKit.StarterCards[0];
        var cards = Bag.Of(player).Items.Count(item => item.Place == eINVENTORY.INVEN_CARD);

        var first = MailRows.Send(data.Path, hero, now, MailRows.Item(card))[0];
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = first }));
        Assert.Equal(cards + 1, Bag.Of(player).Items.Count(item => item.Place == eINVENTORY.INVEN_CARD));
        Assert.Equal(capacity, Bag.Of(player).ItemsInBag);

        FillCardBag(hero);
        var second = MailRows.Send(data.Path, hero, now, MailRows.Item(card))[0];
        Assert.Equal(ResultCode.FULL_CARD_INVENTORY.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = second }));
        var all = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = User });
        Assert.Equal([second], all.GetIntArray("2")!);
    }

    /// <summary>Only the tabs of the mailbox's own mails are received all at once; any other tab is refused.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData((int)eMAIL_TYPE.TRADE_MAIL)]
    [InlineData((int)eMAIL_TYPE.NFT_MAIL)]
    [InlineData(99)]
    public void ReceiveAllOfATabOutsideTheMailboxsOwnIsRefused(int tab)
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-receive-all-tab");
        var hero = player.EnterTown("Quillon");
        MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Gold(GoldMailed) with { Kind = (eMAIL_TYPE)tab });

        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.MAIL_GET_ALL, new() { ["1"] = tab }));
        Assert.Equal(1, BesideTheServer.MailsOf(data.Path, hero));
    }

    private const int Shop = (int)eMAIL_TYPE.SHOP_MAIL;

    /// <summary>The slot of the first potion, which a new hero wears.</summary>
    private const int PotionSlot = (int)eEQUIP_SLOT.EXPEND_1;

    private static RewardData Item(int itemId) => new((byte)eREWARD_TYPE.ITEM, itemId, 1, 0);

    private static RewardData Gold() => new((byte)eREWARD_TYPE.GOLD, 0, GoldMailed, 0);

    private static Letter Bought(RewardData goods) =>
        new(eMAIL_TYPE.SHOP_MAIL, MailGeneralType.NORMAL, eMAIL_ROUTE_TYPE.BUY_SHOP, "A purchase", goods);

    /// <summary>
    /// Fills the hero's bag with pieces of gear until only the places asked for stay free, as the bag's screen counts
    /// them from what the hero holds; gives the bag's size.
    /// </summary>
    private int FillAsTheBagShowsIt(TownPlayer player, int hero, int free)
    {
        var held = Bag.Of(player);
        var pieces = held.Capacity - free - held.ItemsInBag;
        var weapon = StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);
        ItemUseRows.Give(data.Path, hero, [.. Enumerable.Repeat((weapon, 1), pieces)]);
        Assert.Equal(held.Capacity - free, Bag.Of(player).ItemsInBag);
        return held.Capacity;
    }

    /// <summary>Fills the hero's card bag to its size with copies of a starting card.</summary>
    private void FillCardBag(int hero) =>
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                var found = Heroes.Find(write, hero)!;
                var size = HeroBag.CapacityOf(write, found, eINVENTORY.INVEN_CARD);
                for (var held = HeroCards.CountIn(write, found, eINVENTORY.INVEN_CARD); held < size; held++)
                    write.Execute(
                        "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $bag)",
                        ("$hero", hero),
                        ("$item", StartingKit.StarterCards[0]),
                        ("$bag", HeroCards.InCardBag)
                    );
            }
        );

    private static Letter Rubies() =>
        Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Rubies", new RewardData((byte)eREWARD_TYPE.RUBY, 0, RubiesMailed, 0));

    private static Letter Tickets() =>
        Letter.OfGoods(eMAIL_ROUTE_TYPE.EVENT, "Tickets", new RewardData((byte)Tower, 0, TicketsMailed, 0));

    private static long Sum(List<RewardData> goods, eREWARD_TYPE kind) =>
        goods.Where(good => good.RewardType == kind).Sum(good => (long)good.rewardCount);

    private void SetTickets(int hero, int count) =>
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    $"INSERT INTO account_tickets (account, kind, count) SELECT account, {Tower}, $count FROM heroes WHERE id = $hero",
                    ("$count", count),
                    ("$hero", hero)
                )
        );

    private long TicketsOf(int hero)
    {
        long held = 0;
        BesideTheServer.Write(
            data.Path,
            read =>
                held = Convert.ToInt64(
                    read.Scalar(
                        $"SELECT count FROM account_tickets WHERE kind = {Tower} AND account = (SELECT account FROM heroes WHERE id = $hero)",
                        ("$hero", hero)
                    ),
                    System.Globalization.CultureInfo.InvariantCulture
                )
        );
        return held;
    }
}
