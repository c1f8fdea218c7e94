/*
 * No members of its own: opening it runs the UnbuiltScreen behaviour unchanged.
 */
namespace Aldmere;

public sealed class ExpandItemUsePopupState : UnbuiltScreen;
