using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The duel's room: pairing the queue, the join with its one-use token and its charge, the end of loading, the
// members' steps and skills, and the exit.
public sealed partial class Duels
{
    /// <summary>Where the arena's fighters may stand.</summary>
    public static readonly RoomBounds ArenaBounds = new(-15, -15, 15, 15);

    /// <summary>Whether the queue waits to be paired until the database that held up its last room is free.</summary>
    private bool isPairingHeld;

    /// <summary>The room opened by the transaction that makes it, closed again should the transaction not commit.</summary>
    private BattleRoom? madeRoom;

    /// <summary>
    /// Pairs whoever can be paired by now, and tells each person of the opponent and the room. A room that meets the
    /// database held by another program is not made: its pairing and the ones after it go back to the head of the
    /// queue, in their places, and the queue is paired again once the file is free.
    /// </summary>
    private void PairWaiting(DateTimeOffset now)
    {
        if (isPairingHeld)
            return;

        var pairings = queue.Pair(now);
        foreach (var (at, pairing) in pairings.Index())
        {
            if (RowOf(pairing.First.Mode) is not { } row)
                continue;

            (Duel? Made, List<DuelSeeker> Waiting) pair;
            try
            {
                pair = setup.Database.Run(data => Make(data, row, pairing, now));
            }
            catch (Exception error) when (Database.IsHeld(error))
            {
                madeRoom?.Close();
                queue.GiveBack(pairings.Skip(at));
                isPairingHeld = true;
                setup.HeldWrites.Wait(
                    $"The duel room of hero {pairing.First.Hero.Id}",
                    error,
                    () => isPairingHeld = false
                );
                return;
            }
            finally
            {
                madeRoom = null;
            }

            var (made, waiting) = pair;
            foreach (var seeker in waiting)
                queue.Join(seeker with { Since = now });

            if (made is not { } duel)
            {
                setup.Log.Write(
                    $"No duel for hero {pairing.First.Hero.Id} yet: {waiting.Count} of its pairing wait on."
                );
                continue;
            }

            setup.Arena.Add(duel);
            setup.Log.Write(
                $"Duel {duel.Match} opened room {duel.Room.Id}: {string.Join(" against ", duel.Room.Fighters.Select(fighter => fighter.Id))}."
            );
            foreach (var person in duel.Room.Fighters.Where(fighter => !fighter.IsBot))
                person.Peer?.Send(Protocol.RECEIVE_PVP1_MATCHAING_RESULT.Key, Matched(duel, person));
        }
    }

    /// <summary>
    /// Makes the room of a pairing and takes each person's entry in the same transaction, so that a room is never made
    /// without its charge nor charged without its room. Whoever must wait on comes back: the person whose opponent can
    /// no longer pay, or a lone one for whom no computer hero is there. One who can no longer pay leaves the queue.
    /// </summary>
    private (Duel? Made, List<DuelSeeker> Waiting) Make(
        SqliteTransaction data,
        PvpInfoData row,
        DuelPairing pairing,
        DateTimeOffset now
    )
    {
        var seekers = new[] { pairing.First, pairing.Second }.OfType<DuelSeeker>().ToList();
        var heroes = seekers.Select(seeker => Heroes.Find(data, seeker.Hero.Id)).ToList();
        var canPay = seekers
            .Select(
                (seeker, at) => heroes[at] is { } hero && ArenaEntry.Price(data, hero, row, now, WeekStart) is not null
            )
            .ToList();
        if (canPay.Contains(false))
            return (null, [.. seekers.Where((seeker, at) => canPay[at])]);

        var firstHero = heroes[0]!;
        var roomId = setup.Rooms.NextId();
        var opponent =
            seekers.Count > 1 ? FighterMaker.FromHero(data, heroes[1]!, Duel.SecondFaction, seekers[1].Session, now)
            : BotPicker.For(firstHero.Level, roomId) is { } bot
                ? FighterMaker.FromBot(bot, Duel.SecondFaction, firstHero.Level)
            : null;
        if (opponent is null)
            return (null, [pairing.First]);

        var match = DuelMatches.Open(data, (ePVP_MODE_TYPE)row.pvp_mode_type, now);
        var duel = new Duel(setup, row, match);
        var playTime = TimeSpan.FromMilliseconds(row.playtime * 10);
        var first = FighterMaker.FromHero(data, firstHero, Duel.FirstFaction, pairing.First.Session, now);
        first.Position = Spawn(row, Duel.FirstFaction);
        opponent.Position = Spawn(row, Duel.SecondFaction);
        first.Forward = Vector3.Normalize(opponent.Position - first.Position);
        opponent.Forward = -first.Forward;
        var roomSetup = new RoomSetup(
            roomId,
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            ArenaBounds,
            playTime
        )
        {
            Ground = first.Position.Y,
        };
        var room = setup.Rooms.Open(roomSetup, duel, PeerSink.Instance, now);
        madeRoom = room;
        duel.Begin(room, [first, opponent]);
        DuelMatches.Enlist(data, match, room.Fighters);
        foreach (var (person, hero) in new[] { (first, firstHero), (opponent, heroes.ElementAtOrDefault(1)) })
        {
            if (hero is not null)
                duel.Entries.Charged(person, ArenaEntry.Charge(data, hero, row, match, now, WeekStart));
        }

        return (duel, []);
    }

