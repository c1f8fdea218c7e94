/*
 * Does not read the InviteManager flags itself; UnbuiltScreen supplies the behaviour.
 */
namespace Aldmere;

public sealed class InvitePopupState : UnbuiltScreen;
