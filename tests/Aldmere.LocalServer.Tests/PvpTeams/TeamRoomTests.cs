/*
 * Plays the team waiting rooms from the client's side: named players in one stepped town send
 * requests, and each test checks the reply's code and the pushes that reach the others. Create
 * makes a room and returns its number, which ById, the invitations and later checks use to name
 * that room. A player's received messages pile up in order, so tests read them with Single, Last
 * or an index depending on what came before. Pushes caused by another player are generally waited
 * for with WaitFor, while Wait lets the matching and loading times run out.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The team waiting rooms against the built tables, as clients speak to them: entry, the owner's rights, the members'
/// marks, invitations, leaving, and the matching that takes a ready room into its battle.
/// </summary>
public sealed class TeamRoomTests : IDisposable
{
    private const int TeamMode = (int)ePVP_MODE_TYPE.TEAM_GAME;

    /// <summary>The entry points of a new hero: the content's largest.</summary>
    private const int StartingEntryPoints = 5;
    /// <summary>
    /// xUnit builds the class anew for every test case, so each has its own town and rooms, and two
    /// tests can both use a hero named Quin.
    /// </summary>
    private readonly SteppedTown town = new();

    public void Dispose() => town.Dispose();

    private TownPlayer Player(string name) => town.Player(name);

    private void Wait(double seconds) => town.Wait(seconds);

    private static int HeroOf(TownPlayer player) => player.HeroInfo().GetInt("1");

    /// <summary>
    /// Returns the number of the room just made, taken from the newest create message because
    /// earlier ones stay in the player's list. The code is checked first, so a refused creation
    /// fails here and not at a later step.
    /// </summary>
    private static long Create(TownPlayer owner)
    {
        Assert.Equal(ResultCode.SUCCESS.Key, owner.CodeOf(Protocol.REQUEST_PvP3_WaitingRoomCreate));
        return owner.Received(Protocol.RES_PvP3_WaitingRoomCreate).Last().GetLong("1");
    }

    /// <summary>The seats of a whole room that are taken, in the order of their slots.</summary>
    private static List<ISFSObject> SeatsOf(ISFSObject entrance) =>
        [
            .. entrance
                .GetSFSObject("1")!
                .GetSFSArray("4")!
                .Objects()
                .Select(seat => seat.GetSFSObject("1")!)
                .Where(seat => seat.GetInt("2") != 0),
        ];

    /// <summary>
    /// The body for adding or removing a bot. Slots count from 0: the owner who made the room sits
    /// at 0, the first guest at 1, and 2 is left for a third.
    /// </summary>
    private static WireObject Slot(int slot) => new() { ["1"] = slot };

    /// <summary>
    /// One flag under key "1", the shape shared by the ready, secret and open-bag requests.
    /// </summary>
    private static WireObject Mark(bool value) => new() { ["1"] = value };

    /// <summary>
    /// Asks for entry by room number. With isCheck true the server answers whether entry would
    /// succeed but seats nobody; with false it enters the room.
    /// </summary>
    private static WireObject ById(long room, bool isCheck) =>
        new()
        {
            ["1"] = false,
            ["2"] = isCheck,
            ["3"] = room,
        };

    /// <summary>
    /// Reads the code carried by the newest push of that kind, which is separate from the code in
    /// the reply. Last throws when none has come, so a missing push fails the test.
    /// </summary>
    private static int CodeOfPush(TownPlayer player, Protocol push) =>
        player.Received(push).Last().GetInt(Response.ResultCodeKey);

    [Fact]
    public void Quick_entry_finds_a_public_room_and_only_its_owner_adds_and_removes_bots_while_a_refusal_keeps_it_usable()
    {
        var host = Player("Hald");
        var guest = Player("Ivo");
        var room = Create(host);
        // Creating a room also sends its owner the whole room. SeatsOf drops the seats whose key
        // "2" is 0, so only the owner's own seat is left.
        Assert.Single(SeatsOf(host.Received(Protocol.RES_PvP3_WaitingRoomEntrance).Single()));

        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntranceQuick));
        var entered = guest.Received(Protocol.RES_PvP3_WaitingRoomEntrance).Single();
        Assert.Equal(room, entered.GetSFSObject("1")!.GetLong("1"));
        // Seats come in slot order, so the flag is true for the owner at slot 0 and false for the
        // guest at slot 1.
        Assert.Equal([true, false], SeatsOf(entered).Select(seat => seat.GetBool("8")));
        // The guest's reply says nothing about when the host hears of the entry, so the push is
        // waited for before it is read.
        host.WaitFor(Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance);
        Assert.Equal(1, host.Received(Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance).Single().GetInt("2"));

        // Slot 2 is free, so the guest can be refused only for not being the owner. The owner is
        // then refused slot 1, where the guest sits, and allowed slot 2.
        Assert.Equal(ResultCode.NOT_OWNER.Key, guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2)));
        Assert.Equal(ResultCode.NOT_OWNER.Key, CodeOfPush(guest, Protocol.RES_PvP3_WaitingRoomAddBot));
        Assert.Equal(ResultCode.ALREADY_EXISTS.Key, host.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(1)));
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2)));
        guest.WaitFor(Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance);
        // Single holds because the guest's own entry came to it as the whole room, not as this
        // notice; the bot is the first newcomer it hears of.
        var bot = guest.Received(Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance).Single();
        Assert.True(bot.GetBool("1"));
        // Bots carry negative ids, which is how these tests tell them from players' heroes.
        Assert.True(bot.GetSFSObject("5")!.GetInt("1") < 0);

        // Removing what is not a bot is refused by the push and the reply, and the room answers as before.
        Assert.Equal(ResultCode.NOT_EXISTS.Key, host.CodeOf(Protocol.REQ_PvP3_WaitingRoomRemoveBot, Slot(1)));
        Assert.Equal(ResultCode.NOT_EXISTS.Key, CodeOfPush(host, Protocol.RES_PvP3_WaitingRoomRemoveBot));
        // Besides making the room secret for the steps below, this shows that the refused removal
        // left the room working.
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_PvP3_WaitingRoomSecretChange, Mark(true)));
        Assert.True(host.Received(Protocol.RES_PvP3_WaitingRoomSecretChange).Single().GetBool("1"));
        guest.WaitFor(Protocol.NOTI_PvP3_WaitingRoomSecretChange);
        Assert.Equal(ResultCode.SUCCESS.Key, host.CodeOf(Protocol.REQ_PvP3_WaitingRoomRemoveBot, Slot(2)));
        guest.WaitFor(Protocol.NOTI_PvP3_WaitingRoomExit);
        Assert.Equal(2, guest.Received(Protocol.NOTI_PvP3_WaitingRoomExit).Single().GetInt("1"));

        // A secret room is passed over by quick entry, and entered by its number only on an invitation.
        var third = Player("Jory");
        // Slot 2 was freed just above, so the room is not full; the refusal comes from its being
        // secret and the player having no invitation.
        Assert.Equal(
            ResultCode.JOIN_ROOM_FAIL.Key,
            third.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntrance, ById(room, false))
        );
        // Quick entry that finds no room to join makes one, so the third player receives a create
        // message, with a number other than the secret room's.
        third.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntranceQuick);
        Assert.NotEqual(room, third.Received(Protocol.RES_PvP3_WaitingRoomCreate).Single().GetLong("1"));
    }

    [Fact]
    public void A_condition_check_changes_nothing_and_a_closed_bag_shows_the_gear_to_the_room()
    {
        var host = Player("Kell");
        var guest = Player("Lune");
        var room = Create(host);

        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntrance, ById(room, true)));
        var check = guest.Received(Protocol.RES_PvP3_WaitingRoomEntrance).Single();
        Assert.True(check.GetBool("2"));
        // Still one seat taken: the check returned the room as it stands and did not seat the
        // guest.
        Assert.Single(SeatsOf(check));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            guest.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntrance, ById(room, false))
        );
        // Last is needed, since the check above already left one entrance message in the guest's
        // list.
        Assert.Equal(2, SeatsOf(guest.Received(Protocol.RES_PvP3_WaitingRoomEntrance).Last()).Count);
        Assert.Equal(ResultCode.ALREADY_IN_ROOM.Key, guest.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntranceQuick));

        // The bag is opened and then closed, and the host hears both in that order. The second
        // push is the one examined, as it carries the hero with its gear under "11".
        guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomInventoryOpen, Mark(true));
        guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomInventoryOpen, Mark(false));
        host.WaitFor(Protocol.NOTI_PvP3_WaitingRoomInventoryOpen);
        var visits = host.Received(Protocol.NOTI_PvP3_WaitingRoomInventoryOpen);
        Assert.Equal([true, false], visits.Select(visit => visit.GetBool("4")));
        Assert.Equal(HeroOf(guest), visits[1].GetSFSObject("5")!.GetInt("1"));
        Assert.NotEmpty(visits[1].GetSFSObject("5")!.GetSFSArray("11")!);
    }

    [Fact]
    public void An_invitation_reaches_a_hero_in_no_room_the_inviter_hears_why_otherwise_and_a_deny_is_told()
    {
        var host = Player("Mord");
        var friend = Player("Nesa");
        var room = Create(host);
        var friendHero = HeroOf(friend);
        var account = 0;
        // An invitation names its target by account and by hero, so the account is read straight
        // from the heroes table of the running server's database.
        BesideTheServer.Write(
            town.Data.Path,
            tx =>
                account = Convert.ToInt32(
                    tx.Scalar("SELECT account FROM heroes WHERE id = $hero", ("$hero", friendHero)),
                    System.Globalization.CultureInfo.InvariantCulture
                )
        );
        WireObject Invitation(int uid, int cid) =>
            new()
            {
                ["2"] = room,
                ["3"] = uid,
                ["4"] = cid,
            };

        // No hero has this id, so the inviter gets a fail push saying the target is not connected.
        // The account is the right one, which leaves the hero id as the cause.
        host.CodeOf(Protocol.REQ_PvP3_WaitingRoomInvite, Invitation(account, friendHero + 1000));
        Assert.Equal(ResultCode.NOT_CONNECTION.Key, CodeOfPush(host, Protocol.NOTI_PVP3_INVITE_FAIL));
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            host.CodeOf(Protocol.REQ_PvP3_WaitingRoomInvite, Invitation(account, friendHero))
        );
        friend.WaitFor(Protocol.NOTI_PvP3_WaitingRoomInvite);
        var invitation = friend.Received(Protocol.NOTI_PvP3_WaitingRoomInvite).Single();
        Assert.Equal(
            (HeroOf(host), room, "Mord"),
            (invitation.GetInt("1"), invitation.GetLong("4"), invitation.GetUtfString("3"))
        );

        // The two values go back crossed: the invitation's "2" becomes the denial's "1", and the
        // inviter's hero, its "1", becomes "2".
        friend.CodeOf(
            Protocol.REQ_InviteDeny,
            new() { ["1"] = invitation.GetInt("2"), ["2"] = invitation.GetInt("1") }
        );
        host.WaitFor(Protocol.NOTI_InviteReject);
        Assert.Equal("Nesa", host.Received(Protocol.NOTI_InviteReject).Single().GetUtfString("1"));

        // The earlier denial does not bar the friend from entering the room. Once inside, a new
        // invitation fails with another code, read with Last because the first fail push is still
        // in the list.
        friend.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntrance, ById(room, false));
        host.CodeOf(Protocol.REQ_PvP3_WaitingRoomInvite, Invitation(account, friendHero));
        Assert.Equal(ResultCode.NOT_FINISHED.Key, CodeOfPush(host, Protocol.NOTI_PVP3_INVITE_FAIL));
    }

    [Fact]
    public void Every_leave_is_answered_the_owner_passes_on_and_a_room_left_with_bots_alone_closes()
    {
        var host = Player("Orla");
        var guest = Player("Pim");
        var room = Create(host);
        guest.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntrance, ById(room, false));
        host.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2));

        // The second exit comes from a player who has already left, and must still be answered.
        // The Single checks on the guest's exit notice show that the repeat is not announced to
        // the room.
        host.Ask(Protocol.REQUSET_PvP3_WaitingRoomExit);
        host.Ask(Protocol.REQUSET_PvP3_WaitingRoomExit);
        guest.WaitFor(Protocol.NOTI_PvP3_WaitingRoomOwnerChange);
        // The room passes to the remaining player, not to the bot at slot 2.
        Assert.Equal(HeroOf(guest), guest.Received(Protocol.NOTI_PvP3_WaitingRoomOwnerChange).Single().GetInt("2"));
        Assert.Equal(
            (0, HeroOf(host)),
            (
                guest.Received(Protocol.NOTI_PvP3_WaitingRoomExit).Single().GetInt("1"),
                guest.Received(Protocol.NOTI_PvP3_WaitingRoomExit).Single().GetInt("2")
            )
        );
        // Only an owner may remove a bot, so success here proves that the guest really holds the
        // owner's rights and was not merely told so.
        Assert.Equal(ResultCode.SUCCESS.Key, guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomRemoveBot, Slot(2)));

        guest.Ask(Protocol.REQUSET_PvP3_WaitingRoomExit);
        // After the last player leaves, the number leads to no room at all, which is a different
        // code from the refusal of a secret room.
        Assert.Equal(
            ResultCode.HAVE_NO_ROOMS.Key,
            host.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntrance, ById(room, false))
        );
    }

    [Fact]
    public void A_ready_room_meets_a_bot_team_after_three_seconds_an_unready_ends_matching_and_the_join_takes_the_token_once()
    {
        var host = Player("Quin");
        var guest = Player("Rhea");
        Create(host);
        guest.CodeOf(Protocol.REQUSET_PvP3_WaitingRoomEntranceQuick);
        host.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2));
        host.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(true));
        // The bot needs no mark of its own, but the guest has not given one yet, so one ready
        // player of two does not start the matching.
        Assert.Empty(host.Received(Protocol.NOTI_PvP3_MatchingStart));
        guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(true));
        host.WaitFor(Protocol.NOTI_PvP3_MatchingStart);

        // Taking back one mark ends the search for the whole room, and both players hear a
        // matching result with the code UNREADY.
        guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(false));
        host.WaitFor(Protocol.NOTI_PvP3_MatchingResult);
        foreach (var member in new[] { host, guest })
            Assert.Equal(ResultCode.UNREADY.Key, CodeOfPush(member, Protocol.NOTI_PvP3_MatchingResult));

        guest.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(true));
        // The wait counts from the new ready mark, not from the first. At 2.9 seconds the only
        // result is still the UNREADY one; 0.2 more makes 3.1, past the three seconds, and the
        // match comes.
        Wait(2.9);
        Assert.Single(host.Received(Protocol.NOTI_PvP3_MatchingResult));
        Wait(0.2);
        var found = host.Received(Protocol.NOTI_PvP3_MatchingResult).Last();
        Assert.Equal(TeamBands.FirstFaction, found.GetInt("2"));
        var enemies = found.GetSFSArray("3")!.Objects().Select(enemy => enemy.GetInt("1")).ToList();
        Assert.Equal(3, enemies.Distinct().Count());
        Assert.All(enemies, enemy => Assert.True(enemy < 0));
        // Once matched, the room takes no more marks, so a player cannot call off a battle already
        // made.
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, host.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(false)));

        // The join repeats what the match result gave: its battle room under "1", its side under
        // "2" and its token under "5". Only the token is varied by the test.
        WireObject Join(string token) =>
            new()
            {
                ["1"] = found.GetInt("1"),
                ["2"] = token,
                ["3"] = found.GetInt("2"),
                ["4"] = TeamMode,
            };
        // A wrong token is refused without cost: the true token still works afterwards, and the
        // entry points go from 5 to 4, not to 3.
        Assert.Equal(ResultCode.NOT_JOIN_ROOM.Key, host.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, Join("forged")));
        var joined = host.Ask(Protocol.REQUEST_PVP1_ROOM_JOIN, Join(found.GetUtfString("5")!));
        Assert.Equal(ResultCode.SUCCESS.Key, joined.GetInt(Response.ResultCodeKey));
        Assert.Equal(StartingEntryPoints - 1, joined.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("13"));
        Assert.Equal(
            ResultCode.NOT_JOIN_ROOM.Key,
            host.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, Join(found.GetUtfString("5")!))
        );

        // Six members: the two players, their own bot and the three bots of the other side.
        var members = host.Received(Protocol.RECEIVE_PVP1_ROOM_JOIN).Single().GetSFSArray("3")!.Objects().ToList();
        Assert.Equal(6, members.Count);
        var bots = members.Where(member => member.GetInt("1") < 0).ToList();
        // Integer division drops the fraction toward zero, so an id from -(f * Band) down to just
        // above -((f + 1) * Band) gives -f. Exactly one bot falls in the first side's band, the
        // one the room brought along.
        Assert.Single(bots, bot => bot.GetInt("1") / TeamBands.Band == -TeamBands.FirstFaction);
        // The match result names the enemies by plain negative numbers, while in battle they have
        // ids within their side's band. BotIdOf turns one into the other, and both lists are
        // sorted because their order does not matter.
        Assert.Equal(
            enemies.Select(enemy => TeamBands.BotIdOf(-enemy, TeamBands.SecondFaction)).Order(),
            bots.Select(bot => bot.GetInt("1")).Where(id => id / TeamBands.Band == -TeamBands.SecondFaction).Order()
        );
    }

    /// <summary>
    /// A ready room whose match falls due while another program holds the database keeps seeking, says so in one line
    /// without a trace, and meets its match once the file is free, in one room, its entry taken once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldFile.Holds), MemberType = typeof(HeldFile))]
    public void A_match_due_while_the_file_is_held_is_made_once_it_is_free_taking_the_entry_once(string hold)
    {
        // With bots in both other slots the owner's mark alone starts the search.
        var owner = Player("Quin");
        Create(owner);
        owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(1));
        owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2));
        owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(true));
        // The match falls due within this wait, while the file is still held, so the attempt to
        // make it must fail and leave the room seeking.
        using (HeldFile.Hold(town.Data.Path, hold))
            Wait(TeamRooms.BotTeamAfter.TotalSeconds + 0.2);

        var log = town.Server.Host.Log.Recent;
        Assert.DoesNotContain(log, line => line.Contains("Exception", StringComparison.Ordinal));
        var said = Assert.Single(log, line => line.Contains(" waits: ", StringComparison.Ordinal));
        Assert.StartsWith($"The team match room of hero {town.HeroOf(owner)} waits: another program holds", said);
        Assert.Empty(owner.Received(Protocol.NOTI_PvP3_MatchingResult));

        // Two retry spans after the release leave room for a further attempt, wherever in its span
        // the last one fell.
        Wait(ServerCalendar.HeldRetry.TotalSeconds * 2);
        var found = Assert.Single(owner.Received(Protocol.NOTI_PvP3_MatchingResult));
        // One line of this kind means one match made. The waiting line is not counted, as it
        // begins with "The team match room".
        Assert.Single(town.Server.Host.Log.Recent, line => line.StartsWith("Team match ", StringComparison.Ordinal));
        var join = new WireObject
        {
            ["1"] = found.GetInt("1"),
            ["2"] = found.GetUtfString("5")!,
            ["3"] = found.GetInt("2"),
            ["4"] = TeamMode,
        };
        var joined = owner.Ask(Protocol.REQUEST_PVP1_ROOM_JOIN, join);
        Assert.Equal(StartingEntryPoints - 1, joined.GetSFSObject(Response.CharacterUpdateKey)!.GetInt("13"));

        // The one room plays on: no room made by the transaction that did not commit holds the hero to its loading.
        owner.Ask(Protocol.REQUEST_PVP1_ROOM_LOADING_END);
        // One second past the loading limit, a second room still waiting for this hero would have
        // reached its limit and shown it in the log.
        Wait((RoomSetup.UsualLoadingLimit + TimeSpan.FromSeconds(1)).TotalSeconds);
        Assert.DoesNotContain(town.Server.Host.Log.Recent, line => line.Contains("Escaped", StringComparison.Ordinal));
    }

    [Fact]
    public void No_computer_hero_fights_on_both_sides()
    {
        // Five separate matches give a shared bot more chances to show than one would.
        foreach (var name in new[] { "Ulla", "Vane", "Wren", "Xeno", "Yrsa" })
        {
            var owner = Player(name);
            Create(owner);
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(1));
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2));
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(true));
            // Each match is finished before the next owner makes a room; two rooms ready together
            // would meet each other and no bot team would come.
            Wait(TeamRooms.BotTeamAfter.TotalSeconds + 0.2);
            var found = owner.Received(Protocol.NOTI_PvP3_MatchingResult).Single();
            var enemyRows = found.GetSFSArray("3")!.Objects().Select(enemy => -enemy.GetInt("1")).ToList();
            // The owner is the only player, so these notices are of its two bots alone. Both lists
            // are turned to positive numbers before they are compared.
            var ownRows = owner
                .Received(Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance)
                .Select(bot => -bot.GetSFSObject("5")!.GetInt("1"))
                .ToList();
            Assert.Equal(2, ownRows.Count);
            Assert.Empty(enemyRows.Intersect(ownRows));
        }
    }

    [Fact]
    public void Two_ready_rooms_meet_each_other_at_once()
    {
        var first = Player("Sten");
        var second = Player("Tova");
        foreach (var owner in new[] { first, second })
        {
            Create(owner);
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(1));
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(2));
            owner.CodeOf(Protocol.REQ_PvP3_WaitingRoomReady, Mark(true));
        }

        // A tenth of a second is far short of the wait for a bot team, so a result by now can come
        // only from the two rooms meeting.
        Wait(0.1);
        var sides = new[] { first, second }
            .Select(owner => owner.Received(Protocol.NOTI_PvP3_MatchingResult).Single())
            .ToList();
        // The room that was ready first takes the first side. Both results name the same battle
        // room, and the second owner appears among the first one's enemies.
        Assert.Equal([TeamBands.FirstFaction, TeamBands.SecondFaction], sides.Select(side => side.GetInt("2")));
        Assert.Equal(sides[0].GetInt("1"), sides[1].GetInt("1"));
        Assert.Contains(HeroOf(second), sides[0].GetSFSArray("3")!.Objects().Select(enemy => enemy.GetInt("1")));
    }
}
