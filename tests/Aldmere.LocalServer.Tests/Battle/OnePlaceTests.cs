/*
 * Drives players against a town whose clock moves only when a test steps it, and judges a place's
 * hold on a hero by the result codes it answers. A test puts a hero into one queue, room, field or
 * duel, asks the other modes through Elsewhere, and expects the code that fits the holder. It then
 * leaves or lets the duel end, and asks again to see the hold gone. Purses read before and after
 * show what was charged. Pairing and the duel's clock run on town time, so a wait or jump must
 * come before a match or result is looked for.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A hero is in one queue, room or fight at a time, whatever the mode: each of the duel's queue, the scuffle's
/// gathering, the team rooms, the gathering field and the fights refuses a hero held by another, charging nothing,
/// and lets it in once it has left or its fight is decided.
/// </summary>
public sealed partial class OnePlaceTests : IDisposable
{
    private const int Level = 25;
    private const int Ranked = (int)ePVP_MODE_TYPE.INDIVIDUAL_GAME;
    private const int SecondChannel = 1_000_002;
    private const int FirstRaid = 100;
    private const int RaidEpisode = 1001;
    private const int RaidLevel = 20;

    /// <summary>A duel's count and play time, in seconds: the longest it can take to be decided.</summary>
    private const int DuelSeconds = 184;

    /// <summary>The hero info's duel entry points and scuffle tickets, as joining the game tells them.</summary>
    private const string EntryPointsKey = "34";
    private const string TicketsKey = "44";

    /// <summary>
    /// The refusal names the kind of holder: this code while the hero waits in a queue, InRoom once
    /// it is in a room, the field or a fight.
    /// </summary>
    private static readonly int Queued = ResultCode.PVP1_ALADY_MATCHING.Key;
    private static readonly int InRoom = ResultCode.ALREADY_IN_ROOM.Key;
    private static readonly int Success = ResultCode.SUCCESS.Key;
    /// <summary>
    /// The test framework makes a new instance for each test, so no queue, room or purse carries
    /// over from one to the next.
    /// </summary>
    private readonly SteppedTown town = new();

    public void Dispose() => town.Dispose();

    private TownPlayer Player(string name) => town.Player(name, Level);

    private static WireObject Duel => new() { ["1"] = Ranked };

    /// <summary>What each other mode answers the hero: a duel, a scuffle, a team room and the gathering field.</summary>
    private static int[] Elsewhere(TownPlayer player) =>
        [
            player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel),
            player.CodeOf(Protocol.REQ_ScufflesPropose),
            player.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate),
            player.CodeOf(Protocol.REQ_CDungeonEntrance),
        ];

    /// <summary>A player of the first raid's level who has cleared every chapter of its episode.</summary>
    private TownPlayer RaidPlayer(string name)
    {
        var player = town.Player(name, RaidLevel);
        // The chapters are written straight to the database: numbers counts 1 to 10 and $first is
        // 1001 * 100, so the rows are chapters 100101 to 100110, each entered, cleared and given 3
        // stars.
        BesideTheServer.Write(
            town.Data.Path,
            data =>
                data.Execute(
                    """
                    WITH RECURSIVE numbers(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM numbers WHERE n < 10)
                    INSERT INTO chapter_progress (hero, chapter, entered, cleared, stars)
                    SELECT $hero, $first + numbers.n, 1, 1, 3 FROM numbers WHERE true
                    """,
                    ("$hero", town.HeroOf(player)),
                    ("$first", RaidEpisode * 100)
                )
        );
        return player;
    }

    private static WireObject RaidRoom =>
        new()
        {
            ["1"] = FirstRaid,
            ["2"] = false,
            ["3"] = false,
            ["4"] = 0,
        };

    /// <summary>
    /// Asks for the hero info anew at each call, so a purse taken before a step can be compared
    /// with one taken after it.
    /// </summary>
    private static (int EntryPoints, int Tickets) PurseOf(TownPlayer player)
    {
        var info = player.HeroInfo();
        return (info.GetInt(EntryPointsKey), info.GetInt(TicketsKey));
    }

    [Fact]
    public void A_hero_in_one_queue_is_refused_every_other_mode_and_only_its_own_match_is_made_and_charged()
    {
        var proposer = Player("Arla");
        var seeker = Player("Bram");
        var (entryPoints, tickets) = PurseOf(proposer);

        Assert.Equal(Success, proposer.CodeOf(Protocol.REQ_ScufflesPropose));
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        // The scuffle answers its own proposer ALREADY_DONE, while the other modes see a hero held
        // by a queue. The duel's queue has no such code of its own: its seeker hears Queued from
        // it too.
        Assert.Equal([Queued, ResultCode.ALREADY_DONE.Key, Queued, Queued], Elsewhere(proposer));
        Assert.Equal([Queued, Queued, Queued, Queued], Elsewhere(seeker));

        // Long enough for both matches to be made, so the empty lists below mean that a match was
        // refused and not merely that it was still to come.
        town.Wait(10.5);
        Assert.Single(proposer.Received(Protocol.NOTI_ScufflesStart));
        Assert.Empty(proposer.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        Assert.Single(seeker.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT));
        Assert.Empty(seeker.Received(Protocol.NOTI_ScufflesStart));
        // Each purse is checked for the mode that refused its hero: the proposer's duel entry
        // points and the seeker's scuffle tickets.
        Assert.Equal(entryPoints, PurseOf(proposer).EntryPoints);
        Assert.Equal(tickets, PurseOf(seeker).Tickets);
    }

    [Fact]
    public void A_hero_in_a_team_room_or_the_gathering_field_is_refused_the_rest_until_it_leaves()
    {
        var owner = Player("Cato");
        var gatherer = Player("Dusa");
        Assert.Equal(Success, owner.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate));
        Assert.Equal(Success, gatherer.CodeOf(Protocol.REQ_CDungeonEntrance));

        Assert.Equal([InRoom, InRoom, InRoom, InRoom], Elsewhere(owner));
        // The fourth answer is dropped because it comes from the field the gatherer already stands
        // in. The hold is against other places only, as the move to a second channel of the same
        // field shows next.
        Assert.Equal([InRoom, InRoom, InRoom], Elsewhere(gatherer)[..3]);
        var otherChannel = new WireObject { ["1"] = SecondChannel };
        Assert.Equal(Success, gatherer.CodeOf(Protocol.REQ_CDungeonEntrance, otherChannel));

        // The exit's answer is waited for before the duel is asked, so that the request meets a
        // hero already out of its room.
        owner.Raw.Send(Protocol.REQUSET_PvP3_WaitingRoomExit);
        owner.WaitFor(Protocol.REQUSET_PvP3_WaitingRoomExit);
        Assert.Equal(Success, owner.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        Assert.Equal(Success, gatherer.CodeOf(Protocol.REQ_CDUNGEON_ROOM_EXIT));
        Assert.Equal(Success, gatherer.CodeOf(Protocol.REQ_ScufflesPropose));
    }

    [Fact]
    public void A_raid_master_is_refused_a_duel_and_a_team_room_and_a_duel_seeker_a_raid_room()
    {
        var master = RaidPlayer("Fenn");
        // The seeker has the same level and cleared chapters as the master, whose room is made, so
        // its own refusal below comes from the queue and not from unmet terms of the raid.
        var seeker = RaidPlayer("Gisla");
        Assert.Equal(Success, master.CodeOf(Protocol.REQ_RaidMakeRoom, RaidRoom));
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));

        Assert.Equal(InRoom, master.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        Assert.Equal(InRoom, master.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate));
        Assert.Equal(InRoom, master.CodeOf(Protocol.REQ_CDungeonEntrance));
        Assert.Equal(Queued, seeker.CodeOf(Protocol.REQ_RaidMakeRoom, RaidRoom));
    }

    [Fact]
    public void A_hero_in_a_duel_is_refused_the_rest_until_the_duel_is_decided_and_may_then_look_for_the_next()
    {
        var seeker = Player("Edda");
        var (entryPoints, tickets) = PurseOf(seeker);
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        // The pairing must have arrived by now, since JoinOf builds the join from it.
        town.Wait(3.1);
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinOf(seeker)));
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));

        Assert.Equal([InRoom, InRoom, InRoom, InRoom], Elsewhere(seeker));
        // Read after the four refusals, so the one entry point gone is the duel's own price and
        // the refused requests took nothing.
        Assert.Equal((entryPoints - 1, tickets), PurseOf(seeker));

        // Steps a second at a time and stops at the first result, which may come well before the
        // clock runs out. A duel still undecided after 184 steps fails the assertion below.
        for (var waited = 0; waited < DuelSeconds && seeker.Received(Protocol.RECEIVE_PvP_Result).Count == 0; waited++)
            town.Jump(TimeSpan.FromSeconds(1));
        Assert.Single(seeker.Received(Protocol.RECEIVE_PvP_Result));
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, Duel));
        // A second pairing, join and loading show that the decided duel has let go of the hero
        // entirely, not just that the queue takes it.
        town.Wait(3.1);
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, JoinOf(seeker)));
        Assert.Equal(Success, seeker.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END));
    }

    /// <summary>The join of the player's latest pairing, with its one-use token.</summary>
    private static WireObject JoinOf(TownPlayer player)
    {
        // Earlier pairings stay in the received list, so the last one is taken: in a second duel
        // the first would give a token already used. With no pairing received this throws.
        var matched = player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Last();
        return new()
        {
            ["1"] = matched.GetInt("1"),
            ["2"] = matched.GetUtfString("3"),
            ["3"] = matched.GetInt("6"),
            ["4"] = Ranked,
        };
    }
}
