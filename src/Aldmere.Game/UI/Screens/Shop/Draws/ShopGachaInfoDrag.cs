namespace Aldmere;

/// <summary>
/// Hands a drag begun on a rate slot over to its list: the list's scroll view becomes the selected object and the
/// object that the current touch is over and dragging, so the drag scrolls the list and opens no slot. The slot stays
/// the pressed object, so that it hears its release and its button does not stay pressed.
/// </summary>
public static class ShopGachaInfoDrag
{
    public const string CardSlotDragStart = "DragStartShopGachaInfoCardSlot";
    public const string ItemSlotDragStart = "DragStartShopGachaInfoItemSlot";

    public static void HandOver(ScrollView? scrollView)
    {
        if (scrollView == null || scrollView.Panel is not { } panel || panel.GameObject is not { } dragged)
            return;

        UICamera.SelectedObject = dragged;
        if (UICamera.CurrentTouch is not { } touch)
            return;

        touch.Current = dragged;
        touch.Dragged = dragged;
    }
}
