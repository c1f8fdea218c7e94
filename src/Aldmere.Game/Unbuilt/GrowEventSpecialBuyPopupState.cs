/*
 * Takes the UnbuiltScreen defaults, with no parameters or state added.
 */
namespace Aldmere;

public sealed class GrowEventSpecialBuyPopupState : UnbuiltScreen;
