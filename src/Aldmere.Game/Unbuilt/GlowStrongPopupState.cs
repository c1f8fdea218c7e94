/*
 * Asks UnbuiltScreen to resume the popup queue, unlike a screen using its defaults.
 */
namespace Aldmere;

public sealed class GlowStrongPopupState() : UnbuiltScreen(resumesPopupQueue: true);
