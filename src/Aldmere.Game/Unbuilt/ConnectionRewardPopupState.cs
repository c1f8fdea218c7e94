/*
 * Passes resumesPopupQueue as true, unlike the screens that give UnbuiltScreen no argument.
 */
namespace Aldmere;

public sealed class ConnectionRewardPopupState() : UnbuiltScreen(resumesPopupQueue: true);
