/*
 * Relies on the UnbuiltScreen defaults, including no request to resume the popup queue.
 */
namespace Aldmere;

public sealed class ExpandItemSellPopupState : UnbuiltScreen;
