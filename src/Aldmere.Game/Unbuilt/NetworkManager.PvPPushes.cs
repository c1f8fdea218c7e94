/*
 * Handlers for three-player PvP waiting rooms and matching. They cover a room's creation, entrance
 * and exit, its owner, secrecy, bots and ready state, the inventory or shop being opened,
 * invitations, and the start and result of matching. Each takes a Response and passes straight to
 * Unbuilt.Reached, so room state does not change here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public void ReceivePvp3WaitingRoomSecretChange(Response response) => Unbuilt.Reached();

    public void ReceiveNotiPvp3InviteFail(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomCreate(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomEntrance(Response response) => Unbuilt.Reached();

    /// <summary>
    /// Awaitable, unlike ReceivePvp3WaitingRoomEntrance, which returns nothing; the two names
    /// differ only by "Noti".
    /// </summary>
    public Task ReceiveNotiPvp3WaitingRoomEntrance(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceivePvp3WaitRoomSelfExit(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitRoomExit(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitroomOwnerChange(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomAddBot(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomRemoveBot(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomInventoryOpen(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomShopOpen(Response response) => Unbuilt.Reached();

    public void ReceivePvp3WaitingRoomReady(Response response) => Unbuilt.Reached();

    public void ReceivePvp3MatchingStart(Response response) => Unbuilt.Reached();

    /// <summary>
    /// Awaitable too, whereas the matching start handler returns nothing.
    /// </summary>
    public Task ReceivePvp3MatchingResult(Response response) => Unbuilt.Reached(Task.CompletedTask);

    public void ReceiveNotiPvp3WaitingRoomInvite(Response response) => Unbuilt.Reached();

    public void ReceiveNotiInviteReject(Response response) => Unbuilt.Reached();

    public void ReceiveNotiPvp3WaitingRoomSecretChange(Response response) => Unbuilt.Reached();
}
