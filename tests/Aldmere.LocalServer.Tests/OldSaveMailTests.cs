using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// A save kept by the server before it marked owed mails: its mails table as that server wrote it, and no marks. The
/// first start marks every mail of an owed kind, so each still pays, once, long after its life, while a gift and a
/// notice of the same save go with theirs.
/// </summary>
public sealed class OldSaveMailTests : IDisposable
{
    private const int Life = MailRows.LifeDays;

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public OldSaveMailTests()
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

    /// <summary>A mail as the earlier server wrote it: what it pays, and where it lies.</summary>
    private sealed record OldMail(
        string What,
        eMAIL_TYPE Kind,
        eMAIL_ROUTE_TYPE Route,
        string Title,
        eREWARD_TYPE Goods,
        int Count,
        MailGeneralType General = MailGeneralType.NORMAL
    );

    private static readonly OldMail[] Owed =
    [
        new("a shop purchase", eMAIL_TYPE.SHOP_MAIL, eMAIL_ROUTE_TYPE.BUY_SHOP, "Ruby pack", eREWARD_TYPE.RUBY, 100),
        new("a pass's day", eMAIL_TYPE.SHOP_MAIL, eMAIL_ROUTE_TYPE.BUY_SHOP, "Pass day", eREWARD_TYPE.RUBY, 60),
        new(
            "a licence paid back",
            eMAIL_TYPE.USER_MAIL,
            eMAIL_ROUTE_TYPE.BUY_SHOP,
            EndedLicences.RefundTitle,
            eREWARD_TYPE.RUBY,
            7
        ),
        new(
            "an entry given back past the ceiling",
            eMAIL_TYPE.USER_MAIL,
            eMAIL_ROUTE_TYPE.CMS,
            EntryRefunds.NoticeTitle,
            eREWARD_TYPE.RUBY,
            30
        ),
        new(
            "a guild dungeon's entry given back past the ceiling",
            eMAIL_TYPE.USER_MAIL,
            eMAIL_ROUTE_TYPE.GUILD_DUNGEON,
            GuildDungeon.EntryBackTitle,
            eREWARD_TYPE.RUBY,
            20
        ),
        new("a mission's reward", eMAIL_TYPE.USER_MAIL, eMAIL_ROUTE_TYPE.MISSION, "Mission", eREWARD_TYPE.GOLD, 40),
        new(
            "a harvest that found no room",
            eMAIL_TYPE.USER_MAIL,
            eMAIL_ROUTE_TYPE.INVEN_SLOT_FULL,
            "Tree",
            eREWARD_TYPE.GOLD,
            9
        ),
        new(
            "a seller's earnings",
            eMAIL_TYPE.TRADE_DIAMOND_MAIL,
            eMAIL_ROUTE_TYPE.BUY_AUCTION,
            "Earnings",
            eREWARD_TYPE.GOLD,
            250
        ),
    ];

    private static readonly OldMail[] Gone =
    [
        new("a gift", eMAIL_TYPE.USER_MAIL, eMAIL_ROUTE_TYPE.EVENT, "Gift", eREWARD_TYPE.GOLD, 5),
        new(
            "a notice",
            eMAIL_TYPE.USER_MAIL,
            eMAIL_ROUTE_TYPE.CMS,
            EntryRefunds.NoticeTitle,
            eREWARD_TYPE.NONE,
            0,
            MailGeneralType.GM_MAIL
        ),
    ];

    [Fact]
    public void EveryOwedMailOfAnOldSaveStillPaysOnceAMonthOn_WhileItsGiftsGoWithTheirLives()
    {
        int hero;
        using (var first = new ServerFixture(data.Path, stepped: clock))
        using (var player = new TownPlayer(first.Address, "device-old-save"))
            hero = player.EnterTown("Quillon");
        var mails = WriteOldSave(hero);

        using var server = new ServerFixture(data.Path, stepped: clock);
        using var back = new TownPlayer(server.Address, "device-old-save");
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        var before = Bag.Of(back);

        server.Jump(TimeSpan.FromDays(Life + 1));
        var letters = Owed.Where(mail => mail.Kind == eMAIL_TYPE.USER_MAIL).Select(mail => mails[mail.What]);
        Assert.Equal(letters.Order(), Listed(back, eMAIL_TYPE.USER_MAIL));
        var shop = Owed.Where(mail => mail.Kind == eMAIL_TYPE.SHOP_MAIL).Select(mail => mails[mail.What]);
        Assert.Equal(shop.Order(), Listed(back, eMAIL_TYPE.SHOP_MAIL));
        var ended = server.Host.Log.Recent.Count(line => line.Contains("ended its life unreceived"));
        Assert.Equal(1, ended);

        server.Jump(TimeSpan.FromDays(30 - (Life + 1)));
        foreach (var mail in Owed)
        {
            var got = Receive(back, mail, mails[mail.What]);
            Assert.True(got == ResultCode.SUCCESS.Key, $"{mail.What} was not paid a month on: {got}");
        }

        var after = Bag.Of(back);
        Assert.Equal(before.Ruby + Paid(eREWARD_TYPE.RUBY), after.Ruby);
        Assert.Equal(before.Gold + Paid(eREWARD_TYPE.GOLD), after.Gold);
        Assert.Equal(0, BesideTheServer.MailsOf(data.Path, hero));
        foreach (var mail in Owed)
        {
            // Collecting the earnings again succeeds with nothing to pay; every other mail is gone.
            var again = mail.Kind == eMAIL_TYPE.TRADE_DIAMOND_MAIL ? ResultCode.SUCCESS : ResultCode.NOT_FOUND_MAIL;
            Assert.Equal(again.Key, Receive(back, mail, mails[mail.What]));
        }

        Assert.Equal(after, Bag.Of(back));
    }

