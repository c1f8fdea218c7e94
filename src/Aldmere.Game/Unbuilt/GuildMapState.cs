/*
 * Defines no behaviour beyond UnbuiltScreen, which handles the opening.
 */
namespace Aldmere;

public sealed class GuildMapState : UnbuiltScreen;
