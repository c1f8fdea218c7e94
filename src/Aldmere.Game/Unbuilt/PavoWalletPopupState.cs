/*
 * Gives the wallet popup its own sealed type, with behaviour inherited from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class PavoWalletPopupState : UnbuiltScreen;
