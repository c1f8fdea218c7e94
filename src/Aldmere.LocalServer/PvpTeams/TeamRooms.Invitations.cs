namespace Aldmere.LocalServer;

// A member's invitation into its team room, and the invitee's refusal of it: passed to a hero who is in the game,
// takes PvP invitations and sits in no room; otherwise the inviter hears why it did not go.
public sealed partial class TeamRooms
{
    private void Invite(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } sender || RoomOf(sender.Id) is not { } room)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        if (room.Id != context.Parameters.GetLong("2"))
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var invitee = setup.Lobby.FindHero(context.Parameters.GetInt("4"));
        var refusal =
            invitee is null || invitee.Session.AccountId != context.Parameters.GetInt("3") ? ResultCode.NOT_CONNECTION
            : setup.Places.Of(invitee.HeroId) is not null
            || !GameOptions.InvitesOf(context.Data, invitee.Session.AccountId).PvP
                ? ResultCode.NOT_FINISHED
            : (ResultCode?)null;
        if (refusal is { } code)
        {
            var told = new WireObject { [Response.ResultCodeKey] = code.Key };
            context.Push(context.Peer, Protocol.NOTI_PVP3_INVITE_FAIL, told);
            context.Reply(new());
            return;
        }

        if (!room.Invited.Contains(invitee!.HeroId))
            room.Invited.Add(invitee.HeroId);

        var invitation = new WireObject();
        invitation.PutInt("1", sender.Id);
        invitation.PutInt("2", (int)sender.AccountId);
        invitation.PutUtfString("3", sender.Name);
        invitation.PutLong("4", room.Id);
        context.Push(invitee.Session.Peer, Protocol.NOTI_PvP3_WaitingRoomInvite, invitation);
        context.Reply(new());
    }

    /// <summary>The invitee turns an invitation down: the inviter, if still in the game, hears who did.</summary>
    private void Deny(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } invitee)
        {
            context.Fail(ResultCode.NOT_JOIN_ROOM);
            return;
        }

        var inviter = setup.Lobby.FindHero(context.Parameters.GetInt("2"));
        if (inviter is not null && inviter.Session.AccountId == context.Parameters.GetInt("1"))
        {
            if (RoomOf(inviter.HeroId) is { } room)
                room.Invited.Remove(invitee.Id);

            var told = new WireObject();
            told.PutUtfString("1", invitee.Name);
            context.Push(inviter.Session.Peer, Protocol.NOTI_InviteReject, told);
        }

        context.Reply(new());
    }
}