    private static Vector3 Spawn(PvpInfoData row, int faction) =>
        faction == Duel.FirstFaction ? row.pvp_a_team_spawn_group_codename_1 : row.pvp_b_team_spawn_group_codename_1;

    /// <summary>The matching result for one person: the room, its opponent, its one-use join token and its side.</summary>
    private WireObject Matched(Duel duel, Fighter person)
    {
        var opponent = duel.OpponentOf(person)!;
        var found = new WireObject
        {
            ["1"] = (int)duel.Room.Id,
            ["2"] = new SearchedUICharacterInfoPacket
            {
                uid = opponent.IsBot ? 0 : (int)(opponent.Session?.AccountId ?? 0),
                cid = opponent.Id,
                level = opponent.Level,
                atk = (int)CalculationHelper.final_atkPower(opponent.Sheet),
                def = (int)CalculationHelper.final_defPower(opponent.Sheet, 0),
                name = opponent.Name,
                faction = opponent.Team,
                isAI = opponent.IsBot,
            },
            ["6"] = person.Team,
        };
        found.PutUtfString("3", duel.Entries.TokenOf(person));
        if (!opponent.IsBot)
        {
            found["5"] = setup.Database.Run(data =>
                Heroes.Find(data, opponent.HeroId) is { } hero
                    ? HeroRecords.Searched(data, hero)
                    : new SearchedCharacterInfoPacket()
            );
        }

        return found;
    }

    /// <summary>The match a session is a member of: one it joined with its token, and has not left.</summary>
    private (IArenaMatch Duel, Fighter Fighter)? MemberOf(Session session) =>
        setup.Arena.PairedOf(session) is var (duel, fighter) && fighter.HasJoined ? (duel, fighter) : null;

    /// <summary>
    /// Joins the room of the person's own pairing with its one-use token, and tells what its entry took when the room
    /// was made.
    /// </summary>
    private void Join(CommandContext context)
    {
        var roomId = context.Parameters.GetInt("1");
        var token = context.Parameters.GetUtfString("2") ?? "";
        if (
            setup.Arena.PairedOf(context.Session) is not var (duel, fighter)
            || duel.Room.Id != roomId
            || !duel.Entries.Take(fighter, token)
        )
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        fighter.HasJoined = true;
        TownRoom.LeaveForBattle(context, setup.Lobby);
        context.Reply(new WireObject { [Response.CharacterUpdateKey] = duel.Entries.ChargeOf(fighter) });
        context.Push(context.Peer, Protocol.RECEIVE_PVP1_ROOM_JOIN, Members(context.Data, duel, fighter));
    }

    /// <summary>Both heroes of the room, and where the person's own hero starts.</summary>
    private static WireObject Members(SqliteTransaction data, IArenaMatch duel, Fighter own)
    {
        var looks = duel.Room.Fighters.Select(fighter => LookOf(data, fighter, duel.Room.Now));
        var members = new WireObject { ["3"] = looks.ToWire() };
        members.PutFloat("4", own.Position.X);
        members.PutFloat("5", own.Position.Y);
        members.PutFloat("6", own.Position.Z);
        return members;
    }

