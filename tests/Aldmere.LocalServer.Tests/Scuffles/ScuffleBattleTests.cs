namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The scuffle's fight as its people speak to it: the entrance joins the room of eight, the count runs once all have
/// loaded, a leaver has lost and is paid once, and a repeated exit or result request is answered with what is stored.
/// </summary>
public sealed class ScuffleBattleTests : IDisposable
{
    private const int ScuffleLevel = 25;
    private const int MostFighters = 8;
    private const double FallWithin = 120;
    private const double Step = 0.5;
    private readonly SteppedTown town = new();

    public void Dispose() => town.Dispose();

    private TownPlayer Player(string name, int level = ScuffleLevel) => town.Player(name, level);

    private void Wait(double seconds) => town.Wait(seconds);

    /// <summary>Two people seek a match, enter the room that the computer heroes fill to eight, load and count down.</summary>
    private (TownPlayer Host, TownPlayer Guest) FightOfTwo()
    {
        var host = Player("Fenn");
        var guest = Player("Gale");
        host.CodeOf(Protocol.REQ_ScufflesPropose);
        guest.CodeOf(Protocol.REQ_ScufflesPropose);
        Wait(10.1);
        var room = new WireObject { ["1"] = host.Received(Protocol.NOTI_ScufflesStart).Single().GetInt("1") };
        foreach (var member in new[] { host, guest })
        {
            Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.REQ_ScufflesRoomEntrance, room));
            Assert.Equal(
                MostFighters,
                member.Received(Protocol.RECEIVE_SCUFFLES_ROOM_JOIN).Single().GetSFSArray("3")!.Count
            );
            Assert.Equal(ResultCode.SUCCESS.Key, member.CodeOf(Protocol.REQUEST_SCUFFLES_ENDLOADING));
        }

        Wait(3.1);
        Assert.Equal([3, 2, 1, 0], host.Received(Protocol.NOTI_StartSync).Select(sync => sync.GetInt("1")));
        return (host, guest);
    }

    /// <summary>
    /// One who falls is paid at once but not told, so that it may watch the others: it hears its result as soon as
    /// it asks, and asking again tells the same.
    /// </summary>
    [Fact]
    public void A_fallen_person_may_watch_on_and_hears_its_result_at_once_when_it_asks()
    {
        var (host, _) = FightOfTwo();
        var waited = 0.0;
        while (host.Ask(Protocol.REQ_ScufflesRecords).GetInt("1") == 0 && waited < FallWithin)
        {
            Wait(Step);
            waited += Step;
        }

        Assert.True(waited < FallWithin, "The computer heroes never felled the host.");
        Assert.Empty(host.Received(Protocol.NOTI_ScufflesResult));

        host.Raw.Send(Protocol.REQ_ScufflesResult);
        host.WaitFor(Protocol.NOTI_ScufflesResult);
        var told = Assert.Single(host.Received(Protocol.NOTI_ScufflesResult));
        Assert.Equal((false, 10), (told.GetBool("1"), told.GetInt("4")));
        host.Raw.Send(Protocol.REQ_ScufflesResult);
        host.WaitFor(Protocol.NOTI_ScufflesResult);
        Assert.Equal(10, host.Received(Protocol.NOTI_ScufflesResult)[1].GetInt("4"));
        Assert.Equal(10, host.Ask(Protocol.REQ_ScufflesRecords).GetInt("1"));
    }

    /// <summary>
    /// One whose ticket the match took but who never loads has lost at the loading limit, as a leaver has, but never
    /// joined the fight: its loss is kept and pays it no points.
    /// </summary>
    [Fact]
    public void One_who_never_loads_has_lost_at_the_loading_limit_and_is_paid_no_points()
    {
        var host = Player("Hask");
        var absent = Player("Ilse");
        host.CodeOf(Protocol.REQ_ScufflesPropose);
        absent.CodeOf(Protocol.REQ_ScufflesPropose);
        Wait(10.1);
        var room = new WireObject { ["1"] = host.Received(Protocol.NOTI_ScufflesStart).Single().GetInt("1") };
        host.CodeOf(Protocol.REQ_ScufflesRoomEntrance, room);
        host.CodeOf(Protocol.REQUEST_SCUFFLES_ENDLOADING);

        Wait(30.5);
        Assert.NotEmpty(host.Received(Protocol.NOTI_StartSync));
        Assert.Equal(
            (0, 0),
            (absent.Ask(Protocol.REQ_ScufflesRecords).GetInt("1"), absent.Ask(Protocol.REQ_ScufflesRecords).GetInt("3"))
        );
        long losses = 0;
        BesideTheServer.Write(
            town.Data.Path,
            data =>
                losses = (long)
                    data.Scalar(
                        "SELECT COUNT(*) FROM scuffle_results WHERE hero = $hero AND won = 0 AND total = 0",
                        ("$hero", town.HeroOf(absent))
                    )!
        );
        Assert.Equal(1, losses);
    }

    /// <summary>
    /// A fight whose falls and end meet the database held by another program loses nothing: its end waits, with one
    /// line in the log, and each person is paid and told once as soon as the file is free.
    /// </summary>
    [Fact]
    public void A_fight_that_ends_while_the_file_is_held_pays_and_tells_each_person_once_the_file_is_free()
    {
        var (host, guest) = FightOfTwo();
        using (HeldFile.Hold(town.Data.Path, "BEGIN EXCLUSIVE"))
        {
            Wait(301);
            Assert.Empty(host.Received(Protocol.NOTI_ScufflesResult));
            Assert.Empty(guest.Received(Protocol.NOTI_ScufflesResult));
        }

        var log = town.Server.Host.Log.Recent;
        Assert.Single(log, line => line.StartsWith("The result of scuffle ", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));

        Wait(1.1);
        Wait(1.1);
        foreach (var member in new[] { host, guest })
        {
            var told = Assert.Single(member.Received(Protocol.NOTI_ScufflesResult));
            Assert.Equal(told.GetInt("4"), member.Ask(Protocol.REQ_ScufflesRecords).GetInt("1"));
        }
    }

    [Fact]
    public void A_leaver_is_paid_its_loss_once_and_a_repeated_exit_or_result_request_only_tells_it_again()
    {
        var (host, guest) = FightOfTwo();

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT));
        var exits = host.Received(Protocol.RECEIVE_SCUFFLES_ROOM_EXIT);
        Assert.Equal(2, exits.Count);
        Assert.All(exits, exit => Assert.Equal(4, exit.GetInt("2")));
        var lost = Assert.Single(host.Received(Protocol.NOTI_ScufflesResult));
        Assert.Equal((false, 10, 10), (lost.GetBool("1"), lost.GetInt("2"), lost.GetInt("4")));

        host.Raw.Send(Protocol.REQ_ScufflesResult);
        host.WaitFor(Protocol.NOTI_ScufflesResult);
        var again = host.Received(Protocol.NOTI_ScufflesResult);
        Assert.Equal(2, again.Count);
        Assert.Equal(lost.GetInt("4"), again[1].GetInt("4"));
        Assert.Equal(10, host.Ask(Protocol.REQ_ScufflesRecords).GetInt("1"));

        Wait(301);
        var ended = Assert.Single(guest.Received(Protocol.NOTI_ScufflesResult));
        guest.Raw.Send(Protocol.REQ_ScufflesResult);
        guest.WaitFor(Protocol.NOTI_ScufflesResult);
        Assert.Equal(ended.GetInt("4"), guest.Received(Protocol.NOTI_ScufflesResult)[1].GetInt("4"));
        Assert.Equal(ended.GetInt("4"), guest.Ask(Protocol.REQ_ScufflesRecords).GetInt("1"));
    }

    /// <summary>
    /// A result belongs to its match: one who left a fight that goes on and has entered the next asks for its result
    /// while it still stands, and hears nothing, not the older match's loss.
    /// </summary>
    [Fact]
    public void A_result_request_in_a_later_match_is_never_answered_with_an_older_ones_result()
    {
        var (host, _) = FightOfTwo();
        host.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT);
        Assert.Single(host.Received(Protocol.NOTI_ScufflesResult));

        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_ScufflesPropose));
        Wait(10.1);
        var later = new WireObject { ["1"] = host.Received(Protocol.NOTI_ScufflesStart)[^1].GetInt("1") };
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_ScufflesRoomEntrance, later));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQUEST_SCUFFLES_ENDLOADING));

        host.Raw.Send(Protocol.REQ_ScufflesResult);
        host.Ask(Protocol.REQ_ScufflesRecords);
        Assert.Single(host.Received(Protocol.NOTI_ScufflesResult));
    }

    /// <summary>
    /// A result is told only for the match that its asker fought in: one who left a fight and proposes for the next
    /// hears nothing of the old while it waits, and one whose fight ended hears it again, but not once it has signed in
    /// anew.
    /// </summary>
    [Fact]
    public void A_result_request_tells_nothing_of_a_match_the_hero_went_on_from_or_fought_on_another_connection()
    {
        var (host, guest) = FightOfTwo();
        host.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT);
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_ScufflesPropose));
        host.Raw.Send(Protocol.REQ_ScufflesResult);
        host.Ask(Protocol.REQ_ScufflesRecords);
        Assert.Single(host.Received(Protocol.NOTI_ScufflesResult));

        Wait(301);
        Assert.Single(guest.Received(Protocol.NOTI_ScufflesResult));
        guest.Raw.Send(Protocol.REQ_ScufflesResult);
        guest.WaitFor(Protocol.NOTI_ScufflesResult);
        Assert.Equal(2, guest.Received(Protocol.NOTI_ScufflesResult).Count);

        using var again = new TownPlayer(town.Server.Address, "device-stepped-Gale");
        Assert.Equal(ResultCode.SUCCESS.Key, again.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = town.HeroOf(guest) }));
        again.Raw.Send(Protocol.REQ_ScufflesResult);
        again.Ask(Protocol.REQ_ScufflesRecords);
        Assert.Empty(again.Received(Protocol.NOTI_ScufflesResult));
    }

    /// <summary>
    /// A brawl that the computer heroes decide still stands on the season's rankings: its winner's win and the kills
    /// of the computer heroes are kept as the match ends, once, beside the people's.
    /// </summary>
    [Fact]
    public void The_computer_heroes_wins_and_kills_stand_on_the_seasons_rankings()
    {
        var (host, _) = FightOfTwo();
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT));
        Wait(301);

        var wins = RankingOf(host, byWins: true);
        var kills = RankingOf(host, byWins: false);
        Assert.Equal(1L, wins.Sum(row => row.GetLong("6")));
        Assert.Contains(kills, row => row.GetInt("2") < 0 && row.GetLong("6") > 0);
        Assert.Equal(
            kills.OrderByDescending(row => row.GetLong("6")).Select(row => row.GetInt("2")),
            kills.Select(row => row.GetInt("2"))
        );
        Assert.Equal(
            Enumerable.Range(1, kills.Count).Select(place => (long)place),
            kills.Select(row => row.GetLong("7"))
        );
    }

    /// <summary>
    /// Once its last person has gone, the computer heroes left are not fought out unseen: the brawl is decided at once,
    /// as the clock would decide it, and its winner stands on the season's rankings.
    /// </summary>
    [Fact]
    public void A_brawl_that_its_last_person_leaves_is_decided_at_once_for_the_rankings()
    {
        var (host, guest) = FightOfTwo();
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT));
        Wait(Step);
        Assert.Equal(0L, RankingOf(host, byWins: true).Sum(row => row.GetLong("6")));

        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUEST_SCUFFLES_ROOM_EXIT));
        Wait(Step);
        var winner = Assert.Single(RankingOf(host, byWins: true), row => row.GetLong("6") > 0);
        Assert.True(winner.GetInt("2") < 0, "a person who left won the brawl");
    }

    private static List<ISFSObject> RankingOf(TownPlayer player, bool byWins) =>
        player
            .Ask(Protocol.REQ_ScufflesRank, new() { ["1"] = (byte)(byWins ? 5 : 6) })
            .GetSFSArray("1")!
            .Objects()
            .ToList();
}
