/*
 * Gives the world boss panel its own type, inheriting from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class WorldBossPanelState : UnbuiltScreen;
