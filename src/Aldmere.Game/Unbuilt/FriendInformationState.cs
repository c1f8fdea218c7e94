/*
 * Opening this screen falls through to UnbuiltScreen, with no overrides here.
 */
namespace Aldmere;

public sealed class FriendInformationState : UnbuiltScreen;
