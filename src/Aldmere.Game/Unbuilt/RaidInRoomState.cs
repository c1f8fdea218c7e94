/*
 * Declares the raid room screen, which tells the player it is unavailable and closes.
 */
namespace Aldmere;

public sealed class RaidInRoomState : UnbuiltScreen;
