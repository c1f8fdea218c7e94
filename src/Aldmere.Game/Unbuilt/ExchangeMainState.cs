/*
 * Adds nothing to UnbuiltScreen, so opening it follows the base's handling.
 */
namespace Aldmere;

public sealed class ExchangeMainState : UnbuiltScreen;
