/*
 * Gives this screen its own sealed type, with behaviour inherited from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class NFTState : UnbuiltScreen;
