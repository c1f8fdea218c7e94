namespace Aldmere.LocalServer;

// A member's invitation into its waiting room: passed to a hero who is in the game, takes raid invitations and sits
// in no room; otherwise the inviter hears why it did not go.
public sealed partial class Raids
{
    /// <summary>This server is the only one, so every room is on it.</summary>
    private const int OwnServerKey = 0;

    /// <summary>An invitation from anyone but a member of a waiting room is ignored, as it awaits no answer.</summary>
    private void Invite(CommandContext context)
    {
        if (setup.Lobby.JoinedHero(context) is not { } sender || RoomOf(sender.Id) is not { IsStarted: false } room)
            return;

        var invitee = setup.Lobby.FindHero(context.Parameters.GetInt("2"));
        if (invitee is null || invitee.Session.AccountId != context.Parameters.GetInt("1"))
        {
            RefuseInvitation(context, ResultCode.NOT_CONNECTION);
            return;
        }

        if (
            setup.Places.Of(invitee.HeroId) is not null
            || !GameOptions.InvitesOf(context.Data, invitee.Session.AccountId).Raid
        )
        {
            RefuseInvitation(context, ResultCode.NOT_FINISHED);
            return;
        }

        var invitation = new WireObject();
        invitation.PutInt("1", sender.Id);
        invitation.PutInt("2", (int)sender.AccountId);
        invitation.PutUtfString("3", sender.Name);
        invitation.PutLong("4", room.Id);
        invitation.PutInt("5", room.Id);
        invitation.PutInt("6", OwnServerKey);
        invitation.PutInt("7", room.Raid.id);
        context.Push(invitee.Session.Peer, Protocol.RES_RaidInvite, invitation);
    }

    private static void RefuseInvitation(CommandContext context, ResultCode why) =>
        context.Push(
            context.Peer,
            Protocol.NOTI_RAID_INVITE_FAIL,
            new WireObject { [Response.ResultCodeKey] = why.Key }
        );
}
