/*
 * Declares the shop panel screen, which shows the notice and then closes.
 */
namespace Aldmere;

public sealed class ShopPanelState : UnbuiltScreen;
