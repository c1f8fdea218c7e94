/*
 * Gives the opening screen its own sealed type, with behaviour inherited from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class OpeningState : UnbuiltScreen;
