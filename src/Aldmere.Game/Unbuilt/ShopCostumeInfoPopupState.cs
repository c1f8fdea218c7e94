/*
 * Declares the costume details popup, which shows the notice in place of any details.
 */
namespace Aldmere;

public sealed class ShopCostumeInfoPopupState : UnbuiltScreen;
