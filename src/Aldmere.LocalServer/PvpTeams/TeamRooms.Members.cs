namespace Aldmere.LocalServer;

// What the members of a team waiting room do: the owner's computer heroes and secret flag, everyone's ready mark and
// visits to the shop and the bag; and how a member leaves, by asking or by going away.
public sealed partial class TeamRooms
{
    /// <summary>How many computer heroes of one level a room may draw among before it takes a repeat.</summary>
    private const int BotDraws = TeamRoom.Slots;

    /// <summary>The owner seats a computer hero, which is always ready, in a free slot.</summary>
    private void AddBot(CommandContext context)
    {
        var slot = context.Parameters.GetInt("1");
        if (OwnerRoom(context, Protocol.RES_PvP3_WaitingRoomAddBot) is not { } room)
            return;

        var refusal =
            room.IsMatching ? ResultCode.ALREADY_STARTED
            : slot is < 0 or >= TeamRoom.Slots || room.SeatAt(slot) is not null ? ResultCode.ALREADY_EXISTS
            : (ResultCode?)null;
        var bot = refusal is null ? BotFor(room) : null;
        if (bot is null)
        {
            Refuse(context, Protocol.RES_PvP3_WaitingRoomAddBot, refusal ?? ResultCode.NOT_EXISTS);
            return;
        }

        var seat = new TeamSeat(slot, null, null, bot) { State = PvPRoomCharReady.Ready };
        room.Seats.Add(seat);
        TellRoom(context, room, Protocol.RECEIVE_NOTI_PvP3_WaitingRoomEntrance, Arrival(context.Data, seat));
        context.Push(context.Peer, Protocol.RES_PvP3_WaitingRoomAddBot, new WireObject());
        context.Reply(new());
        StartMatching(context, room);
    }

    /// <summary>A computer hero near the room's level that sits there not yet, drawn by the room's number.</summary>
    private static BotPlayerData? BotFor(TeamRoom room)
    {
        for (var draw = 0; draw < BotDraws * BotDraws; draw++)
        {
            var bot = BotPicker.For(room.Level, (room.Id * BotDraws) + draw);
            if (bot is not null && room.Seats.TrueForAll(seat => seat.Bot?.id != bot.id))
                return bot;
        }

        return BotPicker.For(room.Level, room.Id);
    }

    /// <summary>The owner takes a computer hero out of its slot; anything else there stays.</summary>
    private void RemoveBot(CommandContext context)
    {
        var slot = context.Parameters.GetInt("1");
        if (OwnerRoom(context, Protocol.RES_PvP3_WaitingRoomRemoveBot) is not { } room)
            return;

        if (room.IsMatching || room.SeatAt(slot) is not { IsBot: true } seat)
        {
            Refuse(
                context,
                Protocol.RES_PvP3_WaitingRoomRemoveBot,
                room.IsMatching ? ResultCode.ALREADY_STARTED : ResultCode.NOT_EXISTS
            );
            return;
        }

        room.Seats.Remove(seat);
        TellRoom(context, room, Protocol.NOTI_PvP3_WaitingRoomExit, Gone(seat));
        context.Push(context.Peer, Protocol.RES_PvP3_WaitingRoomRemoveBot, new WireObject());
        context.Reply(new());
    }

    /// <summary>
    /// A player marks itself ready, or takes the mark back; a room whose three seats are filled and ready seeks a
    /// match, and a mark taken back while it seeks one ends the matching for everyone.
    /// </summary>
    private void MarkReady(CommandContext context)
    {
        if (Membership(context) is not var (room, seat))
            return;

        var isReady = context.Parameters.GetBool("1");
        if (isReady && Row is { } row && ArenaEntry.Price(context.Data, seat.Hero!, row, Now, WeekStart) is null)
        {
            context.Fail(ResultCode.NOT_ENOUGH_PVP_TICKET);
            return;
        }

        seat.State = isReady ? PvPRoomCharReady.Ready : PvPRoomCharReady.None;
        var told = new WireObject();
        told.PutInt("1", seat.Hero!.Id);
        told.PutInt("3", seat.Slot);
        told.PutBool("4", isReady);
        TellRoom(context, room, Protocol.NOTI_PvP3_WaitingRoomReady, told);
        context.Reply(new());
        if (isReady)
            StartMatching(context, room);
        else
            EndMatching(room, ResultCode.UNREADY, (peer, protocol, values) => context.Push(peer, protocol, values));
    }

