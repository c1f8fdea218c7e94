/*
 * Declares the trading order screen, which shows the notice and then closes.
 */
namespace Aldmere;

public sealed class TradingOrderState : UnbuiltScreen;
