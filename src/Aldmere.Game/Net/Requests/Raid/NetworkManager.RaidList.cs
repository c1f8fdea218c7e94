using AldNet;

namespace Aldmere;

// The raids on offer, and the way into the room of an accepted raid invitation from the challenge map.
public sealed partial class NetworkManager
{
    private const string InvitedRoomKey = "1";
    private const string InvitedWaitingRoomKey = "2";
    private const string InvitedRaidKey = "3";
    private const string InvitedServerKey = "4";
    private const int NoRoomsText = 66118;

    /// <summary>
    /// Once the challenge map is the screen on top, offers every raid group of the tables and opens the raid screen;
    /// an accepted invitation then asks for its room.
    /// </summary>
    public async Task RequestRaidGroupList(bool isInvite)
    {
        await Await.Until(IsChallengeMapOnTop);
        List<CRaidGroupInfo> groups =
        [
            .. RaidGroupDataManager.Instance.EntireItems.Select(row => new CRaidGroupInfo(row)),
        ];
        if (groups.Count > 0)
        {
            VData.Instance.Raid.SetRaidList(groups);
            UIStateManager.SendEventMessage("OpenRaidPopup");
        }

        if (!isInvite || InviteManager.RecvInviteInfo is not InviteRaidInfo invite)
            return;

        var request = Protocol.NewInstance();
        request.PutInt(InvitedRoomKey, invite.RoomID);
        request.PutLong(InvitedWaitingRoomKey, invite.WaitingRoomID);
        request.PutInt(InvitedRaidKey, invite.RaidID);
        request.PutInt(InvitedServerKey, invite.ServerKey);
        var reply = await Protocol.REQ_RaidEnterRoom.SendAsync(request);
        InviteManager.RecvInviteInfo = null;
        if (reply.isSuccess)
            return;

        UIStateManager.SendEventMessage("RES_RaidRoomEnterQuick", false);
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        if (reply.resultCode == ResultCode.HAVE_NO_ROOMS)
            UIManager.Instance.AlertPopupState(NoRoomsText.ToText(eSTRING_TYPE.UI));
        else
            reply.ShowResultCode();
    }

    // The challenge map is the popup at the end of the screen's chain of open popups.
    private static bool IsChallengeMapOnTop() =>
        UIStateManager.Instance.GetCurState()?.TopPopup() is ChallengeModeSelectState;
}
