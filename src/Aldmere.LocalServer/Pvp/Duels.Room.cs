using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

// The duel's room: pairing the queue, the join with its one-use token and its charge, the end of loading, the
// members' steps and skills, and the exit.
public sealed partial class Duels
{
    private static readonly RoomBounds ArenaBounds = new(-15, -15, 15, 15);

    /// <summary>Pairs whoever can be paired by now, and tells each person of the opponent and the room.</summary>
    private void PairWaiting(DateTimeOffset now)
    {
        foreach (var pairing in queue.Pair(now))
        {
            if (RowOf(pairing.First.Mode) is not { } row)
                continue;

            var made = setup.Database.Run(data => Make(data, row, pairing, now));
            if (made is not { } duel)
            {
                // No computer hero to meet: the player waits on, until its own cancel.
                queue.Join(pairing.First with { Since = now });
                continue;
            }

            duels.Add(duel);
            foreach (var person in duel.Room.Fighters.Where(fighter => !fighter.IsBot))
                person.Peer?.Send(Protocol.RECEIVE_PVP1_MATCHAING_RESULT.Key, Matched(duel, person));
        }

        duels.RemoveAll(duel => duel.Room.Phase == RoomPhase.Closed);
    }

    private Duel? Make(SqliteTransaction data, PvpInfoData row, DuelPairing pairing, DateTimeOffset now)
    {
        var first = pairing.First;
        if (Heroes.Find(data, first.Hero.Id) is not { } firstHero)
            return null;

        Fighter second;
        if (pairing.Second is { } other && Heroes.Find(data, other.Hero.Id) is { } secondHero)
            second = FighterMaker.FromHero(data, secondHero, Duel.SecondFaction, other.Session);
        else if (BotPicker.For(firstHero.Level, firstHero.ClassId) is { } bot)
            second = FighterMaker.FromBot(bot, Duel.SecondFaction);
        else
            return null;

        var match = DuelMatches.Open(data, (ePVP_MODE_TYPE)row.pvp_mode_type, now);
        var duel = new Duel(setup, row, match);
        var playTime = TimeSpan.FromMilliseconds(row.playtime * 10);
        var roomSetup = new RoomSetup(
            setup.Rooms.NextId(),
            RoomBundleKinds.Pvp,
            Protocol.REQUEST_PVP1_SKILL_USE,
            ArenaBounds,
            playTime
        );
        var room = setup.Rooms.Open(roomSetup, duel, PeerSink.Instance, now);
        var firstFighter = FighterMaker.FromHero(data, firstHero, Duel.FirstFaction, first.Session);
        firstFighter.Position = Spawn(row, Duel.FirstFaction);
        second.Position = Spawn(row, Duel.SecondFaction);
        firstFighter.Forward = Vector3.Normalize(second.Position - firstFighter.Position);
        second.Forward = -firstFighter.Forward;
        duel.Begin(room, [firstFighter, second]);
        return duel;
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
        found.PutUtfString("3", duel.TokenOf(person));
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

    private (Duel Duel, Fighter Fighter)? DuelOf(Session session)
    {
        foreach (var duel in duels.Where(duel => duel.Room.Phase != RoomPhase.Closed))
        {
            if (duel.Room.FindSession(session) is { HasEscaped: false } fighter)
                return (duel, fighter);
        }

        return null;
    }

    /// <summary>Joins the room of the person's own pairing with its token, and takes the entry's price.</summary>
    private void Join(CommandContext context)
    {
        var roomId = context.Parameters.GetInt("1");
        var token = context.Parameters.GetUtfString("2") ?? "";
        if (
            DuelOf(context.Session) is not var (duel, fighter)
            || duel.Room.Id != roomId
            || !duel.TakeToken(fighter, token)
        )
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var hero = Heroes.Find(context.Data, fighter.HeroId)!;
        var update = new CharacterUpdateDataPacket();
        if (duel.IsRanked)
        {
            if (Price(context.Data, hero, duel.Row) is not { } price)
            {
                duel.Escape(fighter, Now, new CommandLedger(context));
                context.Fail(ResultCode.NOT_ENOUGH_PVP_TICKET);
                return;
            }

            var standing = DuelStandings.Of(context.Data, hero.Id, Now, WeekStart);
            var paid = standing with { EntryPoints = standing.EntryPoints - price.EntryPoints };
            DuelStandings.Store(context.Data, paid);
            update.pvp_ticket = paid.EntryPoints;
            if (price.Rubies > 0)
                HeroPurse.AddRuby(context.Data, hero, -price.Rubies, update);
        }

        TownRoom.LeaveForBattle(context, setup.Lobby);
        context.Reply(new WireObject { [Response.CharacterUpdateKey] = update });
        context.Push(context.Peer, Protocol.RECEIVE_PVP1_ROOM_JOIN, Members(context.Data, duel, fighter));
    }

    /// <summary>Both heroes of the room, and where the person's own hero starts.</summary>
    private static WireObject Members(SqliteTransaction data, Duel duel, Fighter own)
    {
        var looks = duel.Room.Fighters.Select(fighter => LookOf(data, fighter));
        var members = new WireObject { ["3"] = looks.ToWire() };
        members.PutFloat("4", own.Position.X);
        members.PutFloat("5", own.Position.Y);
        members.PutFloat("6", own.Position.Z);
        return members;
    }

    private static LobbyUserInfoPacket LookOf(SqliteTransaction data, Fighter fighter)
    {
        if (!fighter.IsBot && Heroes.Find(data, fighter.HeroId) is { } hero)
        {
            var look = HeroRecords.InRoom(data, hero, fighter.Position.X, fighter.Position.Z);
            look.faction = fighter.Team;
            return look;
        }

        var row = BotPlayerDataManager.Instance.Get(-fighter.Id);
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

    private void EndLoading(CommandContext context)
    {
        if (DuelOf(context.Session) is not var (duel, fighter))
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        duel.Room.Loaded(fighter);
        context.Reply(new WireObject { ["st"] = Now.ToUnixTimeMilliseconds() });
    }

    private void Step(CommandContext context)
    {
        if (DuelOf(context.Session) is var (duel, fighter) && RoomStep.Read(context.Parameters) is { } step)
            duel.Room.Step(fighter, step);
    }

    private void UseSkill(CommandContext context)
    {
        if (DuelOf(context.Session) is not var (duel, fighter))
            return;

        var rotation = context.Parameters.GetFloatArray("3") is [var x, var y, var z]
            ? new Vector3(x, y, z)
            : Vector3.Zero;
        duel.Room.UseSkill(fighter, context.Parameters.GetInt("1"), context.Parameters.GetInt("2"), rotation);
    }

    /// <summary>Leaves the room, as an escape while the fight goes on; a second exit finds nothing and is only told again.</summary>
    private void Exit(CommandContext context)
    {
        var left = new WireObject();
        if (DuelOf(context.Session) is var (duel, fighter))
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
