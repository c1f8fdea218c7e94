/*
 * Drives the scuffle commands as players would, through a town whose clock the tests move with
 * Wait, so ten-second gatherings and cool-downs are checked without real waiting. A proposal opens
 * a gathering, its progress and start arrive as pushes, and the number in the start push is then
 * handed back to enter the room. Replies are read by their wire keys, and the same state is often
 * read twice, from the reply and from a later request. The points test writes to the database
 * beside the running server, and the ticket test calls the counting rule directly.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The scuffle's lobby against the built tables: the season record, the rankings, point rewards paid once, and the
/// proposals that a gathering fills with computer heroes after ten seconds, charging each entry as the match begins.
/// </summary>
public sealed class ScuffleLobbyTests : IDisposable
{
    private const int ScuffleLevel = 25;
    /// <summary>
    /// People and bots together: two players in a gathering leave six places for bots.
    /// </summary>
    private const int MostFighters = 8;
    private const int StartingTickets = 5;
    private const int TicketRecoverySeconds = 3600;

    /// <summary>The hero info's scuffle tickets and the seconds to the next one, as joining the game tells them.</summary>
    private const string TicketsKey = "44";
    /// <summary>
    /// Zero while the tickets are full, otherwise the seconds left, from 1 to 3600.
    /// </summary>
    private const string NextTicketKey = "45";
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own town, and names such as
    /// Arla can be used again.
    /// </summary>
    private readonly SteppedTown town = new();

    public void Dispose() => town.Dispose();

    private TownPlayer Player(string name, int level = ScuffleLevel) => town.Player(name, level);

    private void Wait(double seconds) => town.Wait(seconds);

    [Fact]
    public void A_gathering_tells_its_count_each_second_and_after_ten_fills_with_bots_charging_each_entry_once()
    {
        var host = Player("Arla");
        var guest = Player("Bram");
        // One level below the others, so the refusal pins the exact level at which proposing
        // opens.
        var low = Player("Cade", level: ScuffleLevel - 1);

        Assert.Equal(ResultCode.NOT_ENOUGH_CHAR_LEVEL.Key, low.CodeOf(Protocol.REQ_ScufflesPropose));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_ScufflesPropose));
        Assert.Equal(ResultCode.ALREADY_DONE.Key, host.CodeOf(Protocol.REQ_ScufflesPropose));
        // Just past the first second, so the first count goes out with the host alone. The guest
        // then joins in time for the second, which gives the counts 1 and 2.
        Wait(1.05);
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQ_ScufflesPropose));
        Wait(1);
        var counts = host.Received(Protocol.NOTI_ScufflesProposeProgress).Select(push => push.GetInt("1"));
        Assert.Equal([1, 2], counts);
        // At the second push about two of the ten seconds are gone, so the milliseconds left are
        // close to 8000.
        Assert.InRange(host.Received(Protocol.NOTI_ScufflesProposeProgress)[1].GetLong("2"), 7000, 8000);

        // The waits add up to 1.05 + 1 + 7.8 = 9.85 seconds, just short of the ten. The next 0.3
        // brings them to 10.15, so the start is pinned between the two.
        Wait(7.8);
        Assert.Empty(host.Received(Protocol.NOTI_ScufflesStart));
        Wait(0.3);
        var start = Assert.Single(host.Received(Protocol.NOTI_ScufflesStart));
        var members = start.GetSFSArray("2")!.Objects().ToList();
        Assert.Equal(MostFighters, members.Count);
        // Bots carry negative ids, which is what tells them from the two people in the member
        // list.
        var bots = members.Where(member => member.GetInt("1") < 0).ToList();
        Assert.Equal(MostFighters - 2, bots.Count);
        Assert.All(bots, bot => Assert.Equal((-1, -1), (bot.GetInt("5"), bot.GetInt("6"))));
        Assert.Single(guest.Received(Protocol.NOTI_ScufflesStart));

        var entrance = new WireObject { ["1"] = start.GetInt("1") };
        var entered = host.Ask(Protocol.REQ_ScufflesRoomEntrance, entrance);
        Assert.Equal(ResultCode.SUCCESS.Key, entered.GetInt(Response.ResultCodeKey));
        Assert.Equal(StartingTickets - 1, entered.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("21"));
        // Entering works once for each member: the host is refused the second time, and the
        // low-level player was never a member of this room.
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, host.CodeOf(Protocol.REQ_ScufflesRoomEntrance, entrance));
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, low.CodeOf(Protocol.REQ_ScufflesRoomEntrance, entrance));

        var joined = host.HeroInfo();
        // Joining the game again tells the same four tickets as the reply did, so the refused
        // second entrance took nothing more.
        Assert.Equal(StartingTickets - 1, joined.GetInt(TicketsKey));
        Assert.InRange(joined.GetLong(NextTicketKey), 1, TicketRecoverySeconds);
        Assert.Equal((StartingTickets, 0L), (low.HeroInfo().GetInt(TicketsKey), low.HeroInfo().GetLong(NextTicketKey)));
    }

    /// <summary>
    /// A gathering whose match falls due while another program holds the database keeps its people waiting, says so
    /// in one line without a trace, and starts once the file is free, taking each entry once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void A_gathering_due_while_the_file_is_held_starts_once_it_is_free_taking_each_entry_once(string hold)
    {
        var host = Player("Arla");
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_ScufflesPropose));
        // Stops a second before the match is due, so the two seconds under the hold carry the
        // clock past that moment while the file cannot be used.
        Wait(ScuffleQueue.GatherTime.TotalSeconds - 1);
        using (HeldFile.Hold(town.Data.Path, hold))
            Wait(2);

        var log = town.Server.Host.Log.Recent;
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));
        var said = Assert.Single(log, line => line.Contains(" waits: ", StringComparison.Ordinal));
        Assert.StartsWith($"The scuffle room of hero {town.HeroOf(host)} waits: another program holds", said);
        Assert.Empty(host.Received(Protocol.NOTI_ScufflesStart));
        // The failed start has not dropped the gathering: the hero still counts as having
        // proposed.
        Assert.Equal(ResultCode.ALREADY_DONE.Key, host.CodeOf(Protocol.REQ_ScufflesPropose));

        // Two retry intervals leave room for at least one new attempt after the file is let go.
        Wait(ServerCalendar.HeldRetry.TotalSeconds * 2);
        var start = Assert.Single(host.Received(Protocol.NOTI_ScufflesStart));
        var entered = host.Ask(Protocol.REQ_ScufflesRoomEntrance, new WireObject { ["1"] = start.GetInt("1") });
        // Four of five tickets are left, so the attempt made under the hold did not charge a
        // ticket of its own.
        Assert.Equal(StartingTickets - 1, entered.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("21"));
    }

    [Fact]
    public void A_cancel_always_succeeds_and_holds_the_next_proposal_for_its_cool_down()
    {
        var player = Player("Dara");
        // Nothing has been proposed yet, and the cancel still answers with success.
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQ_ScufflesProposeCancel));

        player.CodeOf(Protocol.REQ_ScufflesPropose);
        var cancelled = player.Ask(Protocol.REQ_ScufflesProposeCancel);
        Assert.Equal((long)Scuffles.CancelCoolDown.TotalMilliseconds, cancelled.GetLong("1"));
        Assert.Equal(ResultCode.LEFT_COOL_TIME.Key, player.CodeOf(Protocol.REQ_ScufflesPropose));
        // The record tells the milliseconds of cool-down still left, so a client can learn them
        // without proposing.
        Assert.InRange(player.Ask(Protocol.REQ_ScufflesRecords).GetLong("8"), 1, 10000);

        // Longer than both the cool-down and the gathering time. No start push shows that the
        // cancelled gathering is really gone, and the new proposal shows that the cool-down has
        // ended.
        Wait(10.1);
        Assert.Empty(player.Received(Protocol.NOTI_ScufflesStart));
        Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.REQ_ScufflesPropose));
    }

    [Fact]
    public void A_point_reward_is_paid_once_its_points_are_reached_and_a_second_claim_is_refused()
    {
        var player = Player("Edda");
        var hero = player.HeroInfo().GetInt("1");
        var record = player.Ask(Protocol.REQ_ScufflesRecords);
        Assert.Equal((0, 0), (record.GetInt("1"), record.GetInt("3")));
        Assert.Empty(player.Ask(Protocol.REQ_ScufflesRank, new() { ["1"] = (byte)5 }).GetSFSArray("1")!);

        var first = new WireObject { ["1"] = 1 };
        // With no points the first reward is refused, and this refusal must not mark it as
        // claimed, since the same request is paid below.
        Assert.Equal(ResultCode.REWARD_FAIL.Key, player.CodeOf(Protocol.REQ_ScufflesReward, first));
        // An UPDATE changes only rows that exist, so the hero's season row has to be there by now.
        // The server is running meanwhile, so the claim that follows passes only if it reads the
        // points from the database.
        BesideTheServer.Write(
            town.Data.Path,
            tx => tx.Execute("UPDATE scuffle_seasons SET points = 50, wins = 2 WHERE hero = $hero", ("$hero", hero))
        );
        var paid = player.Ask(Protocol.REQ_ScufflesReward, first);
        Assert.Equal(ResultCode.SUCCESS.Key, paid.GetInt(Response.ResultCodeKey));
        Assert.True(paid.GetSFSObject(Response.CharacterUpdateKey)!.ContainsKey("1"));
        Assert.Equal(ResultCode.ALREADY_GET.Key, player.CodeOf(Protocol.REQ_ScufflesReward, first));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, player.CodeOf(Protocol.REQ_ScufflesReward, new() { ["1"] = 99 }));

        var again = player.Ask(Protocol.REQ_ScufflesRecords);
        // Only reward 1 is listed, once, after a paid claim, a repeated one and one for a reward
        // that does not exist.
        Assert.Equal([1], again.GetIntArray("7") ?? []);
        Assert.Equal(1, again.GetInt("2"));
        var wins = player
            .Ask(Protocol.REQ_ScufflesRank, new() { ["1"] = (byte)5 })
            .GetSFSArray("1")!
            .Objects()
            .ToList();
        // Tuple parts are evaluated from left to right, so Assert.Single has proved that there is
        // one row before wins[0] is read.
        Assert.Equal((hero, 2L), (Assert.Single(wins).GetInt("2"), wins[0].GetLong("6")));
    }

    /// <summary>
    /// Each row gives a label, the tickets held, the milliseconds waited and the tickets expected.
    /// Two tickets and 7,200,005 ms make two whole hours, so 4. One ticket and ten hours would make
    /// 11 but stop at 5. At 3,599,000 ms the hour is a second short, so 3 stay 3.
    /// </summary>
    public static TheoryData<string, int, long, int> Recharges =>
        new()
        {
            { "a ticket for each whole hour", 2, 2 * 3600_000L + 5, 4 },
            { "never past the most", 1, 10 * 3600_000L, 5 },
            { "nothing before the first hour", 3, 3599_000L, 3 },
        };

    [Theory]
    [MemberData(nameof(Recharges))]
    public void Tickets_come_back_on_the_servers_clock(string what, int tickets, long waited, int expected)
    {
        var row = ScufflesInfoDataManager.Instance.EntireItems.First();
        // The numbers after the tickets are all zero, so the time waited can be passed as the
        // clock's reading itself.
        var standing = new ScuffleStanding(1, tickets, 0, 0, 0, 0, 0, []);
        Assert.True(expected == ScuffleStandings.Counted(standing, row, waited).Tickets, what);
    }
}
