/*
 * Adds nothing to UnbuiltScreen, which supplies its whole behaviour.
 */
namespace Aldmere;

public sealed class ChallengeTowerMainState : UnbuiltScreen;
