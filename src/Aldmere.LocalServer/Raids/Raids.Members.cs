namespace Aldmere.LocalServer;

// What the members of a waiting room do: the master's secret flag and expulsions, the others' ready marks, and
// everyone's visits to the bag and the shop; and how a member leaves, by asking, being put out or going away.
public sealed partial class Raids
{
    private void SetSecret(CommandContext context)
    {
        if (MasterRoom(context) is not { } room)
            return;

        room.IsSecret = context.Parameters.GetBool("1");
        var told = new WireObject();
        told.PutBool("1", room.IsSecret);
        TellRoom(context, room, Protocol.NOTI_RaidRoomSecret, told);
        context.Reply(new());
    }

    /// <summary>A member other than the master marks itself ready, or takes the mark back.</summary>
    private void MarkReady(CommandContext context, bool isReady)
    {
        if (Membership(context) is not var (room, member))
            return;

        if (member.HeroId == room.MasterId)
        {
            context.Fail(ResultCode.IS_OWNER);
            return;
        }

        if (isReady && member.State == RaidMemberState.Ready)
        {
            context.Fail(ResultCode.ALREADY_READY);
            return;
        }

        member.State = isReady ? RaidMemberState.Ready : RaidMemberState.None;
        TellRoom(context, room, isReady ? Protocol.NOTI_RaidReady : Protocol.NOTI_RaidReadyCancel, Left(member.HeroId));
        context.Reply(new());
    }

    /// <summary>A member opened or closed its bag; on closing the others see the gear it may have changed.</summary>
    private void OpenInventory(CommandContext context)
    {
        if (Membership(context) is not var (room, member) || Heroes.Find(context.Data, member.HeroId) is not { } hero)
            return;

        var isOpen = context.Parameters.GetBool("1");
        member.State = isOpen ? RaidMemberState.Inven : RaidMemberState.None;
        var told = new WireObject { ["3"] = HeroRecords.Searched(context.Data, hero) };
        told.PutBool("1", isOpen);
        told.PutInt("2", member.HeroId);
        TellRoom(context, room, Protocol.NOTI_RaidOpenInventory, told);
        context.Reply(new());
    }

    private void OpenShop(CommandContext context)
    {
        if (Membership(context) is not var (room, member))
            return;

        var isOpen = context.Parameters.GetBool("1");
        member.State = isOpen ? RaidMemberState.Shop : RaidMemberState.None;
        var told = new WireObject();
        told.PutBool("1", isOpen);
        told.PutInt("2", member.HeroId);
        TellRoom(context, room, Protocol.NOTI_RaidOpenShop, told);
        context.Reply(new());
    }

    /// <summary>The master puts another member out of the room.</summary>
    private void ForceOut(CommandContext context)
    {
        if (MasterRoom(context) is not { } room)
            return;

        var target = room.MemberOf(context.Parameters.GetInt("1"));
        if (target is null || target.HeroId == room.MasterId)
        {
            context.Fail(ResultCode.BAD_REQUEST);
            return;
        }

        Remove(room, target, context);
        context.Reply(new());
    }

    /// <summary>Takes a member out and tells everyone who was there; the next member leads a room whose master left.</summary>
    private void Remove(RaidRoom room, RaidMember member, CommandContext context)
    {
        var audience = room.Players.ToList();
        room.Members.Remove(member);
        foreach (var player in audience)
            context.Push(player.Session!.Peer, Protocol.RES_OutRoom, Left(member.HeroId));

        AfterLeaving(room, member, (peer, protocol, values) => context.Push(peer, protocol, values));
    }

    /// <summary>A member whose connection ended leaves its room; the others are told at once.</summary>
    private void Vanish(Session session)
    {
        foreach (var room in rooms.ToList())
        {
            if (room.MemberOf(session) is not { } member)
                continue;

            room.Members.Remove(member);
            foreach (var player in room.Players)
                player.Session!.Peer.Send(Protocol.RES_OutRoom.Key, Left(member.HeroId));

            AfterLeaving(room, member, (peer, protocol, values) => peer.Send(protocol.Key, values));
        }
    }

    // A room with no player left closes; a master who left hands the room to the first member seated.
    private void AfterLeaving(RaidRoom room, RaidMember member, Action<WirePeer, Protocol, WireObject> tell)
    {
        if (!room.Players.Any())
        {
            rooms.Remove(room);
            return;
        }

        if (member.HeroId != room.MasterId)
            return;

        var next = room.Players.OrderBy(player => player.Slot).First();
        room.MasterId = next.HeroId;
        next.State = RaidMemberState.None;
        foreach (var player in room.Players)
            tell(player.Session!.Peer, Protocol.NOTI_RaidRoomOwnerChange, Left(next.HeroId));
    }

    private RaidRoom? MasterRoom(CommandContext context)
    {
        if (Membership(context) is not var (room, member))
            return null;

        if (member.HeroId == room.MasterId)
            return room;

        context.Fail(ResultCode.NOT_OWNER);
        return null;
    }

    /// <summary>The room of the joined hero and its seat there; a request from anyone else is refused.</summary>
    private (RaidRoom Room, RaidMember Member)? Membership(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is { } hero && RoomOf(hero.Id) is { } room && !room.IsStarted)
            return (room, room.MemberOf(hero.Id)!);

        context.Fail(ResultCode.NOT_JOIN_ROOM);
        return null;
    }

    private static void TellRoom(CommandContext context, RaidRoom room, Protocol protocol, WireObject values)
    {
        foreach (var player in room.Players)
            context.Push(player.Session!.Peer, protocol, values);
    }
}