    /// <summary>
    /// The marking is done by the first start alone: a start after it marks nothing and says nothing, and the save's
    /// record of it keeps the first start's time.
    /// </summary>
    [Fact]
    public void TheOldSaveIsMarkedByItsFirstStartAlone()
    {
        int hero;
        using (var first = new ServerFixture(data.Path, stepped: clock))
        using (var player = new TownPlayer(first.Address, "device-old-save"))
            hero = player.EnterTown("Quillon");
        WriteOldSave(hero);
        using (var upgrading = new ServerFixture(data.Path, stepped: clock))
            Assert.Single(upgrading.Host.Log.Recent, line => line.Contains(MarkedLine, StringComparison.Ordinal));

        var upgradedAt = UpgradedAt();
        clock.Advance(TimeSpan.FromDays(1));
        using var again = new ServerFixture(data.Path, stepped: clock);
        Assert.DoesNotContain(again.Host.Log.Recent, line => line.Contains(MarkedLine, StringComparison.Ordinal));
        Assert.Equal(upgradedAt, UpgradedAt());
        Assert.Equal(Owed.Length, Marked());
    }

    private const string MarkedLine = "mails of what is owed wait";

    private long UpgradedAt() => Scalar("SELECT done_at FROM mail_upgrades");

    private long Marked() => Scalar("SELECT COUNT(*) FROM owed_mails");

    private long Scalar(string sql)
    {
        long value = 0;
        BesideTheServer.Write(data.Path, read => value = (long)read.Scalar(sql)!);
        return value;
    }

    private static long Paid(eREWARD_TYPE goods) => Owed.Where(mail => mail.Goods == goods).Sum(mail => mail.Count);

    /// <summary>
    /// Turns the save back into one of the earlier server, whose tables were these but for the owed marks, the record
    /// of marking them and the day's time online; each mail is written as that server wrote it, with the life of its
    /// route from now. Gives each mail's id by what it is.
    /// </summary>
    private Dictionary<string, int> WriteOldSave(int hero)
    {
        var ids = new Dictionary<string, int>();
        var expires = clock.GetUtcNow().AddDays(Life).ToUnixTimeMilliseconds();
        BesideTheServer.Write(
            data.Path,
            tx =>
            {
                tx.Execute("DROP TABLE owed_mails");
                tx.Execute("DROP TABLE mail_upgrades");
                tx.Execute("DROP TABLE online_time");
                foreach (var mail in Owed.Concat(Gone))
                    ids[mail.What] = Convert.ToInt32(
                        tx.Scalar(
                            """
                            INSERT INTO mails
                                (hero, kind, general, route, title, reward_type, reward_value, reward_count, expires_at)
                            VALUES ($hero, $kind, $general, $route, $title, $type, 0, $count, $expires)
                            RETURNING id
                            """,
                            ("$hero", hero),
                            ("$kind", (int)mail.Kind),
                            ("$general", (int)mail.General),
                            ("$route", (int)mail.Route),
                            ("$title", mail.Title),
                            ("$type", mail.Goods == eREWARD_TYPE.NONE ? null : (int)mail.Goods),
                            ("$count", mail.Goods == eREWARD_TYPE.NONE ? null : mail.Count),
                            ("$expires", expires)
                        )
                    );
            }
        );
        return ids;
    }

    /// <summary>Receives a mail the way its tab does, and gives the result code.</summary>
    private static int Receive(TownPlayer player, OldMail mail, int id) =>
        mail.Kind switch
        {
            eMAIL_TYPE.SHOP_MAIL => player.CodeOf(Protocol.SHOP_MAIL_GET, new() { ["1"] = id }),
            eMAIL_TYPE.TRADE_DIAMOND_MAIL => player.CodeOf(
                Protocol.MY_TRADE_ITEM_GET_ALL,
                new() { ["1"] = (int)eSTALL_GET_TYPE.DIAMOND }
            ),
            _ => player.CodeOf(Protocol.MAIL_GET, new() { ["1"] = id }),
        };

    private static List<int> Listed(TownPlayer player, eMAIL_TYPE tab)
    {
        var page = player.Ask(Protocol.MAIL_LIST, new() { ["1"] = 0, ["2"] = (int)tab });
        var mails = new Response(page).GetPacketArray<UserMailDataPacket>("1") ?? [];
        return [.. mails.Select(mail => mail.id ?? 0).Order()];
    }
}
