/*
 * Changes no abilities itself; its behaviour is that of UnbuiltScreen.
 */
namespace Aldmere;

public sealed class ItemRandomAbilityChangePopupState : UnbuiltScreen;
