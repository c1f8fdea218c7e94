namespace Aldmere.LocalServer.Tests;

// A raid's run cut short by a stopped server: its start took the action points and any ticket, and the next start
// gives them back once, with one notice to each member, however often the server starts again.
public sealed partial class RaidRoomTests
{
    [Fact]
    public void ARunCutShortByAStoppedServerGivesItsActionPointsBackOnceAtTheNextStart()
    {
        var server = new ServerFixture(data.Path, stepped: clock);
        var master = Ready(server, "device-raid-refund", "Dagny");
        var hero = master.HeroInfo().GetInt("1");
        var before = master.HeroInfo().GetInt("2");
        var cost = RaidDataManager.Instance.Get(Raid)!.action_point_cost;
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        master.Raw.Send(Protocol.REQ_RaidEndLoading);
        server.Jump(TimeSpan.FromSeconds(5));
        Assert.Equal([3, 2, 1, 0], master.Received(Protocol.NOTI_RaidStartSync).Select(push => push.GetInt("1")));
        Assert.Equal(before - cost, PointsOf(hero));

        // The server stops before it hears its player go, as a killed one never does.
        server.Dispose();
        master.Dispose();
        for (var start = 1; start <= 2; start++)
        {
            using (new ServerFixture(data.Path, stepped: clock))
                Assert.Equal(before, PointsOf(hero));
        }
    }

