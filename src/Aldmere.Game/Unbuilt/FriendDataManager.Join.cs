/*
 * Holds a received-list flag that starts false; Clear does not reset it here.
 */
namespace Aldmere;

public partial class FriendDataManager
{
    public bool HasReceivedFriendRequestReceiveList { get; set; }

    public void Clear() => Unbuilt.Reached();
}
