/*
 * Gives the VIP popup its own type, with behaviour inherited from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class VipPopupState : UnbuiltScreen;
