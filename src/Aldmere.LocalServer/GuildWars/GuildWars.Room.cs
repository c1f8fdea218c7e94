using AldNet.GuildWar;
using Microsoft.Data.Sqlite;
using Play = Aldmere.GuildWarData.Play;

namespace Aldmere.LocalServer;

// The war's room while it is open: entering it, a battlefield as a player while the own camp has room, else as a
// watcher while the gallery has room; the end of loading with the battlefield's heroes and towers; a watcher joining
// the fight; the members' steps and skills; and leaving the battlefield or the whole room.
public sealed partial class GuildWars
{
    private void RegisterRoom(CommandTable commands)
    {
        commands.Add(Protocol.REQ_GuildWarEntrance, Enter);
        commands.Add(Protocol.REQ_GuildWarRoomExit, ExitRoom);
        commands.Add(Protocol.REQ_BattleFieldEntrance, EnterField);
        commands.Add(Protocol.REQ_BattleFieldClientLoadingComplete, FieldLoaded);
        commands.Add(Protocol.REQ_BattleFieldIntrude, Intrude);
        commands.Add(Protocol.REQ_BattleFieldExit, ExitField);
        commands.Add(Protocol.REQUEST_GUILDWAR_HERO_MOVE, Step);
        commands.Add(Protocol.REQUEST_GUILDWAR_SKILL_USE, UseSkill);
    }

    /// <summary>A member of either guild enters the war's room while it is open or in progress.</summary>
    private void Enter(CommandContext context)
    {
        if (MemberOf(context) is not var (hero, membership))
            return;

        var war = GuildWarRecords.LiveOf(context.Data, membership.GuildId);
        var state = war is null ? RoomState.NONE : GuildWarClock.StateAt(war, Now);
        if (war is null || state is not (RoomState.ACCESSIBLE or RoomState.PROGRESSION))
        {
            context.Fail(ResultCode.JOIN_ROOM_FAIL);
            return;
        }

        if (setup.Places.Refusal(hero.Id, HeroPlace.GuildWar) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return;
        }

        foreach (var other in rooms.Values.Where(other => other.War.Id != war.Id))
            other.Leave(context.Session);

        var room = RoomOf(context.Data, war);
        room.Enter(
            new GuildWarRoomMember(
                hero.Id,
                context.Session,
                war.CampOf(membership.GuildId),
                membership.GuildId,
                membership.Grade
            )
        );
        context.Reply(room.Info(state).ToWire());
    }

    /// <summary>Leaves the war's room, answered by its own push; one who is in none is told so all the same.</summary>
    private void ExitRoom(CommandContext context)
    {
        foreach (var room in rooms.Values)
            room.Leave(context.Session);

        context.Push(context.Peer, Protocol.REQ_GuildWarRoomExit, new WireObject());
    }

    /// <summary>
    /// Seats a member of the room on a battlefield still fought: as a player while its camp has fewer players than the
    /// limit, else as a watcher while its camp's gallery has room.
    /// </summary>
    private void EnterField(CommandContext context)
    {
        if (WarRoomOf(context) is not var (room, member))
            return;

        if (room.FieldAt(context.Parameters.GetInt("1")) is not { } field)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        if (field.IsDecided || field.Room.Phase is RoomPhase.Ending or RoomPhase.Closed)
        {
            context.Fail(ResultCode.BATTLEFIELD_END);
            return;
        }

        if (PlayFor(field, member.Camp) is not { } play)
        {
            context.Fail(ResultCode.PLAYERS_IS_FULL);
            return;
        }

        if (room.FieldOf(context.Session) is var (before, seated))
            before.Room.Leave(seated.Fighter);

        setup.Rooms.Leave(context.Session);
        var hero = Heroes.Find(context.Data, member.HeroId)!;
        var fighter = FighterMaker.FromHero(context.Data, hero, (int)member.Camp, context.Session, Now);
        var fieldMember = new GuildWarFieldMember(fighter, member.Camp, member.GuildId, member.Grade) { Play = play };
        field.Seat(fieldMember);
        if (play == Play.OBSERVER)
            MakeWayLater(room, field, fieldMember);

        TownRoom.LeaveForBattle(context, setup.Lobby);
        var reply = new WireObject();
        reply.PutInt("1", (int)play);
        reply.PutFloatArray("2", RoomStep.ToArray(fighter.Position));
        context.Reply(reply);
        room.TellInfo(GuildWarClock.StateAt(room.War, Now));
    }

    /// <summary>The end of a member's loading: the battlefield's players, its towers and the towers standing.</summary>
    private void FieldLoaded(CommandContext context)
    {
        if (FieldOf(context) is not var (room, field, member))
            return;

        member.HasLoaded = true;
        field.Room.Loaded(member.Fighter);
        var players = field
            .Members.Where(other => other.Play == Play.PLAYER && !other.Fighter.HasEscaped)
            .Select(other => CharacterOf(context.Data, other, Now))
            .ToWire();
        var reply = new WireObject
        {
            ["st"] = Now.ToUnixTimeMilliseconds(),
            ["1"] = players,
            ["2"] = field.Towers.Select(field.TowerPacket).ToWire(),
            ["3"] = room.TowerCounts(),
        };
        context.Reply(reply);
        var arrival = new WireObject { ["2"] = CharacterOf(context.Data, member, Now) };
        arrival.PutInt("1", (int)member.Play);
        foreach (var other in OthersLoaded(field, member))
            context.Push(other.Fighter.Session!.Peer, Protocol.NOTI_BattleFieldEnterance, arrival);
    }

