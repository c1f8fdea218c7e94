/*
 * Declares the ranking screen, which shows the notice on entry and then closes.
 */
namespace Aldmere;

public sealed class RankingState : UnbuiltScreen;
