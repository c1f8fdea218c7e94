/*
 * A distinct screen type that leaves all its behaviour to UnbuiltScreen.
 */
namespace Aldmere;

public sealed class FriendInviteState : UnbuiltScreen;