    /// <summary>
    /// A raid whose start took action points and a ticket of each member, cut short by a stopped server: each member
    /// gets both back under one notice, and a second start gives nothing more. The built raids take no ticket, so the
    /// raid's row asks here for a stack of the tables' first stackable miscellany.
    /// </summary>
    [Fact]
    public void ARunPaidInActionPointsAndATicketGivesEachMemberBothBackUnderOneNotice()
    {
        const int TicketsTaken = 2;
        var raid = RaidDataManager.Instance.Get(Raid)!;
        raid.cost_item = ItemInfoDataManager
            .Instance.EntireItems.First(item => item.main_Type == eITEM_MAIN_TYPE.ETC && item.stack_Bool)
            .index;
        raid.cost_item_count = TicketsTaken;
        var server = new ServerFixture(data.Path, stepped: clock);
        var master = Ready(server, "device-raid-paid-master", "Dagny");
        var guest = Ready(server, "device-raid-paid-guest", "Ebbe");
        int[] heroes = [master.HeroInfo().GetInt("1"), guest.HeroInfo().GetInt("1")];
        foreach (var hero in heroes)
            GiveTickets(hero, raid.cost_item, TicketsTaken);

        var before = heroes.Select(PurseOf).ToList();
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        var roomId = master.Received(Protocol.RES_RaidEnterRoom).Single().GetInt("2");
        guest.Ask(Protocol.REQ_RaidEnterRoom, new WireObject { ["1"] = roomId, ["2"] = (long)roomId });
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQ_RaidReady));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        var charged = before.Select(purse => (purse.Points - raid.action_point_cost, purse.Tickets - TicketsTaken));
        Assert.Equal(charged, heroes.Select(PurseOf));

        // The server stops before it hears its players go, as a killed one never does.
        server.Dispose();
        master.Dispose();
        guest.Dispose();
        for (var start = 1; start <= 2; start++)
        {
            using (new ServerFixture(data.Path, stepped: clock))
            {
                Assert.Equal(before, heroes.Select(PurseOf));
                Assert.Equal([1, 1], heroes.Select(NoticesOf));
            }
        }
    }

    /// <summary>
    /// A ticket given back at the start into a bag that the hero filled while the server was down makes no stack past
    /// the bag's size: it waits in one owed mail, past its life, which the hero receives once a place is free.
    /// </summary>
    [Fact]
    public void ATicketGivenBackIntoAFullBagWaitsInTheMail_AndComesOnceThereIsRoom()
    {
        const int TicketsTaken = 2;
        var raid = RaidDataManager.Instance.Get(Raid)!;
        raid.cost_item = ItemInfoDataManager
            .Instance.EntireItems.First(item => item.main_Type == eITEM_MAIN_TYPE.ETC && item.stack_Bool)
            .index;
        raid.cost_item_count = TicketsTaken;
        var server = new ServerFixture(data.Path, stepped: clock);
        var master = Ready(server, "device-raid-full-bag", "Dagny");
        var hero = master.HeroInfo().GetInt("1");
        GiveTickets(hero, raid.cost_item, TicketsTaken);
        master.Ask(Protocol.REQ_RaidMakeRoom, Make(Raid));
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.REQ_RaidStart));
        server.Dispose();
        master.Dispose();
        var capacity = FullBags.Fill(data.Path, hero);

        using var again = new ServerFixture(data.Path, stepped: clock);
        Assert.Equal((capacity, 0), (FullBags.StacksOf(data.Path, hero), PurseOf(hero).Tickets));
        var kept = FullBags.KeptMails(data.Path, hero);
        Assert.Equal([(raid.cost_item, TicketsTaken)], kept.Select(mail => (mail.Item, mail.Count)));
        // The run's notice tells of the tickets kept; it pays no rubies for them.
        Assert.Equal((1, 0), (NoticesOf(hero), RubiesMailedTo(hero)));

        using var back = new TownPlayer(again.Address, "device-raid-full-bag");
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        again.Jump(
            TimeSpan.FromMilliseconds(MailBox.LifeTime(eMAIL_ROUTE_TYPE.INVEN_SLOT_FULL)) + TimeSpan.FromDays(1)
        );
        var mail = new WireObject { ["1"] = kept[0].Mail };
        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, back.CodeOf(Protocol.MAIL_GET, mail));
        BesideTheServer.Write(
            data.Path,
            tx => tx.Execute("DELETE FROM hero_items WHERE unique_id = (SELECT MAX(unique_id) FROM hero_items)")
        );
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.MAIL_GET, mail));
        Assert.Equal((capacity, TicketsTaken), (FullBags.StacksOf(data.Path, hero), PurseOf(hero).Tickets));
        Assert.Empty(FullBags.KeptMails(data.Path, hero));
    }

    private void GiveTickets(int hero, int ticket, int count) =>
        BesideTheServer.Write(
            data.Path,
            transaction => HeroPurse.AddItem(transaction, Heroes.Find(transaction, hero)!, ticket, count, new())
        );

    /// <summary>The hero's action points, and how many of the raid's tickets it holds.</summary>
    private (int Points, int Tickets) PurseOf(int hero)
    {
        var ticket = RaidDataManager.Instance.Get(Raid)!.cost_item;
        (int, int) purse = default;
        BesideTheServer.Write(
            data.Path,
            transaction =>
            {
                var found = Heroes.Find(transaction, hero)!;
                purse = (
                    ActionPoints.Of(transaction, found, clock).Points,
                    HeroPurse.CountInBag(transaction, found, ticket)
                );
            }
        );
        return purse;
    }

    /// <summary>The rubies that the hero's mails carry, of every title.</summary>
    private long RubiesMailedTo(int hero)
    {
        long rubies = 0;
        BesideTheServer.Write(
            data.Path,
            transaction =>
                rubies = (long)
                    transaction.Scalar(
                        "SELECT COALESCE(SUM(reward_count), 0) FROM mails WHERE hero = $hero AND reward_type = $ruby",
                        ("$hero", hero),
                        ("$ruby", (int)eREWARD_TYPE.RUBY)
                    )!
        );
        return rubies;
    }

    private long NoticesOf(int hero)
    {
        long count = 0;
        BesideTheServer.Write(
            data.Path,
            transaction =>
                count = (long)
                    transaction.Scalar(
                        "SELECT COUNT(*) FROM mails WHERE hero = $hero AND title = $title",
                        ("$hero", hero),
                        ("$title", EntryRefunds.NoticeTitle)
                    )!
        );
        return count;
    }

    private int PointsOf(int hero)
    {
        var points = 0;
        BesideTheServer.Write(
            data.Path,
            transaction => points = ActionPoints.Of(transaction, Heroes.Find(transaction, hero)!, clock).Points
        );
        return points;
    }
}
