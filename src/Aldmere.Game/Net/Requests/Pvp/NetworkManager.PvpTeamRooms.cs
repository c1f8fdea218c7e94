using AldNet;

namespace Aldmere;

// The team waiting room as the hero asks for it: making, entering and leaving a room, its computer heroes, the ready
// mark, the shop and bag notices, the secret flag, and invitations and their refusal.
public sealed partial class NetworkManager
{
    private const string TeamEntryComebackKey = "1";
    private const string TeamEntryCheckKey = "2";
    private const string TeamEntryRoomKey = "3";
    private const string TeamSlotKey = "1";
    private const string TeamFlagKey = "1";
    private const string TeamInviteRoomKey = "2";
    private const string TeamInviteAccountKey = "3";
    private const string TeamInviteHeroKey = "4";
    private const string DenyAccountKey = "1";
    private const string DenyHeroKey = "2";

    public async Task RequestPvp3WaitingRoomCreate() =>
        Entered(await Protocol.REQUEST_PvP3_WaitingRoomCreate.SendAsync(), clearsGrades: true);

    public async Task RequestPvp3WaitingRoomEntranceQuick() =>
        Entered(await Protocol.REQUSET_PvP3_WaitingRoomEntranceQuick.SendAsync(), clearsGrades: false);

    /// <summary>Enters a room by its number, or only asks whether it could (an accepted invitation's check).</summary>
    public async Task RequestPvp3WaitingRoomEntrance(long roomIdx, bool isComeback, bool isConditionCheck)
    {
        var request = Protocol.NewInstance();
        request.PutBool(TeamEntryComebackKey, isComeback);
        request.PutBool(TeamEntryCheckKey, isConditionCheck);
        request.PutLong(TeamEntryRoomKey, roomIdx);
        Entered(await Protocol.REQUSET_PvP3_WaitingRoomEntrance.SendAsync(request), clearsGrades: true);
    }

    /// <summary>The answer to a way into a room; a refusal lets the next room request go, since no push answers it.</summary>
    private static void Entered(Response reply, bool clearsGrades)
    {
        var pvp = VData.Instance.PvP;
        if (reply.isSuccess)
        {
            if (clearsGrades)
                pvp.WaitingRoomPvpGrades.Clear();

            return;
        }

        pvp.IsReqPvPInOut = false;
        reply.ShowResultCode();
    }

    /// <summary>Asks to leave the room; the server answers with the push of the same command.</summary>
    public void RequestPvp3WaitRoomExit() => Protocol.REQUSET_PvP3_WaitingRoomExit.SendAsync().WrapNetworkErrors();

    /// <summary>Seats a computer hero; a refusal lets the next room request go, so that the room stays usable.</summary>
    public async Task RequestPvp3WaitingRoomAddBot(int bot_slot_index) =>
        await SendRoomRequest(Protocol.REQ_PvP3_WaitingRoomAddBot, Slot(bot_slot_index), releasesOnFailure: true);

    public async Task RequestPvp3WaitingRoomRemoveBot(int bot_slot_index) =>
        await SendRoomRequest(Protocol.REQ_PvP3_WaitingRoomRemoveBot, Slot(bot_slot_index), releasesOnFailure: true);

    public async Task RequestPvp3WaitingRoomReady(bool is_ready) =>
        await SendRoomRequest(Protocol.REQ_PvP3_WaitingRoomReady, Flag(is_ready), releasesOnFailure: true);

    public async Task RequestPvp3WaitingRoomShopOpen(bool isOpen) =>
        await SendRoomRequest(Protocol.REQ_PvP3_WaitingRoomShopOpen, Flag(isOpen), releasesOnFailure: true);

    public async Task RequestPvp3WaitingRoomInventoryOpen(bool isOpen) =>
        await SendRoomRequest(Protocol.REQ_PvP3_WaitingRoomInventoryOpen, Flag(isOpen), releasesOnFailure: true);

    public async Task RequestPvp3WaitingRoomSecretChange(bool isSecret) =>
        await SendRoomRequest(Protocol.REQ_PvP3_WaitingRoomSecretChange, Flag(isSecret), releasesOnFailure: false);

    public async Task RequestPvp3WaitingRoomInvite(long roomIdx, int uid, int cid)
    {
        var request = Protocol.NewInstance();
        request.PutLong(TeamInviteRoomKey, roomIdx);
        request.PutInt(TeamInviteAccountKey, uid);
        request.PutInt(TeamInviteHeroKey, cid);
        var reply = await Protocol.REQ_PvP3_WaitingRoomInvite.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    public async Task RequestInviteDeny(int uid, int cid)
    {
        var request = Protocol.NewInstance();
        request.PutInt(DenyAccountKey, uid);
        request.PutInt(DenyHeroKey, cid);
        var reply = await Protocol.REQ_InviteDeny.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    /// <summary>
    /// Sends a request of the room and shows its refusal; a refusal of one that the room guards also clears the guard
    /// and lowers its overlay, since neither its push nor a later one would.
    /// </summary>
    private static async Task SendRoomRequest(Protocol command, ISFSObject request, bool releasesOnFailure)
    {
        var reply = await command.SendAsync(request);
        if (reply.isSuccess)
            return;

        if (releasesOnFailure)
        {
            UIManager.Instance.SetNetworkBlock(false, "network_" + command.Key);
            VData.Instance.PvP.IsReqPvPInOut = false;
        }

        reply.ShowResultCode();
    }

    private static ISFSObject Slot(int slot)
    {
        var request = Protocol.NewInstance();
        request.PutInt(TeamSlotKey, slot);
        return request;
    }

    private static ISFSObject Flag(bool value)
    {
        var request = Protocol.NewInstance();
        request.PutBool(TeamFlagKey, value);
        return request;
    }
}
