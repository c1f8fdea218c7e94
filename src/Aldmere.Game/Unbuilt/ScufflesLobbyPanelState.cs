/*
 * Declares the lobby panel, which shows the notice and closes on a later update.
 */
namespace Aldmere;

public sealed class ScufflesLobbyPanelState : UnbuiltScreen;
