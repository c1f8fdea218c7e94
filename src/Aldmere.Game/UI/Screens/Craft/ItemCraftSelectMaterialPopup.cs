/*
 * Lists the pieces found in the bag for one item id. Init fetches them and sets up the wrap list,
 * which then calls OnInitializeItem to fill each row from list_Item.
 */
namespace Aldmere;

/// <summary>The pieces of the bag that an evolution can consume: the needed item and those linked to it.</summary>
public sealed class ItemCraftSelectMaterialPopup : Behaviour
{
    [Bind]
    public ScrollView ScrollView = null!;

    [Bind]
    public WrapList WrapContent = null!;

    [Bind]
    public GameObject lbl_empty = null!;

    public List<ItemUnit> list_Item = [];

    public void Init(int selectItemID)
    {
        // The call takes the id by reference, but only this method's copy can change. A null
        // result is treated as an empty list.
        list_Item = VData.Instance.AvatarInvenMng.GetInvenItemListByTemplateIDWithLinkItem(ref selectItemID) ?? [];
        var isEmpty = list_Item.Count == 0;
        ScrollView.GameObject.SetActive(!isEmpty);
        lbl_empty.SetActive(isEmpty);
        if (isEmpty)
            return;

        WrapContent.MinIndex = 0;
        // The last index is inclusive: three pieces give 2.
        WrapContent.MaxIndex = list_Item.Count - 1;
        WrapContent.OnInitializeItem = OnInitializeItem;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
    }

    public void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        // Rows outside the list are hidden, as when there are fewer pieces than rows.
        var isShown = realIndex >= 0 && realIndex < list_Item.Count;
        row.SetActive(isShown);
        if (isShown)
            row.GetComponent<ItemCraftSelectMaterialSlot>()?.Init(list_Item[realIndex]);
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("ClosePopup");
}
