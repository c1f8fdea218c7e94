/*
 * Announces "FriendState" as an unbuilt screen and completes at once; the calling place, invite
 * flag and shortcut are unused.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestFriendList(eFRIEND_LIST_CALLING_PLACE place, bool isInvite, FriendType shortcutType)
    {
        UnbuiltScreen.Announce("FriendState");
        return Task.CompletedTask;
    }
}
