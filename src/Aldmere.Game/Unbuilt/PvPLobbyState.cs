/*
 * Declares the lobby screen with the default options, so it raises no close event.
 */
namespace Aldmere;

public sealed class PvPLobbyState : UnbuiltScreen;
