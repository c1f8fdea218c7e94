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
        KitRows.Load();
        MailRows.LoadLife();
    }

    public void Dispose()
    {
        BasisDetailDataManager.Instance.ClearData();
        KitRows.Clear();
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
