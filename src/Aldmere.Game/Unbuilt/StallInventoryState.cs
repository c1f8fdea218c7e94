/*
 * Declares the stall inventory screen, which shows the notice and then closes.
 */
namespace Aldmere;

public sealed class StallInventoryState : UnbuiltScreen;
