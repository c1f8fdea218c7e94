/*
 * Holds no crafting logic; opening it is left to UnbuiltScreen.
 */
namespace Aldmere;

public sealed class ItemCraftState : UnbuiltScreen;
