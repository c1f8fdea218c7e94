/*
 * Gives the pause popup its own sealed type, with behaviour inherited from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class PausePopupState : UnbuiltScreen;
