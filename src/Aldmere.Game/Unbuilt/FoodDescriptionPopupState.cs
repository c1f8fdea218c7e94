/*
 * Brings no logic of its own; UnbuiltScreen handles the opening.
 */
namespace Aldmere;

public sealed class FoodDescriptionPopupState : UnbuiltScreen;
