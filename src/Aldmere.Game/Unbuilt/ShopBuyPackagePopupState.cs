/*
 * Declares the package purchase popup, which closes after its notice without buying anything.
 */
namespace Aldmere;

public sealed class ShopBuyPackagePopupState : UnbuiltScreen;
