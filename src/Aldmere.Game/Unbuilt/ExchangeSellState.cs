/*
 * Has its own type so callers can open it; behaviour comes from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class ExchangeSellState : UnbuiltScreen;
