using AldNet.GuildWar;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// What the server takes up again when it starts, started as the program starts it, in a process without tables: a
/// guild war waiting to open or fought goes on and is settled at its end, one that ended while the server was down is
/// settled unfought, its room lets the guilds' members in however it came to be made, a season's end after the
/// restart still pays back the licences waiting in the shop mail, and the residents answer what was asked of them
/// before it.
/// </summary>
public sealed class RestartTests : IDisposable
{
    private const long Price = 500;
    private const int Stake = 30;
    private const string Device = "device-restart";

    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();
    private ProgramServer? server;

    public void Dispose()
    {
        server?.Dispose();
        data.Dispose();
    }

    public static TheoryData<string, int, RoomState> WarWindows =>
        new()
        {
            // Minutes from the war's start to the restart, and the state that its members then find.
            { "waiting to open, its room open", -5, RoomState.ACCESSIBLE },
            { "a minute into the fight", 1, RoomState.PROGRESSION },
            { "ended while the server was down", 11, RoomState.END },
        };

    [Theory]
    [MemberData(nameof(WarWindows))]
    public void AWarGoesOnAcrossARestart_AndOneThatEndedMeanwhileIsSettledUnfought(
        string window,
        int minutesIn,
        RoomState found
    )
    {
        var (war, defender, funds) = WarAcrossARestart(TimeSpan.FromMinutes(minutesIn));

        if (found == RoomState.END)
        {
            var unfought = War(war);
            Assert.True(unfought.IsSettled, window);
            Assert.Equal([Camp.NONE, Camp.NONE, Camp.NONE], unfought.Winners);
            Assert.Equal(funds + Price, FundsOf(defender));
            return;
        }

        Assert.False(War(war).IsSettled, window);
        Assert.Equal(funds, FundsOf(defender));
        using (var member = Rejoined())
        {
            var room = member.Ask(Protocol.REQ_GuildWarEntrance);
            Assert.Equal(ResultCode.SUCCESS.Key, room.GetInt(Response.ResultCodeKey));
            Assert.Equal((int)found, room.GetInt("1"));
        }

        var end = War(war).StartsAt + GuildWarClock.PlayTime;
        server!.Jump(end - clock.GetUtcNow() - TimeSpan.FromSeconds(1));
        Assert.False(War(war).IsSettled, window);
        server.Jump(TimeSpan.FromSeconds(2));
        var settled = War(war);
        Assert.True(settled.IsSettled, window);
        Assert.Equal([Camp.DEFENSIVE, Camp.DEFENSIVE, Camp.DEFENSIVE], settled.Winners);
        Assert.Equal(funds + Price, FundsOf(defender));
    }

