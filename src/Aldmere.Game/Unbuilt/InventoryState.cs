/*
 * The inventory screen takes its opening behaviour from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class InventoryState : UnbuiltScreen;
