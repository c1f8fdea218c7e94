/*
 * Takes no item parameter of its own and overrides nothing in UnbuiltScreen.
 */
namespace Aldmere;

public sealed class ItemDescriptionPopupState : UnbuiltScreen;
