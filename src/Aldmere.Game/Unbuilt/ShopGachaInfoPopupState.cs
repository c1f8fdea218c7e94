/*
 * Declares the gacha details popup, which shows the notice and then closes.
 */
namespace Aldmere;

public sealed class ShopGachaInfoPopupState : UnbuiltScreen;
