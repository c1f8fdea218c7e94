/*
 * Drives a real server through its client protocol to check what a request to close an account
 * leads to, both before and after the wait is over. xUnit builds the class anew for each test, so
 * a test has its own data folder, hand-moved clock and server. A test signs players in, sends
 * USER_DELETE, moves time with server.Jump, then compares the protocol's answers, the log and the
 * rows in the database. Rows are read and prepared through BesideTheServer, which works on the
 * same folder as the running server. Restart tests replace the server but keep the folder and the
 * clock, so whatever survives must have come from the folder.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// Closing an account: asked by its own session, answered at sign-in while it waits, ended by a sign-in that keeps
/// the account, and settled by the server's clock, which frees the heroes' names and leaves other players whole.
/// </summary>
public sealed class AccountClosingTests : BuiltTablesTest
{
    private static readonly TimeSpan Delay = TimeSpan.FromHours(DelayHours);

    /// <summary>
    /// Feeds both the rules file the server reads and Delay, so the expected times move with the
    /// rule. The tests subtract up to 31 minutes from the delay, so it has to stay longer than
    /// that.
    /// </summary>
    private const int DelayHours = 2;

    private readonly TempFolder data = new();
    /// <summary>
    /// Handed to each server a test starts, so a restarted server goes on from the instant where
    /// the last one stopped.
    /// </summary>
    private readonly ManualClock clock = new();
    /// <summary>
    /// Has to be passed again at a restart, as the wait these tests expect comes from this file.
    /// </summary>
    private readonly Dictionary<string, string> rules = new()
    {
        [ClosingRules.FileName] = $"name,value\nclosing_delay_hours,{DelayHours}\n",
    };

    /// <summary>
    /// Not readonly, because the restart tests put a new server here. Helpers and Dispose use
    /// whichever one is current.
    /// </summary>
    private ServerFixture server;

    public AccountClosingTests()
    {
        server = new ServerFixture(data.Path, stepped: clock, files: rules);
    }

    public override void Dispose()
    {
        // The server goes before the folder, since it works on the database kept there.
        server.Dispose();
        data.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ASignInDuringTheWaitIsToldTheTimeLeftAndTheClosingFreesTheNamesAndKeepsWhatOthersHold()
    {
        using var closing = new PassportPlayer(server);
        using var friend = new TownPlayer(server.Address, "device-friend");
        var friendHero = friend.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        var hero = closing.Town.EnterTown("Halvard");
        Befriend(closing.Town, hero, friend, friendHero);
        var gift = new WireObject { ["1"] = new[] { friendHero } };
        Assert.Equal(ResultCode.SUCCESS.Key, closing.Town.CodeOf(Protocol.FRIEND_GIFT, gift));
        // Taken after the gift and before the closing, to be compared once the sender's account is
        // gone.
        var friendsMails = BesideTheServer.MailsOf(data.Path, friendHero);
        // Written straight into the store, so that the later count of zero in stalls shows a row
        // removed and not a table that was empty all along.
        var stall = new Stall(AccountOf(hero), false, hero, 0, 1, 1, StallPhase.Open, "Wares", long.MaxValue, 0);
        BesideTheServer.Write(data.Path, write => StallStore.Write(write, stall));
        // A clock between two milliseconds, as a game's frames leave it.
        server.Jump(TimeSpan.FromTicks(TimeSpan.TicksPerMillisecond / 3));

        closing.Town.Raw.Send(Protocol.USER_DELETE);
        server.Jump(TimeSpan.FromMinutes(30));

        var answer = closing.Authenticate(server.Address);
        Assert.Equal(ResultCode.ACCOUNT_WITHDRAWAL.Key, answer.GetInt(Response.ResultCodeKey));
        // Of 120 minutes 30 have passed, which leaves 5,400,000 ms. The clock stands a third of a
        // millisecond past a whole one, so cutting to whole milliseconds may cost one, and
        // 5,399,999 passes too.
        Assert.InRange(
            answer.GetLong("1"),
            (long)(Delay - TimeSpan.FromMinutes(30)).TotalMilliseconds - 1,
            (long)(Delay - TimeSpan.FromMinutes(30)).TotalMilliseconds
        );
        Assert.Null(answer.GetUtfString("5"));
        // The grant was given out before the request to close. Entering with it has to be refused
        // as well, or the wait would bind only new sign-ins.
        using (var again = new RawClient(server.Address))
        {
            again.EnterGame(closing.Town.Grant);
            Assert.Contains(again.Events, line => line.StartsWith("refused", StringComparison.Ordinal));
        }

        // 30 + 89 minutes makes 119 since the request, so the hero must still be there. The next
        // jump reaches 120 exactly, the moment the closing falls due.
        server.Jump(Delay - TimeSpan.FromMinutes(31));
        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
        server.Jump(TimeSpan.FromMinutes(1));

        Assert.Equal(0, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
        Assert.Equal(0, Count("SELECT COUNT(*) FROM hero_items WHERE hero = $a", hero));
        Assert.Equal(0, Count("SELECT COUNT(*) FROM stalls WHERE hero = $a", hero));
        // The session that asked, still connected, is sent away before its heroes go.
        closing.Town.Raw.Pump();
        Assert.Contains($"lost {ClientDisconnectionReason.KICK}", closing.Town.Raw.Events);
        // The notice comes over the friend's own connection, so it is awaited before it is read.
        // Single then demands exactly one, carrying the closed hero's id.
        friend.WaitFor(Protocol.NOTI_LOBBY_ALBA_CLOSE);
        Assert.Equal(hero, friend.Received(Protocol.NOTI_LOBBY_ALBA_CLOSE).Single().GetInt("2"));
        // The closed hero's own mails go, while the friend's stay as they were after the gift,
        // though their sender no longer exists.
        Assert.Equal(0, Count("SELECT COUNT(*) FROM mails WHERE hero = $a", hero));
        Assert.Equal(friendsMails, BesideTheServer.MailsOf(data.Path, friendHero));
        Assert.Empty(Friends(friend));
        // The name is free; the id is not, for what others keep of the closed hero must never name the new one.
        Assert.NotEqual(hero, friend.Create("halvard", eREQUIREMENT_CLASS.SWORDMAN));

        // The same passport signs in to an account of its own, new and without heroes.
        var fresh = closing.Authenticate(server.Address);
        Assert.Equal(ResultCode.SUCCESS.Key, fresh.GetInt(Response.ResultCodeKey));
        using var newcomer = new TownPlayer(server.Address, PassportPlayer.GrantOf(fresh));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, newcomer.CodeOf(Protocol.CHARACTER_LIST));
    }

    [Fact]
    public void ASignInThatKeepsTheAccountEndsTheWait()
    {
        using var closing = new PassportPlayer(server);
        var hero = closing.Town.EnterTown("Halvard");
        closing.Town.Raw.Send(Protocol.USER_DELETE);

        var kept = closing.Authenticate(server.Address, keepAccount: true);
        Assert.Equal(ResultCode.SUCCESS.Key, kept.GetInt(Response.ResultCodeKey));
        // Runs a minute past the moment the first request would have fallen due, so a closing that
        // was still pending would show itself.
        server.Jump(Delay + TimeSpan.FromMinutes(1));

        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
        using var back = new TownPlayer(server.Address, PassportPlayer.GrantOf(kept));
        Assert.Equal(ResultCode.SUCCESS.Key, back.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        // This sign-in does not ask to keep the account, yet succeeds. The wait itself is over,
        // not just passed over for the one sign-in that asked.
        Assert.Equal(ResultCode.SUCCESS.Key, closing.Authenticate(server.Address).GetInt(Response.ResultCodeKey));
    }

    [Fact]
    public void AWaitOutlivesARestartOfTheServer()
    {
        using var closing = new PassportPlayer(server);
        var hero = closing.Town.EnterTown("Halvard");
        closing.Town.Raw.Send(Protocol.USER_DELETE);
        // One hour before the restart and one after it add up to the two-hour wait. A wait begun
        // afresh at the start would leave the hero in place at the end.
        server.Jump(Delay / 2);

        server.Dispose();
        server = new ServerFixture(data.Path, stepped: clock, files: rules);
        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
        server.Jump(Delay / 2);

        Assert.Equal(0, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
    }

    /// <summary>
    /// Under a machine's clock set back, or ahead and back, between two starts of the server, an account waits no
    /// longer from now than the wait, and closes once it is over.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockMoves.Names), MemberType = typeof(ClockMoves))]
    public void AWaitIsNoLongerFromNowThanItsLength(string move)
    {
        // A positive move puts the server ahead before the request and back to the real time after
        // it. A negative one makes the request at the real time and sets the clock back
        // afterwards.
        var by = ClockMoves.Named[move];
        var realNow = clock.GetUtcNow();
        if (by > TimeSpan.Zero)
            RestartAt(realNow + by);

        using var closing = new PassportPlayer(server);
        var hero = closing.Town.EnterTown("Halvard");
        closing.Town.Raw.Send(Protocol.USER_DELETE);
        closing.Town.HeroInfo();
        RestartAt(by > TimeSpan.Zero ? realNow : realNow + by);

        var answer = closing.Authenticate(server.Address);
        // The restart lands earlier than the request was made, so a due time kept as it was would
        // be more than two hours off. The answer must be exactly 7,200,000 ms, counted from the
        // new now.
        Assert.Equal(
            (ResultCode.ACCOUNT_WITHDRAWAL.Key, (long)Delay.TotalMilliseconds),
            (answer.GetInt(Response.ResultCodeKey), answer.GetLong("1"))
        );
        server.Jump(Delay - TimeSpan.FromMinutes(1));
        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
        server.Jump(TimeSpan.FromMinutes(1));
        Assert.Equal(0, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
    }

    /// <summary>
    /// Moves the clock while no server is running, so the new one meets the changed time at its
    /// start and not as time passing. The step is negative when the target lies in the past. What
    /// the start still owes is then done before the test goes on.
    /// </summary>
    private void RestartAt(DateTimeOffset clockAt)
    {
        server.Dispose();
        clock.Advance(clockAt - clock.GetUtcNow());
        server = new ServerFixture(data.Path, stepped: clock, files: rules);
        server.TakeUpWhatTheStartOwes();
    }

    /// <summary>
    /// A closing that falls due while another program holds the database says so in one line, without a trace, and
    /// closes the account once the file is free, once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void AClosingThatMeetsTheFileHeldClosesOnceItIsFree(string hold)
    {
        using var closing = new PassportPlayer(server);
        var hero = closing.Town.EnterTown("Halvard");
        // Read while the hero still exists, for the log lines name the account and the closing
        // deletes the row it is read from.
        var account = AccountOf(hero);
        closing.Town.Raw.Send(Protocol.USER_DELETE);
        // Stops at 119 minutes, so that the two-minute jump below crosses the due time while the
        // file is held.
        server.Jump(Delay - TimeSpan.FromMinutes(1));
        using (HeldFile.Hold(data.Path, hold))
            server.Jump(TimeSpan.FromMinutes(2));

        Assert.DoesNotContain(server.Host.Log.Recent, line => line.Contains("Exception", StringComparison.Ordinal));
        var said = Assert.Single(
            server.Host.Log.Recent,
            line => line.StartsWith($"The closing of account {account} ", StringComparison.Ordinal)
        );
        Assert.Contains("waits: another program holds the database (SQLite Error 5: ", said);
        // The file is free again, but the clock has not moved since, so the closing has not been
        // tried again yet.
        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));

        server.Jump(ServerCalendar.HeldRetry);
        Assert.Equal(0, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", hero));
        // Gives a closing that was wrongly tried again two more turns to run. The single log line
        // then shows that it ran once.
        server.Jump(ServerCalendar.HeldRetry * 2);
        var closed = $"Account {account} is closed";
        Assert.Single(server.Host.Log.Recent, line => line.StartsWith(closed, StringComparison.Ordinal));
    }

    /// <summary>
    /// A request speaks only for its own session's account, a second one leaves the first one's wait as it stands,
    /// and a guest's account is not closed.
    /// </summary>
    [Fact]
    public void ARequestClosesOnlyItsOwnAccountOnceAndNeverAGuests()
    {
        using var asker = new PassportPlayer(server);
        using var other = new PassportPlayer(server);
        using var guest = new TownPlayer(server.Address, "device-guest");
        var askerHero = asker.Town.EnterTown("Halvard");
        var otherHero = other.Town.EnterTown("Orla");
        var guestHero = guest.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);

        asker.Town.Raw.Send(Protocol.USER_DELETE);
        guest.Raw.Send(Protocol.USER_DELETE);
        server.Jump(Delay / 2);
        asker.Town.Raw.Send(Protocol.USER_DELETE);
        // The second request came after one hour. Had it begun a new wait, the time left would be
        // 7,200,000 ms and not 3,600,000.
        Assert.Equal((long)(Delay / 2).TotalMilliseconds, asker.Authenticate(server.Address).GetLong("1"));
        Assert.Equal(ResultCode.SUCCESS.Key, other.Authenticate(server.Address).GetInt(Response.ResultCodeKey));
        Assert.NotNull(RawClient.GuestGrant(server.Address, "device-guest"));
        // Completes two hours from the first request, which is when the asker's account has to go.
        // The guest's request is as old by now and must have had no effect.
        server.Jump(Delay / 2);

        Assert.Equal(0, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", askerHero));
        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", otherHero));
        Assert.Equal(1, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", guestHero));
        var log = server.Host.Log.Recent;
        Assert.Contains(log, line => line.Contains("a guest's account is not closed", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("it waits to be closed already", StringComparison.Ordinal));
    }

    /// <summary>
    /// The master's guild goes to the member of the highest grade who stays, with its funds and members; a member
    /// leaves its guild; a guild that only the account held is dissolved.
    /// </summary>
    [Fact]
    public void AMastersGuildPassesToItsHighestMemberAndAGuildOfNoOneElseEnds()
    {
        using var closing = new PassportPlayer(server);
        using var sub = new TownPlayer(server.Address, "device-sub");
        using var member = new TownPlayer(server.Address, "device-member");
        using var founder = new TownPlayer(server.Address, "device-founder");
        var master = closing.Town.EnterTown("Halvard");
        var subHero = sub.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        var memberHero = member.EnterTown("Corra", eREQUIREMENT_CLASS.MAGICIAN);
        var founderHero = founder.EnterTown("Dunmore");
        var guild = Found(closing.Town, master, "Stonewake");
        // The plain member joins before the later sub-master, so an heir chosen by order of
        // joining would be the wrong one.
        Admit(closing.Town, guild, member, memberHero);
        Admit(closing.Town, guild, sub, subHero);
        var subMaster = (int)GuildMemberPositionType.SubMaster;
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            closing.Town.CodeOf(Protocol.GUILD_CHANGE_MEMBER_GRADE, new() { ["1"] = subHero, ["2"] = subMaster })
        );
        var othersGuild = Found(founder, founderHero, "Ashgrove");
        // Evaluating the last argument switches the closing account's session to its second hero.
        // What the first hero does as guild master must therefore come before this line.
        Admit(founder, othersGuild, closing.Town, HeroOfSecondClass(closing));
        // Funds are set to a known amount, so that a guild passed on can be told from one made
        // anew or emptied.
        BesideTheServer.Write(
            data.Path,
            write => write.Execute("UPDATE guilds SET funds = 500 WHERE id = $id", ("$id", guild))
        );

        closing.Town.Raw.Send(Protocol.USER_DELETE);
        server.Jump(Delay);

        var members = Members(sub, guild);
        Assert.Equal(
            [(subHero, (int)GuildMemberPositionType.Master), (memberHero, (int)GuildMemberPositionType.Member)],
            members
        );
        Assert.Equal(500, Count("SELECT funds FROM guilds WHERE id = $a", guild));
        Assert.Equal([(founderHero, (int)GuildMemberPositionType.Master)], Members(founder, othersGuild));
        // The line names the old master by name, and is still there after the hero's row is gone.
        var history = new Response(sub.Ask(Protocol.GUILD_HISTORY_LIST)).GetPacketArray<GuildHistoryPacket>("1")!;
        Assert.Contains(
            history,
            line => (line.HistoryType, line.SourceMemberName) == ((int)GuildHistoryKind.Left, "Halvard")
        );

        using var alone = new PassportPlayer(server);
        var lone = alone.Town.EnterTown("Ingram");
        var ownGuild = Found(alone.Town, lone, "Emberhold");
        // Gives the guild a row in another table, so that dissolving it is tried on a guild that
        // something else refers to.
        const string Bid = "INSERT INTO emblem_bids (week, guild, gold, last_at) VALUES (1, $id, 10, 0)";
        BesideTheServer.Write(data.Path, write => write.Execute(Bid, ("$id", ownGuild)));
        alone.Town.Raw.Send(Protocol.USER_DELETE);
        server.Jump(Delay);
        Assert.Equal(0, Count("SELECT COUNT(*) FROM heroes WHERE id = $a", lone));
        Assert.Equal(0, Count("SELECT COUNT(*) FROM guilds WHERE id = $a", ownGuild));
    }

    /// <summary>A second hero of the closing account, who joins another player's guild.</summary>
    private static int HeroOfSecondClass(PassportPlayer player)
    {
        var hero = player.Town.Create("Halvarda", eREQUIREMENT_CLASS.MAGICIAN);
        // Creating a hero does not put the session in its place. Joining the game with it does,
        // and the guild request that follows names no hero, so it speaks for the one being played.
        Assert.Equal(ResultCode.SUCCESS.Key, player.Town.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = hero }));
        Assert.Equal(ResultCode.SUCCESS.Key, player.Town.CodeOf(Protocol.JOIN_GAME_INIT));
        return hero;
    }

    /// <summary>
    /// Lifts the hero to the level the rules ask for and gives it rubies directly in the database,
    /// then founds the guild through the protocol and returns its id. The session must be playing
    /// that hero.
    /// </summary>
    private int Found(TownPlayer master, int hero, string name)
    {
        BesideTheServer.SetLevel(data.Path, hero, BasisType.GuildMakeLv.GetInt());
        BesideTheServer.Write(
            data.Path,
            write => write.Execute("UPDATE heroes SET ruby = 100000 WHERE id = $id", ("$id", hero))
        );
        return master.Ask(Protocol.GUILD_MAKE, new() { ["1"] = name, ["2"] = "" }).GetSFSObject("1")!.GetInt("1");
    }

    /// <summary>
    /// Takes both sides: the joiner applies, then the master lets the hero in by id. The reply to
    /// the application is not checked, but the master's success code is. Both sessions must be
    /// playing the heroes concerned.
    /// </summary>
    private void Admit(TownPlayer master, int guild, TownPlayer joiner, int hero)
    {
        BesideTheServer.SetLevel(data.Path, hero, BasisType.JoinGuildLv.GetInt());
        joiner.Ask(Protocol.GUILD_JOIN, new() { ["1"] = guild });
        Assert.Equal(ResultCode.SUCCESS.Key, master.CodeOf(Protocol.GUILD_ALLOW_JOIN, new() { ["1"] = hero }));
    }

    /// <summary>
    /// Reads hero id and grade from each entry and sorts by grade, lowest number first, which puts
    /// the master at the head. Equal grades keep the order the server sent.
    /// </summary>
    private static List<(int Hero, int Grade)> Members(TownPlayer asker, int guild)
    {
        var members = asker.Ask(Protocol.GUILD_MEMBERS, new() { ["1"] = guild }).GetSFSArray("2")!;
        return
        [
            .. Enumerable
                .Range(0, members.Count)
                .Select(index => members.GetSFSObject(index)!)
                .Select(member => (member.GetInt("2"), member.GetInt("6")))
                .OrderBy(member => member.Item2),
        ];
    }

    private static void Befriend(TownPlayer asker, int askerHero, TownPlayer friend, int friendHero)
    {
        Assert.Equal(ResultCode.SUCCESS.Key, asker.CodeOf(Protocol.FRIEND_REQUEST_SEND, new() { ["1"] = friendHero }));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            friend.CodeOf(Protocol.FRIEND_REQUEST_ACCEPT, new() { ["1"] = askerHero })
        );
    }

    /// <summary>
    /// The result code is checked first, so a refused request cannot pass for an empty list. After
    /// a success, a missing array counts as no friends.
    /// </summary>
    private static List<int> Friends(TownPlayer player)
    {
        var reply = player.Ask(Protocol.FRIEND_LIST);
        Assert.Equal(ResultCode.SUCCESS.Key, reply.GetInt(Response.ResultCodeKey));
        return reply.GetSFSArray("1") is { } list
            ? [.. Enumerable.Range(0, list.Count).Select(index => list.GetSFSObject(index)!.GetInt("2"))]
            : [];
    }

    /// <summary>
    /// Gives 0 once the hero's row is gone, so it has to be called before the closing.
    /// </summary>
    private long AccountOf(int hero) => Count("SELECT account FROM heroes WHERE id = $a", hero);

    /// <summary>
    /// Returns the single value of a query as a number, so it serves for funds and account ids as
    /// well as counts. No row, a null or a value that is not an integer all give 0. The query must
    /// name its one parameter $a.
    /// </summary>
    private long Count(string sql, object value)
    {
        long found = 0;
        BesideTheServer.Write(data.Path, read => found = read.Scalar(sql, ("$a", value)) is long count ? count : 0);
        return found;
    }
}