    private static LobbyUserInfoPacket LookOf(SqliteTransaction data, Fighter fighter, DateTimeOffset now)
    {
        if (!fighter.IsBot && Heroes.Find(data, fighter.HeroId) is { } hero)
        {
            var look = HeroRecords.InRoom(data, hero, fighter.Position.X, fighter.Position.Z);
            look.faction = fighter.Team;
            look.BuffInfo = fighter.BuffInfoAt(now);
            return look;
        }

        var row = BotPlayerDataManager.Instance.Get(TeamBands.BotRowOf(fighter.Id));
        return new LobbyUserInfoPacket
        {
            cid = fighter.Id,
            name = fighter.Name,
            class_id = fighter.Class,
            face = row?.make_pc_face ?? 1,
            level = fighter.Level,
            faction = fighter.Team,
            posX = fighter.Position.X,
            posZ = fighter.Position.Z,
            char_item =
            [
                .. new[] { row?.equip_weapon ?? 0, row?.equip_upper ?? 0 }
                    .Where(item => item > 0)
                    .Select(
                        (item, place) => HeroRecords.Item(-place - 1, item, 1, place == 0 ? 0 : (int)eEQUIP_SLOT.UPPER)
                    ),
            ],
            skillPackets = [],
        };
    }

    /// <summary>A member's end of loading, answered with the server's clock and the lasting buffs that its fighter carries.</summary>
    private void EndLoading(CommandContext context)
    {
        if (MemberOf(context.Session) is not var (duel, fighter))
        {
            NotHeard(context);
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        duel.Room.Loaded(fighter);
        context.Reply(new WireObject { ["st"] = Now.ToUnixTimeMilliseconds(), ["1"] = fighter.LastingBuffsAt(Now) });
        duel.Loaded(fighter, Now, new CommandLedger(context));
    }

    private void Step(CommandContext context)
    {
        if (MemberOf(context.Session) is not var (duel, fighter))
        {
            NotHeard(context);
            return;
        }

        if (RoomStep.Read(context.Parameters) is { } step)
        {
            var verdict = duel.Room.Step(fighter, step);
            RoomRefusals.Step(setup.Log, DuelPlace(duel), duel.Room, fighter, step, verdict);
        }
    }

    private void UseSkill(CommandContext context)
    {
        if (MemberOf(context.Session) is not var (duel, fighter))
        {
            NotHeard(context);
            return;
        }

        var verdict = duel.Room.UseSkill(fighter, context.Parameters);
        RoomRefusals.Skill(setup.Log, DuelPlace(duel), duel.Room, fighter, context.Parameters, verdict);
    }

    /// <summary>Logs a message of a fight from a connection that is no member of a duel's room.</summary>
    private void NotHeard(CommandContext context) =>
        setup.Log.Write(
            $"The duel did not hear command {context.Protocol.Key} of account {context.Session.AccountId}: no member of a duel."
        );

    /// <summary>What the log calls a match of the arena: a team's as the team rooms call it, else a duel.</summary>
    private static string DuelPlace(IArenaMatch duel) =>
        duel.Mode == ePVP_MODE_TYPE.TEAM_GAME ? $"Team match {duel.Match}" : $"Duel {duel.Match}";

    /// <summary>Leaves the room, as an escape while the fight goes on; a second exit finds nothing and is only told again.</summary>
    private void Exit(CommandContext context)
    {
        var left = new WireObject();
        if (MemberOf(context.Session) is var (duel, fighter))
        {
            left["1"] = fighter.Id;
            duel.Escape(fighter, Now, new CommandLedger(context));
            foreach (var other in duel.Room.Fighters.Where(other => other != fighter))
                duel.Room.Send(other, Protocol.RECEIVE_PVP1_ROOM_EXIT, left);
        }
        else if (setup.Lobby.JoinedHero(context) is { } hero)
            left["1"] = hero.Id;

        context.Push(context.Peer, Protocol.RECEIVE_PVP1_ROOM_EXIT, left);
    }

    /// <summary>Buys back the hero's last broken streak, once, at the price of its length.</summary>
    private void KeepStreak(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var standing = DuelStandings.Of(context.Data, hero.Id, Now, WeekStart);
        var price = RowOf(standing.BrokenMode) is { } row ? DuelSettlement.KeepPrice(row, standing.BrokenStreak) : 0;
        if (price <= 0)
        {
            context.Fail(ResultCode.NOT_EXISTS);
            return;
        }

        if (hero.Ruby < price)
        {
            context.Fail(ResultCode.NOT_ENOUGH_FREE_CASH);
            return;
        }

        var update = new CharacterUpdateDataPacket();
        HeroPurse.AddRuby(context.Data, hero, -price, update);
        DuelStandings.Store(
            context.Data,
            standing with
            {
                Streak = standing.BrokenStreak + standing.Streak,
                BrokenStreak = 0,
            }
        );
        context.Reply(new WireObject { [Response.CharacterUpdateKey] = update });
    }
}