    /// <summary>A war's room that its clock did not make, as for a war that it never took up, opens at the first entry.</summary>
    [Fact]
    public void AWarsRoomThatItsClockDidNotMakeOpensAtAMembersEntry()
    {
        server = new ProgramServer(data.Path, clock);
        using var member = new TownPlayer(server.Address, Device);
        var hero = member.EnterTown("Ysolde");
        DeclareBeside(hero, clock.GetUtcNow() + TimeSpan.FromMinutes(5));

        var room = member.Ask(Protocol.REQ_GuildWarEntrance);

        Assert.Equal(ResultCode.SUCCESS.Key, room.GetInt(Response.ResultCodeKey));
        Assert.Equal((int)RoomState.ACCESSIBLE, room.GetInt("1"));
        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("nested", StringComparison.Ordinal));
    }

    public static TheoryData<string> Passes => ["adventure", "partner"];

    /// <summary>A restart an hour before a season's end: at its end the licence waiting in the shop mail is paid back.</summary>
    [Theory]
    [MemberData(nameof(Passes))]
    public void ASeasonsEndAfterARestartPaysBackItsLicencesInTheShopMail(string pass)
    {
        server = new ProgramServer(data.Path, clock);
        int hero;
        using (var player = new TownPlayer(server.Address, Device))
            hero = player.EnterTown("Ysolde");

        var content = Checkout.PathOf("artifacts/content");
        IPassSeason season =
            pass == "adventure"
                ? PassCalendar.Seasons.Running(content, clock.GetUtcNow())!
                : PartnerCalendar.Seasons.Running(content, clock.GetUtcNow())!;
        Assert.NotEqual(0, season.LicenceShopId);
        server.Dispose();
        clock.Advance(season.End - TimeSpan.FromHours(1) - clock.GetUtcNow());

        server = new ProgramServer(data.Path, clock);
        MailRows.Send(data.Path, hero, clock.GetUtcNow(), EndedLicenceTests.ShopMail(season.LicenceShopId));
        server.Jump(TimeSpan.FromHours(2));

        Assert.Equal(0, Count($"SELECT COUNT(*) FROM mails WHERE hero = {hero} AND shop_id = {season.LicenceShopId}"));
        Assert.Equal(1, Count($"SELECT COUNT(*) FROM mails WHERE hero = {hero}"));
    }

    /// <summary>
    /// A restart while the residents still think over what was asked of them: Lanternwatch's master accepts the join
    /// request, and a resident the friend request, each in its time.
    /// </summary>
    [Fact]
    public void TheResidentsAnswerRequestsCutByARestartInTheirTime()
    {
        server = new ProgramServer(data.Path, clock);
        using (var player = new TownPlayer(server.Address, Device))
        {
            var hero = player.EnterTown("Ysolde");
            BesideTheServer.SetLevel(data.Path, hero, BasisType.JoinGuildLv.GetInt());
            var slow = (int)Count($"SELECT guild FROM resident_guilds WHERE seat = {ResidentRoster.SlowGuild}");
            var resident = (int)Count("SELECT hero FROM resident_heroes ORDER BY seat LIMIT 1");
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.GUILD_JOIN, new() { ["1"] = slow }));
            Assert.Equal(
                ResultCode.SUCCESS.Key,
                player.CodeOf(Protocol.FRIEND_REQUEST_SEND, new() { ["1"] = resident })
            );
        }

        var cut = Friends.ResidentAnswerTime / 2;
        server.Jump(cut);
        server.Dispose();
        server = new ProgramServer(data.Path, clock);
        Assert.Equal((0, 0), (Memberships(), Friendships()));

        server.Jump(Friends.ResidentAnswerTime - cut);
        Assert.Equal((0, 1), (Memberships(), Friendships()));
        server.Jump(ResidentRoster.SlowAcceptance - Friends.ResidentAnswerTime - TimeSpan.FromSeconds(1));
        Assert.Equal(0, Memberships());
        server.Jump(TimeSpan.FromSeconds(1));
        Assert.Equal(1, Memberships());
    }

    /// <summary>A restart in the middle of the emblem auction's week: the week's bids are settled when it ends.</summary>
    [Fact]
    public void TheEmblemAuctionsWeekCutByARestartIsSettledAtItsEnd()
    {
        server = new ProgramServer(data.Path, clock);
        using (var member = new TownPlayer(server.Address, Device))
        {
            var hero = member.EnterTown("Ysolde");
            BesideTheServer.Write(
                data.Path,
                write =>
                {
                    var guild = GuildRecords.FindByName(write, ResidentRoster.Guilds[0].Name)!.Id;
                    GuildRecords.AddMember(write, guild, hero, (int)GuildMemberPositionType.Member, clock.GetUtcNow());
                }
            );
            // The first look at the auction has the residents' guilds bid in the week.
            Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.GUILD_EMBLEM_AUCTION_MY_INFO));
        }

        var bids = Count("SELECT COUNT(*) FROM emblem_bids");
        var settled = Count("SELECT COUNT(*) FROM emblem_weeks WHERE settled = 1");
        Assert.True(bids > 0);
        var today = clock.GetUtcNow().UtcDateTime.Date;
        var toMonday = ((int)DayOfWeek.Monday - (int)today.DayOfWeek + 6) % 7;
        var weekEnds = new DateTimeOffset(today.AddDays(toMonday + 1), TimeSpan.Zero);
        server.Jump(TimeSpan.FromDays(3));
        server.Dispose();
        server = new ProgramServer(data.Path, clock);
        server.Jump(weekEnds - clock.GetUtcNow() - TimeSpan.FromMinutes(1));
        Assert.Equal(0, Count("SELECT COUNT(*) FROM emblem_results"));

        server.Jump(TimeSpan.FromMinutes(2));
        Assert.Equal(bids, Count("SELECT COUNT(*) FROM emblem_results"));
        Assert.Equal(settled + 1, Count("SELECT COUNT(*) FROM emblem_weeks WHERE settled = 1"));
    }

    private long Memberships() =>
        Count("SELECT COUNT(*) FROM guild_members JOIN heroes ON heroes.id = hero WHERE name = 'Ysolde'");

    private long Friendships() =>
        Count("SELECT COUNT(*) FROM friends JOIN heroes ON heroes.id = friends.hero WHERE name = 'Ysolde'");

    /// <summary>
    /// A member of Hearthfire, whose war on Lanternwatch starts that long before the restart, is in the game; the
    /// server is stopped and started again. The war, the defender and its funds before the restart.
    /// </summary>
    private (long War, int Defender, long Funds) WarAcrossARestart(TimeSpan startedBefore)
    {
        server = new ProgramServer(data.Path, clock);
        using (var member = new TownPlayer(server.Address, Device))
        {
            var hero = member.EnterTown("Ysolde");
            var (war, defender) = DeclareBeside(hero, clock.GetUtcNow() - startedBefore);
            var funds = FundsOf(defender);
            server.Dispose();
            server = new ProgramServer(data.Path, clock);
            return (war, defender, funds);
        }
    }

    /// <summary>Seats the hero in Hearthfire and writes its war on Lanternwatch beside the server, which it does not hear of.</summary>
    private (long War, int Defender) DeclareBeside(int hero, DateTimeOffset startsAt)
    {
        (long War, int Defender) declared = default;
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                var attacker = GuildRecords.FindByName(write, ResidentRoster.Guilds[0].Name)!.Id;
                var defender = GuildRecords.FindByName(write, ResidentRoster.Guilds[1].Name)!.Id;
                GuildRecords.AddMember(write, attacker, hero, (int)GuildMemberPositionType.Member, clock.GetUtcNow());
                var slot = (startsAt.Hour * 100) + startsAt.Minute;
                var now = clock.GetUtcNow();
                declared = (
                    GuildWarRecords.Declare(write, attacker, defender, slot, startsAt, Price, Stake, now),
                    defender
                );
            }
        );
        return declared;
    }

    /// <summary>The player back in the game after the restart, with the hero it had.</summary>
    private TownPlayer Rejoined()
    {
        var player = new TownPlayer(server!.Address, Device);
        var hero = (int)Count("SELECT id FROM heroes WHERE name = 'Ysolde'");
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
        return player;
    }

    private GuildWar War(long id)
    {
        GuildWar? war = null;
        BesideTheServer.Write(data.Path, read => war = GuildWarRecords.Find(read, id));
        return war!;
    }

    private long FundsOf(int guild) => Count($"SELECT funds FROM guilds WHERE id = {guild}");

    private long Count(string sql)
    {
        long value = 0;
        BesideTheServer.Write(data.Path, read => value = Convert.ToInt64(read.Scalar(sql)));
        return value;
    }
}