    /// <summary>A watcher joins the fight while its camp has fewer players than the limit.</summary>
    private void Intrude(CommandContext context)
    {
        if (FieldOf(context) is not var (room, field, member))
            return;

        if (member.Play != Play.OBSERVER)
        {
            context.Fail(ResultCode.NOT_OBSERVER);
            return;
        }

        if (field.IsDecided)
        {
            context.Fail(ResultCode.BATTLEFIELD_END);
            return;
        }

        if (field.Count(member.Camp, Play.PLAYER) >= Math.Max(0, BasisType.GuildWarMember.GetInt()))
        {
            context.Fail(ResultCode.PLAYERS_IS_FULL);
            return;
        }

        field.Intrude(member);
        context.Reply(new WireObject());
        var joined = CharacterOf(context.Data, member, Now);
        foreach (var other in OthersLoaded(field, member))
            context.Push(other.Fighter.Session!.Peer, Protocol.NOTI_BattleFieldIntrude, joined.ToWire());

        room.TellInfo(GuildWarClock.StateAt(room.War, Now));
    }

    /// <summary>Leaves the battlefield for the war's map; one already off every battlefield is answered all the same.</summary>
    private void ExitField(CommandContext context)
    {
        foreach (var room in rooms.Values)
        {
            if (room.FieldOf(context.Session) is var (field, member))
                field.Room.Leave(member.Fighter);
        }

        context.Reply(new WireObject());
    }

    private void Step(CommandContext context)
    {
        if (FieldOf(context, quiet: true) is var (_, field, member) && member.Play == Play.PLAYER)
        {
            if (RoomStep.Read(context.Parameters) is { } step)
            {
                var verdict = field.Room.Step(member.Fighter, step);
                RoomRefusals.Step(
                    setup.Log,
                    $"Guild war battlefield {field.Room.Id}",
                    field.Room,
                    member.Fighter,
                    step,
                    verdict
                );
            }
        }
    }

    private void UseSkill(CommandContext context)
    {
        if (FieldOf(context, quiet: true) is not var (_, field, member) || member.Play != Play.PLAYER)
            return;

        var verdict = field.Room.UseSkill(member.Fighter, context.Parameters);
        RoomRefusals.Skill(
            setup.Log,
            $"Guild war battlefield {field.Room.Id}",
            field.Room,
            member.Fighter,
            context.Parameters,
            verdict
        );
    }

    /// <summary>A player's place while its camp has room, else a watcher's while the gallery has; none when both are full.</summary>
    private static Play? PlayFor(GuildWarField field, Camp camp)
    {
        if (field.Count(camp, Play.PLAYER) < Math.Max(0, BasisType.GuildWarMember.GetInt()))
            return Play.PLAYER;

        return field.Count(camp, Play.OBSERVER) < Math.Max(0, BasisType.GuildWarGallery.GetInt())
            ? Play.OBSERVER
            : null;
    }

    /// <summary>The other people on the battlefield who have loaded it; the residents that the server moves hear nothing.</summary>
    private static IEnumerable<GuildWarFieldMember> OthersLoaded(GuildWarField field, GuildWarFieldMember member) =>
        field.Members.Where(other =>
            other != member && other.HasLoaded && !other.Fighter.HasEscaped && other.Fighter.Session is not null
        );

    private static GuildWarCharacterInfoPacket CharacterOf(
        SqliteTransaction data,
        GuildWarFieldMember member,
        DateTimeOffset now
    )
    {
        var fighter = member.Fighter;
        var hero = Heroes.Find(data, fighter.HeroId);
        var forward = fighter.Forward;
        return new GuildWarCharacterInfoPacket
        {
            cid = fighter.Id,
            name = fighter.Name,
            face = hero?.Face ?? 0,
            class_id = fighter.Class,
            posX = fighter.Position.X,
            posZ = fighter.Position.Z,
            uid = (int)(hero?.AccountId ?? 0),
            equip_items = [.. Heroes.InUseItemsOf(data, fighter.HeroId)],
            is_costume_skin = CostumeLooks.Of(data, fighter.HeroId).ShowsOutfit,
            is_weapon_skin = CostumeLooks.Of(data, fighter.HeroId).ShowsWeaponLook,
            lv = fighter.Level,
            skillPackets = [.. Heroes.SkillsOf(data, fighter.HeroId)],
            rotY = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI,
            guildId = member.GuildId,
            // The badge tells every client which camp the hero fights for: without it none counts as a guild mate.
            shortGuildInfoPacket = GuildRecords.BadgeOf(data, fighter.HeroId),
            BuffInfo = fighter.BuffInfoAt(now),
        };
    }

    /// <summary>The war room that the session has entered, with its place there; refused when it entered none.</summary>
    private (GuildWarRoom Room, GuildWarRoomMember Member)? WarRoomOf(CommandContext context)
    {
        foreach (var room in rooms.Values)
        {
            if (room.MemberOf(context.Session) is { } member)
                return (room, member);
        }

        context.Fail(ResultCode.NOT_JOIN_ROOM);
        return null;
    }

    /// <summary>The battlefield that the session is on; a request from one on none is refused, a send-only one ignored.</summary>
    private (GuildWarRoom Room, GuildWarField Field, GuildWarFieldMember Member)? FieldOf(
        CommandContext context,
        bool quiet = false
    )
    {
        foreach (var room in rooms.Values)
        {
            if (room.FieldOf(context.Session) is var (field, member))
                return (room, field, member);
        }

        if (!quiet)
            context.Fail(ResultCode.NOT_JOIN_ROOM);

        return null;
    }

    private void LeaveRooms(Session session)
    {
        foreach (var room in rooms.Values)
            room.Leave(session);
    }
}
