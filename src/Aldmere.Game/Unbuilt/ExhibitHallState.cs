/*
 * Sealed screen with no overrides; UnbuiltScreen decides what opening it does.
 */
namespace Aldmere;

public sealed class ExhibitHallState : UnbuiltScreen;
