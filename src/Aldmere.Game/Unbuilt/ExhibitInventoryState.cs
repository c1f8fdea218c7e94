/*
 * Inherits its whole behaviour from UnbuiltScreen and keeps no state itself.
 */
namespace Aldmere;

public sealed class ExhibitInventoryState : UnbuiltScreen;
