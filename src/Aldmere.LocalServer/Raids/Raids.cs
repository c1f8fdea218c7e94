using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>
/// The raids' waiting rooms: made, entered quickly or by number, left, and what their members do while they wait.
/// Rooms live in memory; every rule of entry is measured here, whatever the screens checked first.
/// </summary>
public sealed partial class Raids : IFeature
{
    private readonly List<RaidRoom> rooms = [];
    private ServerSetup setup = null!;
    private int lastRoomId;

    public IEnumerable<string> Schema => [RaidClears.Schema, RaidMatches.Schema];

    public void Register(ServerSetup setup)
    {
        this.setup = setup;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQ_RaidMakeRoom, MakeRoom);
        commands.Add(Protocol.REQ_RaidRoomEnterQuick, EnterQuick);
        commands.Add(Protocol.REQ_RaidEnterRoom, EnterRoom);
        commands.Add(Protocol.REQ_OutRoom, LeaveRoom);
        commands.Add(Protocol.REQ_RaidRoomSecret, SetSecret);
        commands.Add(Protocol.REQ_RaidReady, context => MarkReady(context, true));
        commands.Add(Protocol.REQ_RaidReadyCancel, context => MarkReady(context, false));
        commands.Add(Protocol.REQ_RaidOpenInventory, OpenInventory);
        commands.Add(Protocol.REQ_RaidOpenShop, OpenShop);
        commands.Add(Protocol.REQ_RaidRoomForceOut, ForceOut);
        commands.Add(Protocol.REQ_RaidInvite, Invite);
        RegisterBattle(commands);
        setup.Sessions.Ended += Vanish;
        setup.Places.Add(heroId => RoomOf(heroId) is not null ? HeroPlace.RaidRoom : null);
    }

    /// <summary>The room that a hero sits in, if any.</summary>
    public RaidRoom? RoomOf(int heroId) => rooms.FirstOrDefault(room => room.MemberOf(heroId) is not null);

    private void MakeRoom(CommandContext context)
    {
        if (Entrant(context, context.Parameters.GetInt("1")) is not var (hero, raid))
            return;

        var room = new RaidRoom(++lastRoomId, raid, context.Parameters.GetBool("2")) { MasterId = hero.Id };
        rooms.Add(room);
        Seat(context, room, hero);
        context.Reply(new());
    }

    /// <summary>The first open room of the raid with a free slot; the client makes one itself when none has.</summary>
    private void EnterQuick(CommandContext context)
    {
        if (Entrant(context, context.Parameters.GetInt("1")) is not var (_, raid))
            return;

        var room = rooms.FirstOrDefault(open =>
            open.Raid.id == raid.id && !open.IsSecret && !open.IsStarted && !open.IsFull
        );
        var answer = new WireObject();
        if (room is null)
        {
            answer[Response.ResultCodeKey] = ResultCode.REQ_MAKE_RAID_ROOM.Key;
        }
        else
        {
            answer.PutInt("1", room.Id);
            answer.PutLong("2", room.Id);
        }

        context.Push(context.Peer, Protocol.RES_RaidRoomEnterQuick, answer);
        context.Reply(new());
    }

    private void EnterRoom(CommandContext context)
    {
        var room = rooms.FirstOrDefault(open => open.Id == context.Parameters.GetInt("1"));
        if (room is null)
        {
            context.Fail(ResultCode.HAVE_NO_ROOMS);
            return;
        }

        if (room.IsStarted)
        {
            context.Fail(ResultCode.ALREADY_STARTED);
            return;
        }

        // A member back from a run it asked to play again never left the room: it is shown the room as it stands.
        if (setup.Lobby.JoinedHero(context) is { } member && room.MemberOf(member.Id) is { } seat)
        {
            context.Push(context.Peer, Protocol.RES_RaidEnterRoom, WholeRoom(context.Data, room, seat));
            context.Reply(new());
            return;
        }

        if (Entrant(context, room.Raid.id) is not var (hero, _))
            return;

        if (room.IsFull)
        {
            context.Fail(ResultCode.JOIN_ROOM_FAIL);
            return;
        }

        Seat(context, room, hero);
        context.Reply(new());
    }

    /// <summary>A leave is always answered, and always brings the hero out: one not in a room is told so again.</summary>
    private void LeaveRoom(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (RoomOf(hero.Id) is { } room)
            Remove(room, room.MemberOf(hero.Id)!, context);
        else
            context.Push(context.Peer, Protocol.RES_OutRoom, Left(hero.Id));

        context.Reply(new());
    }

    /// <summary>The joined hero and the raid it asks for, once it may come into that raid's rooms; else refused.</summary>
    private (Hero Hero, RaidData Raid)? Entrant(CommandContext context, int raidId)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        if (RaidDataManager.Instance.Get(raidId) is not { } raid || raid.IsLocked)
        {
            context.Fail(ResultCode.INVALID_RAID_ID);
            return null;
        }

        if (setup.Places.Refusal(hero.Id) is { } elsewhere)
        {
            context.Fail(elsewhere);
            return null;
        }

        if (RaidEntry.RoomRefusal(context.Data, hero, raid) is { } refusal)
        {
            context.Fail(refusal);
            return null;
        }

        return (hero, raid);
    }

    /// <summary>Seats the hero, gives it the whole room and tells the others of it.</summary>
    private void Seat(CommandContext context, RaidRoom room, Hero hero)
    {
        setup.Rooms.LeaveEnded(context.Session);
        var seated = room.Seat(hero.Id, context.Session);
        context.Push(context.Peer, Protocol.RES_RaidEnterRoom, WholeRoom(context.Data, room, seated));
        var arrival = new WireObject { ["1"] = LookOf(context.Data, room, seated) };
        foreach (var other in OthersOf(room, seated))
            context.Push(other.Session!.Peer, Protocol.RES_RaidEnterRoom, arrival);
    }

    private WireObject WholeRoom(SqliteTransaction data, RaidRoom room, RaidMember own)
    {
        var (x, z) = PlaceOf(room.Raid, own.Slot);
        var whole = new WireObject
        {
            ["3"] = room.Members.Where(member => member != own).Select(member => LookOf(data, room, member)).ToWire(),
        };
        whole.PutInt("2", room.Id);
        whole.PutFloat("4", x);
        whole.PutFloat("5", z);
        whole.PutInt("6", own.Slot);
        whole.PutBool("7", room.MasterId == own.HeroId);
        return whole;
    }

    private static LobbyUserInfoPacket LookOf(SqliteTransaction data, RaidRoom room, RaidMember member)
    {
        var hero = Heroes.Find(data, member.HeroId);
        var (x, z) = PlaceOf(room.Raid, member.Slot);
        var look = hero is null
            ? new LobbyUserInfoPacket { cid = member.HeroId }
            : HeroRecords.InRoom(data, hero, x, z);
        look.slot_index = member.Slot;
        look.is_room_owner = room.MasterId == member.HeroId;
        look.is_ready = member.State == RaidMemberState.Ready;
        look.open_inven = member.State == RaidMemberState.Inven;
        look.open_shop = member.State == RaidMemberState.Shop;
        return look;
    }

    /// <summary>Where a slot's hero stands in the waiting hall.</summary>
    private static (float X, float Z) PlaceOf(RaidData raid, int slot)
    {
        var place = slot switch
        {
            0 => raid.player_codename_1,
            1 => raid.player_codename_2,
            _ => raid.player_codename_3,
        };
        return (place.X, place.Z);
    }

    private static IEnumerable<RaidMember> OthersOf(RaidRoom room, RaidMember member) =>
        room.Players.Where(other => other != member);

    private static WireObject Left(int heroId)
    {
        var left = new WireObject();
        left.PutInt("1", heroId);
        return left;
    }
}
