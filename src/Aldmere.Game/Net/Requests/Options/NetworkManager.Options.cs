namespace Aldmere;

// The game options that the server keeps.
public sealed partial class NetworkManager
{
    private const string RaidInviteKey = "1";
    private const string PvPInviteKey = "2";

    /// <summary>Stores whether the player takes invitations to raids and to PvP matches.</summary>
    public async Task RequestOptionChange(bool isRaidInviteReceive, bool isPvPInviteReceive)
    {
        var request = Protocol.NewInstance();
        request.PutBool(RaidInviteKey, isRaidInviteReceive);
        request.PutBool(PvPInviteKey, isPvPInviteReceive);
        var reply = await Protocol.OPTION_CHANGE.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        InviteManager.IsRecvRaidInvite = isRaidInviteReceive;
        InviteManager.IsRecvPvPInvite = isPvPInviteReceive;
        UIStateManager.SendEventMessage("RefreshGameOptionCheck");
    }
}
