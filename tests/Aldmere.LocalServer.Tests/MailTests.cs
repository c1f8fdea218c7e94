/*
 * Drives the mailbox commands as a client player while mails are put straight into the server's
 * database with MailRows.Send. Each test starts a server over the same temporary folder and manual
 * clock, enters town for a hero id, sends mails, and compares list, bag and ping replies around
 * each command. The item rows and mail lifetimes sit in shared managers, so they are loaded before
 * a server starts and cleared after the test. List, Ids, Listed and Ping turn the numbered reply
 * fields into values to compare.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The mailbox against a real local server: listing, receiving, receiving all, deleting and expiry.</summary>
public sealed class MailTests : IDisposable
{
    /// <summary>
    /// The mail kind doubles as the tab number: it goes out as "2" when listing and as "1" when
    /// receiving all.
    /// </summary>
    private const int User = (int)eMAIL_TYPE.USER_MAIL;
    private const int Coupon = (int)eMAIL_TYPE.COUPON;

    /// <summary>
    /// The server and the direct database writes both use this folder, which is how a mail sent
    /// from outside reaches a running server.
    /// </summary>
    private readonly TempFolder data = new();
    /// <summary>
    /// Mails are stamped from the same clock that the server reads, so their remaining life does
    /// not depend on real time.
    /// </summary>
    private readonly ManualClock clock = new();

    /// <summary>
    /// LoadLife empties the constants manager before filling it, so any further constant a test
    /// needs must be passed to LoadLife, not loaded ahead of it. It gives each route from 0 to 20 a
    /// life of seven days.
    /// </summary>
    public MailTests()
    {
        KitRows.Load();
        MailRows.LoadLife();
    }

    /// <summary>
    /// The managers are shared and outlive this instance, so their rows would leak into later
    /// tests. The folder goes last; by then the server, declared with using inside the test, has
    /// already stopped.
    /// </summary>
    public void Dispose()
    {
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
        data.Dispose();
    }

    [Fact]
    public void AMailPaysOnceAndLeavesTheListWhenReceived()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-mail-one");
        var hero = player.EnterTown("Quillon");
        // Read after entering town, so that the sums below are relative to whatever gold a new
        // hero starts with.
        var gold = Bag.Of(player).Gold;
        var id = MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Gold(250))[0];

        var listed = List(player, User);
        Assert.Equal([id], Ids(listed));
        // Field "3" is the count of the whole tab, not of the page: the paging test gets 25 there
        // on its second page.
        Assert.Equal(1, listed.GetInt("3"));
        // Field rt1 is the time left to a waiting user mail in milliseconds, so anything above
        // zero means that one waits.
        Assert.True(Ping(player).GetLong("rt1") > 0, "a waiting mail lights no red dot");

        var taken = player.Ask(Protocol.MAIL_GET, new() { ["1"] = id });
        Assert.Equal(gold + 250, new Response(taken).GetCUD().mirel);
        // The receive reply carries the new rt1 itself, so the dot goes out without another ping.
        Assert.Equal(0, taken.GetLong("rt1"));

        // A repeated receive must find no mail. The gold stays at 250 above the start; a second
        // payment would make it 500.
        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = id }));
        Assert.Equal(gold + 250, Bag.Of(player).Gold);
        Assert.Empty(Ids(List(player, User)));
    }

    /// <summary>
    /// A partner mail is received only by its own command and only once the account has linked the partner service;
    /// neither the plain receive nor receive-all takes it.
    /// </summary>
    [Fact]
    public void APartnerMailPaysOnceAndOnlyToALinkedAccount()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-mail-partner");
        var hero = player.EnterTown("Quillon");
        var gold = Bag.Of(player).Gold;
        // Only the kind changes; the goods stay 40 gold, so a refusal can come only from how the
        // mail is asked for.
        var letter = MailRows.Gold(40) with { Kind = eMAIL_TYPE.NFT_MAIL };
        var id = MailRows.Send(data.Path, hero, clock.GetUtcNow(), letter)[0];
        var receive = new WireObject { ["1"] = id };

        // The three refusals run before the link is made, and the listing after them proves that
        // none of them used up the mail.
        Assert.Equal(
            ResultCode.PAVO_UID_ACCOUNT_LOGIN_API_FAIL.Key,
            player.CodeOf(Protocol.REQUEST_COIN_MAIL_GET, receive)
        );
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.MAIL_GET, receive));
        Assert.Equal(
            ResultCode.BAD_REQUEST.Key,
            player.CodeOf(Protocol.MAIL_GET_ALL, new() { ["1"] = (int)eMAIL_TYPE.NFT_MAIL })
        );
        Assert.Equal([id], Ids(List(player, (int)eMAIL_TYPE.NFT_MAIL)));

        // The link is the only thing that changes between the refused request and this one, which
        // sends the same object again.
        player.Ask(Protocol.REQUEST_PAVO_ACCOUNT_LINK, new() { ["1"] = "wren-4471" });
        var taken = player.Ask(Protocol.REQUEST_COIN_MAIL_GET, receive);
        Assert.Equal(gold + 40, new Response(taken).GetCUD().mirel);
        // Field rt5 does for the partner tab what rt1 does for user mails, and falls to zero with
        // its last mail.
        Assert.Equal(0, taken.GetLong("rt5"));

        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, player.CodeOf(Protocol.REQUEST_COIN_MAIL_GET, receive));
        // The opposite mix-up: a user mail sent to the partner command. The account is linked by
        // now, so the refusal comes from the mail's kind, and the gold stays at 40 above the
        // start, not 45.
        var userMail = MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Gold(5))[0];
        Assert.Equal(
            ResultCode.NOT_FOUND_MAIL.Key,
            player.CodeOf(Protocol.REQUEST_COIN_MAIL_GET, new() { ["1"] = userMail })
        );
        Assert.Equal(gold + 40, Bag.Of(player).Gold);
    }

    /// <summary>
    /// Receive-all must skip what does not fit and carry on. With 10 free places, 12 weapons, one
    /// gold mail and one notice are sent: 10 weapons and the gold are taken, and 2 weapons and the
    /// notice stay, which gives the 3 expected below.
    /// </summary>
    [Fact]
    public void AFullBagRefusesAnItemMailAndReceiveAllTakesOnlyWhatFits_ButACostumeComesIn()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-mail-full");
        var hero = player.EnterTown("Quillon");
        var before = Bag.Of(player);
        var free = before.Capacity - before.ItemsInBag;
        var weapon = StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);
        var now = clock.GetUtcNow();
        MailRows.Send(data.Path, hero, now, [.. Enumerable.Repeat(MailRows.Item(weapon), free + 2)]);
        // Sent after the weapons, so the gold is reached only if a full bag does not end the run.
        MailRows.Send(data.Path, hero, now, MailRows.Gold(40), Letter.Notice("Maintenance tonight"));

        var all = player.Ask(Protocol.MAIL_GET_ALL, new() { ["1"] = User });

        // Mails left behind do not make receive-all fail; the client sees them by listing again.
        Assert.Equal(ResultCode.SUCCESS.Key, all.GetInt(Response.ResultCodeKey));
        var left = List(player, User);
        Assert.Equal(3, left.GetInt("3"));
        var after = Bag.Of(player);
        Assert.Equal(before.Gold + 40, after.Gold);
        Assert.Equal(after.Capacity, after.ItemsInBag);

        // Mails are listed in the order sent, so the first one left is a weapon and not the
        // notice.
        var kept = Ids(left)[0];
        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = kept }));
        Assert.Equal(3, List(player, User).GetInt("3"));
        // The whole bag is compared, so a refused receive may change neither items nor gold.
        Assert.Equal(after, Bag.Of(player));

        // A costume needs a place among the costumes only, so the full bag still takes one that the hero let go of.
        var starter = StartingKit.StarterOutfits[0];
        BesideTheServer.Write(
            data.Path,
            write =>
                write.Execute(
                    "DELETE FROM hero_items WHERE hero = $hero AND item_id = $item",
                    ("$hero", hero),
                    ("$item", starter)
                )
        );
        var outfit = MailRows.Send(data.Path, hero, now, MailRows.Item(starter))[0];
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = outfit }));
        // The costume arrives without raising this count, which is why a full bag does not stop
        // it.
        Assert.Equal(after.ItemsInBag, Bag.Of(player).ItemsInBag);
    }

    /// <summary>
    /// A mail that only adds to a stack held needs no place: a bag that holds one stack more than its size, as a save
    /// made before the bag kept its size may, still takes it, and nothing else.
    /// </summary>
    [Fact]
    public void AMailThatAddsToAHeldStackIsTakenEvenByABagPastItsSize()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-mail-overfull");
        var hero = player.EnterTown("Quillon");
        var before = Bag.Of(player);
        var weapon = StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                // The bound is inclusive on purpose, to end one past the size: with 5 of 100
                // places used, 96 rows are added and the bag holds 101. Writing rows directly goes
                // round the size check.
                for (var held = before.ItemsInBag; held <= before.Capacity; held++)
                    write.Execute(
                        "INSERT INTO hero_items (hero, item_id, count, slot) VALUES ($hero, $item, 1, $bag)",
                        ("$hero", hero),
                        ("$item", weapon),
                        ("$bag", HeroPurse.InBag)
                    );
            }
        );
        // The hero already holds a stack of this item from the start, so the two more need no new
        // row.
        var pack = Letter.OfGoods(
            eMAIL_ROUTE_TYPE.EVENT,
            "Pack",
            new RewardData((byte)eREWARD_TYPE.ITEM, StartingKit.ElevenCardPack, 2, 0)
        );
        var mails = MailRows.Send(data.Path, hero, clock.GetUtcNow(), pack, MailRows.Item(weapon));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mails[0] }));
        Assert.Equal(ResultCode.FULL_ITEM_INVENTORY.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = mails[1] }));
        var after = Bag.Of(player);
        // Still one past the size: the pack joined its stack and the weapon was refused.
        Assert.Equal(before.Capacity + 1, after.ItemsInBag);
        var packs = after.Items.Single(item => item.ItemId == StartingKit.ElevenCardPack);
        Assert.Equal(before.Items.Single(item => item.ItemId == StartingKit.ElevenCardPack).Count + 2, packs.Count);
    }

    [Fact]
    public void ACouponMailIsDeletedNeverReceivedAndNoOtherMailIsDeleted()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-mail-delete");
        var hero = player.EnterTown("Quillon");
        // Ids come back in the order of the letters, so the coupon is first.
        var ids = MailRows.Send(data.Path, hero, clock.GetUtcNow(), Letter.Coupon("SPRING-2026"), MailRows.Gold(5));
        var (coupon, gold) = (ids[0], ids[1]);

        // Each command is tried on the other's kind of mail first. The later listings show that
        // both mails survived the refusals.
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = coupon }));
        Assert.Equal(ResultCode.BAD_REQUEST.Key, player.CodeOf(Protocol.REQUEST_MAIL_DELETE, new() { ["1"] = gold }));
        Assert.Equal([coupon], Ids(List(player, Coupon)));

        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQUEST_MAIL_DELETE, new() { ["1"] = coupon }));
        Assert.Empty(Ids(List(player, Coupon)));
        Assert.Equal([gold], Ids(List(player, User)));
    }

    [Fact]
    public void ATabIsListedPageByPageAndAnExpiredMailIsGone()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-mail-pages");
        var hero = player.EnterTown("Quillon");
        // The count must be more than one page and at most two, since exactly two calls have to
        // return all 25.
        var sent = MailRows.Send(data.Path, hero, clock.GetUtcNow(), [.. Enumerable.Repeat(MailRows.Gold(1), 25)]);

        var first = List(player, User);
        // Field "2" of a page is the cursor for the next one, and is absent on the last page.
        var second = List(player, User, first.GetInt("2"));

        // Comparing both pages joined with the sent ids catches a mail skipped or repeated at the
        // page break, as well as a wrong order.
        Assert.Equal(sent, [.. Ids(first), .. Ids(second)]);
        Assert.Equal(MailBox.PageSize, Ids(first).Count);
        Assert.False(second.ContainsKey("2"), "the last page names a next one");
        Assert.Equal(25, second.GetInt("3"));

        // A jump of exactly one life is enough: a mail is gone at the moment its life ends, not
        // after it.
        ClockOrders.Jump(control, clock, TimeSpan.FromDays(MailRows.LifeDays));
        Assert.Empty(Ids(List(player, User)));
        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = sent[0] }));
        Assert.Equal(0, Ping(player).GetLong("rt1"));
    }

    /// <summary>
    /// A mail of what the server owes outlives its life: when it ends, a new one as long begins, over and over, so the
    /// mail is listed, lights its tab and pays once whenever it is received; a gift beside it goes with its life.
    /// </summary>
    [Fact]
    public void AnOwedMailOutlivesItsLifeAndWaitsUntilReceived_WhileAGiftGoesWithIts()
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var control = ClockOrders.Connect(server.Host);
        using var player = new TownPlayer(server.Address, "device-mail-owed");
        var hero = player.EnterTown("Quillon");
        var owed = Letter.Owed(eMAIL_ROUTE_TYPE.CMS, "Owed", new RewardData((byte)eREWARD_TYPE.GOLD, 0, 90, 0));
        var sent = MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Gold(5), owed);
        var life = TimeSpan.FromDays(MailRows.LifeDays);

        // Day 8 is one day into the owed mail's second life, while the gift ended on day 7.
        ClockOrders.Jump(control, clock, life + TimeSpan.FromDays(1));
        var listed = List(player, User);
        Assert.Equal([sent[1]], Ids(listed));
        Assert.Equal(1, listed.GetInt("3"));
        // Only the gift may be logged as ended; a renewed owed mail must not leave such a line.
        var ended = server.Host.Log.Recent.Where(line => line.Contains("ended its life unreceived")).ToList();
        Assert.Equal([$"Mail {sent[0]} of hero {hero} ended its life unreceived, and its GOLD x5 with it."], ended);
        // The listed expire_time is a remaining span, not a date. Of the second life, 7 - 1 = 6
        // days are left, and the ping must report the same milliseconds.
        var left = TimeSpan.FromMilliseconds(Listed(listed).expire_time ?? 0);
        Assert.Equal(life - TimeSpan.FromDays(1), left);
        Assert.Equal(left.TotalMilliseconds, Ping(player).GetLong("rt1"));

        // Day 29 now, one day into the fifth life, so several renewals have passed with no request
        // in between.
        ClockOrders.Jump(control, clock, 3 * life);
        Assert.Equal([sent[1]], Ids(List(player, User)));
        var gold = Bag.Of(player).Gold;
        var taken = player.Ask(Protocol.MAIL_GET, new() { ["1"] = sent[1] });
        // The mail pays its 90 gold once, however many lives it has had.
        Assert.Equal(gold + 90, new Response(taken).GetCUD().mirel);
        Assert.Empty(Ids(List(player, User)));
        Assert.Equal(ResultCode.NOT_FOUND_MAIL.Key, player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = sent[1] }));
    }

    [Fact]
    public void AMailIdThatAClientCouldNotSendBackIsNeverGiven()
    {
        using var server = new ServerFixture(data.Path, clock);
        using var player = new TownPlayer(server.Address, "device-mail-ids");
        var hero = player.EnterTown("Quillon");
        // SQLite adds a table's row to sqlite_sequence on its first insert, so without this mail
        // the update below would change nothing.
        MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Gold(1));
        using (
            var connection = new Microsoft.Data.Sqlite.SqliteConnection(
                $"Data Source={Path.Combine(data.Path, Database.FileName)}"
            )
        )
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The next id would be 2147483648, one more than the int that a client sends back can
            // hold.
            command.CommandText = $"UPDATE sqlite_sequence SET seq = {int.MaxValue} WHERE name = 'mails'";
            command.ExecuteNonQuery();
        }

        // The exception leaves Send before its commit, so the transaction rolls back and only the
        // first mail remains.
        Assert.Throws<InvalidOperationException>(() =>
            MailRows.Send(data.Path, hero, clock.GetUtcNow(), MailRows.Gold(1))
        );
        Assert.Single(Ids(List(player, User)));
    }

    /// <summary>
    /// Cursor 0 asks for the first page.
    /// </summary>
    private static ISFSObject List(TownPlayer player, int tab, int cursor = 0) =>
        player.Ask(Protocol.MAIL_LIST, new() { ["1"] = cursor, ["2"] = tab });

    /// <summary>
    /// A reply without a mail array counts as an empty page, so a test can expect no ids without a
    /// null check.
    /// </summary>
    private static List<int> Ids(ISFSObject page)
    {
        var mails = new Response(page).GetPacketArray<UserMailDataPacket>("1") ?? [];
        return [.. mails.Select(mail => mail.id ?? 0)];
    }

    /// <summary>
    /// Fails unless the page holds exactly one mail.
    /// </summary>
    private static UserMailDataPacket Listed(ISFSObject page) =>
        Assert.Single(new Response(page).GetPacketArray<UserMailDataPacket>("1") ?? []);

    private static ISFSObject Ping(TownPlayer player) => player.Ask(Protocol.REQUEST_PING);
}
