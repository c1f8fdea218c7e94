/*
 * The received-request list starts as a new CFriend, so it is readable before assignment.
 */
namespace Aldmere;

public partial class FriendDataManager : MonoSingletonWithCreateDontDestroy<FriendDataManager>
{
    public CFriend FriendReqRecvList { get; set; } = new();
}
