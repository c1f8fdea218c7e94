/*
 * Sealed with an empty body, so UnbuiltScreen alone governs how it opens.
 */
namespace Aldmere;

public sealed class FriendState : UnbuiltScreen;