    /// <summary>
    /// A player opens or closes the shop or its bag, which takes back its ready mark; a closed bag shows the others
    /// the gear the hero wears now.
    /// </summary>
    private void Visit(CommandContext context, PvPRoomCharReady visiting)
    {
        if (Membership(context) is not var (room, seat))
            return;

        var isOpen = context.Parameters.GetBool("1");
        var wasReady = seat.IsReady;
        seat.State = isOpen ? visiting : PvPRoomCharReady.None;
        var told = new WireObject();
        told.PutInt("1", seat.Hero!.Id);
        told.PutInt("3", seat.Slot);
        told.PutBool("4", isOpen);
        var protocol = Protocol.NOTI_PvP3_WaitingRoomShopOpen;
        if (visiting == PvPRoomCharReady.Inven)
        {
            told["5"] = Searched(context.Data, seat);
            protocol = Protocol.NOTI_PvP3_WaitingRoomInventoryOpen;
        }

        TellRoom(context, room, protocol, told);
        context.Reply(new());
        if (wasReady && isOpen)
            EndMatching(room, ResultCode.UNREADY, (peer, command, values) => context.Push(peer, command, values));
    }

    private void SetSecret(CommandContext context)
    {
        if (OwnerRoom(context, Protocol.RES_PvP3_WaitingRoomSecretChange) is not { } room)
            return;

        room.IsSecret = context.Parameters.GetBool("1");
        var told = new WireObject();
        told.PutBool("1", room.IsSecret);
        TellRoom(context, room, Protocol.NOTI_PvP3_WaitingRoomSecretChange, told);
        context.Push(context.Peer, Protocol.RES_PvP3_WaitingRoomSecretChange, told);
        context.Reply(new());
    }

    /// <summary>A leave is always answered, and always brings the hero out: one in no room is told so again.</summary>
    private void Exit(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero)
            return;

        context.Push(context.Peer, Protocol.REQUSET_PvP3_WaitingRoomExit, new WireObject());
        if (RoomOf(hero.Id) is not { } room)
        {
            setup.Log.Write($"Hero {hero.Id} asked to leave a team room, and sits in none.");
            return;
        }

        setup.Log.Write($"Hero {hero.Id} left team room {room.Id}.");
        Remove(room, room.SeatOf(hero.Id)!, (peer, protocol, values) => context.Push(peer, protocol, values));
    }

    /// <summary>A member whose connection ended leaves its room; the others are told at once.</summary>
    private void Vanish(Session session)
    {
        foreach (var room in rooms.ToList())
        {
            if (room.Players.FirstOrDefault(seat => seat.Session == session) is { } seat)
                Remove(room, seat, (peer, protocol, values) => peer.Send(protocol.Key, values));
        }
    }

    /// <summary>
    /// Takes a member out and tells the others; a room that sought a match stops, a room left with computer heroes
    /// alone closes, and one whose owner left passes to the player seated first.
    /// </summary>
    private void Remove(TeamRoom room, TeamSeat seat, Action<WirePeer, Protocol, WireObject> tell)
    {
        room.Seats.Remove(seat);
        EndMatching(room, ResultCode.UNREADY, tell);
        foreach (var player in room.Players)
            tell(player.Session!.Peer, Protocol.NOTI_PvP3_WaitingRoomExit, Gone(seat));

        if (!room.Players.Any())
        {
            rooms.Remove(room);
            setup.Log.Write($"Team room {room.Id} closed: no player is left in it.");
            return;
        }

        if (seat.Hero!.Id != room.OwnerId)
            return;

        var next = room.Players.OrderBy(player => player.Slot).First();
        room.OwnerId = next.Hero!.Id;
        var owner = new WireObject();
        owner.PutInt("2", room.OwnerId);
        foreach (var player in room.Players)
            tell(player.Session!.Peer, Protocol.NOTI_PvP3_WaitingRoomOwnerChange, owner);
    }

    private static WireObject Gone(TeamSeat seat)
    {
        var gone = new WireObject();
        gone.PutInt("1", seat.Slot);
        gone.PutInt("2", seat.Index);
        return gone;
    }

    /// <summary>The owner's room; anyone else is refused, by the push that closes the request and by its answer.</summary>
    private TeamRoom? OwnerRoom(CommandContext context, Protocol closing)
    {
        if (setup.Lobby.JoinedHero(context) is not { } hero || RoomOf(hero.Id) is not { } room)
        {
            Refuse(context, closing, ResultCode.NOT_JOIN_ROOM);
            return null;
        }

        if (room.OwnerId == hero.Id)
            return room;

        Refuse(context, closing, ResultCode.NOT_OWNER);
        return null;
    }

    /// <summary>The room of the joined hero and its seat there; a request from anyone else is refused.</summary>
    private (TeamRoom Room, TeamSeat Seat)? Membership(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is { } hero && RoomOf(hero.Id) is { } room)
            return (room, room.SeatOf(hero.Id)!);

        context.Fail(ResultCode.NOT_JOIN_ROOM);
        return null;
    }
}
