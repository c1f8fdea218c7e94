/*
 * Keeps to the UnbuiltScreen defaults, so it does not ask for queue resumption.
 */
namespace Aldmere;

public sealed class ExtendInvenPopupState : UnbuiltScreen;
