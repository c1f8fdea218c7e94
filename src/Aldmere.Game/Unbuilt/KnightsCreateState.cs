/*
 * Passes resumesPopupQueue as true, so the base is told to continue the queue.
 */
namespace Aldmere;

public sealed class KnightsCreateState() : UnbuiltScreen(resumesPopupQueue: true);
