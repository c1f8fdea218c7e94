/*
 * Declares a screen that shows the notice on entry, then closes on a later update.
 */
namespace Aldmere;

public sealed class PetDescriptionPopupState : UnbuiltScreen;
