/*
 * Nothing is cleaned up here; opening it runs plain UnbuiltScreen behaviour.
 */
namespace Aldmere;

public sealed class InvenCleanupPopupState : UnbuiltScreen;
