/*
 * Carries no upgrade result; UnbuiltScreen determines what opening it does.
 */
namespace Aldmere;

public sealed class ItemUpgradeResultPopupState : UnbuiltScreen;
