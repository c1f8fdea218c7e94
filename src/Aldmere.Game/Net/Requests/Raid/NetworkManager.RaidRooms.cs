/*
 * Sends the raid room requests of the player and shows the server's refusals. A success mostly
 * does nothing here, because the change itself arrives as a push: ReceiveRaidEnterRoom fills the
 * room, ReceiveRaidRoomEnterQuick goes on to a room, and ReceiveRaidOutRoom takes the hero out.
 * Orders that need no handling of their own beyond showing a refusal share SendRaidRoomOrder,
 * which the caller gives a command and a way to fill the request.
 */
using AldNet;

namespace Aldmere;

// The raid room before the fight, as the hero asks for it: making, entering and leaving a room, its secret flag,
// the ready mark, the bag and shop notices, putting a member out, the start and the invitations.
public sealed partial class NetworkManager
{
    private const string RaidMakeRaidKey = "1";
    private const string RaidMakeSecretKey = "2";
    private const string RaidMakeTutorialKey = "3";
    private const string RaidMakeTutorialIdKey = "4";
    private const string RaidQuickRaidKey = "1";
    private const string RaidEnterRoomKey = "1";
    private const string RaidEnterWaitingRoomKey = "2";
    private const string RaidSecretKey = "1";
    private const string RaidOpenKey = "1";
    private const string RaidForcedOutKey = "1";
    private const string RaidInviteAccountKey = "1";
    private const string RaidInviteHeroKey = "2";
    private const int LeftRoomNotice = 140000149;
    private const int AlreadyStartedText = 2107;
    private const int RoomGoneText = 2179;

    public async Task RequestRaidMakeRoom(int raidIdx, bool isSecret, bool isTutorial, int tutorialIdx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RaidMakeRaidKey, raidIdx);
        request.PutBool(RaidMakeSecretKey, isSecret);
        request.PutBool(RaidMakeTutorialKey, isTutorial);
        request.PutInt(RaidMakeTutorialIdKey, tutorialIdx);
        var reply = await Protocol.REQ_RaidMakeRoom.SendAsync(request);
        if (reply.isSuccess)
            return;

        // The waiting screen is released first. A running raid tutorial then has to be stopped
        // too, as it cannot go on without its room.
        UIStateManager.SendEventMessage("Fail_RaidMakeRoom");
        // IsValid is asked first, so Instance is not touched when there is no tutorial manager.
        if (TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying(eTUTORIAL_TYPE.RAID))
            CutsceneManager.SendEventMessage("StopRaidTutorial");

        reply.ShowResultCode();
    }

    public async Task RequestRaidRoomEnterQuick(int raidIdx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RaidQuickRaidKey, raidIdx);
        var reply = await Protocol.REQ_RaidRoomEnterQuick.SendAsync(request);
        // On success the room follows in ReceiveRaidRoomEnterQuick, so false is the one value sent
        // with this event here.
        if (reply.isSuccess)
            return;

        UIStateManager.SendEventMessage("RES_RaidRoomEnterQuick", false);
        reply.ShowResultCode();
    }

    public async Task RequestRaidEnterRoom(int roomIdx, long wRoomIdx)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RaidEnterRoomKey, roomIdx);
        request.PutLong(RaidEnterWaitingRoomKey, wRoomIdx);
        var reply = await Protocol.REQ_RaidEnterRoom.SendAsync(request);
        if (reply.isSuccess)
            return;

        // A quick entry ends in this request, so its failure uses the same event as the quick
        // request itself; otherwise that screen would not hear that the second step failed.
        UIStateManager.SendEventMessage("RES_RaidRoomEnterQuick", false);
        if (reply.resultCode == ResultCode.ALREADY_STARTED)
            UIManager.Instance.AlertPopupState(AlreadyStartedText.ToText(eSTRING_TYPE.UI));
        else if (reply.resultCode == ResultCode.HAVE_NO_ROOMS || reply.resultCode == ResultCode.JOIN_ROOM_FAIL)
            UIManager.Instance.AlertPopupState(RoomGoneText.ToText(eSTRING_TYPE.UI));
        else
            reply.ShowResultCode();
    }

    /// <summary>Follows an accepted raid invitation into its room's raid screen, or notes the room to enter.</summary>
    public static void RequestRaidSelectRoom(InviteRaidInfo? info)
    {
        if (info is null)
            return;

        // The test looks at the invitation that InviteManager holds, not at the argument, which
        // gives just the room's id. If a raid invitation is held and accepted, the manager enters
        // it; otherwise the argument starts the way there from battle.
        if (InviteManager.RecvInviteInfo is InviteRaidInfo && InviteManager.IsAcceptRecvInvite)
            InviteManager.EnterRaid(info.RoomID);
        else
            info.BattleToRaidEnterRoom();
    }

    /// <summary>
    /// Neither the slots nor the server mode are changed here; ReceiveRaidOutRoom does that when
    /// the push names the own hero. The notice waits for the reply, so a refused leave shows none.
    /// </summary>
    public async Task RequestRaidOutRoom()
    {
        var reply = await Protocol.REQ_OutRoom.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        AddPartyNotice(LeftRoomNotice);
    }

    /// <summary>
    /// The screens learn the new flag from ReceiveNotiRaidRoomSecret, not from this reply.
    /// </summary>
    public Task RequestRaidRoomSecret(bool isSecret) =>
        SendRaidRoomOrder(Protocol.REQ_RaidRoomSecret, request => request.PutBool(RaidSecretKey, isSecret));

    /// <summary>
    /// A success leaves the slot's mark unchanged here; it is set in ReceiveNotiRaidReady.
    /// </summary>
    public Task RequestRaidReady() => SendRaidRoomOrder(Protocol.REQ_RaidReady, null);

    public Task RequestRaidReadyCancel() => SendRaidRoomOrder(Protocol.REQ_RaidReadyCancel, null);

    public Task RequestRaidOpenInventory(bool isOpen) =>
        SendRaidRoomOrder(Protocol.REQ_RaidOpenInventory, request => request.PutBool(RaidOpenKey, isOpen));

    public Task RequestRaidOpenShop(bool isOpen) =>
        SendRaidRoomOrder(Protocol.REQ_RaidOpenShop, request => request.PutBool(RaidOpenKey, isOpen));

    public Task RequestRaidRoomForceOut(int cid) =>
        SendRaidRoomOrder(Protocol.REQ_RaidRoomForceOut, request => request.PutInt(RaidForcedOutKey, cid));

    /// <summary>Invites a friend into the room; the answer comes as a push, if at all.</summary>
    public static void RequestRaidInvite(int fUid, long fCid)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RaidInviteAccountKey, fUid);
        // The message takes an int, so a larger id is held at the limit and does not wrap:
        // 3,000,000,000 is sent as 2,147,483,647, where a plain cast would give -1,294,967,296.
        request.PutInt(RaidInviteHeroKey, (int)Math.Clamp(fCid, int.MinValue, int.MaxValue));
        // Not awaited, and the reply is not read; a refusal is shown by ReceiveNotiRaidInviteFail.
        Protocol.REQ_RaidInvite.SendAsync(request).WrapNetworkErrors();
    }

    /// <summary>
    /// A null fill stands for an order without fields, which is sent as an empty request.
    /// </summary>
    private static async Task SendRaidRoomOrder(Protocol command, Action<ISFSObject>? fill)
    {
        var request = Protocol.NewInstance();
        fill?.Invoke(request);
        var reply = await command.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    private static void AddPartyNotice(int textId) =>
        ChatManager.Instance.AddChatMsg(new ChatManager.ChatWarningInfo(ChatType.Party, textId.ToText()), false, true);
}
