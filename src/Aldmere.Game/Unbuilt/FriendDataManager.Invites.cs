/*
 * Reports an invite change by reward index; the invite code may be null.
 */
namespace Aldmere;

public partial class FriendDataManager
{
    public void UpdateMyInviteState(int inviteRewardIndex, string? inviteCode) => Unbuilt.Reached();
}
