/*
 * Shows one skin in the chooser and turns its clicks into messages. SetSlot fills it from the
 * skin's data and the index in use; SelectSlot reports the choice, while a click on the dimmed
 * cover offers the shop through OnClickDim and OpenShop. Both click paths read or follow the item
 * that SetSlot last put into Slot.
 */
namespace Aldmere;

/// <summary>One chair or prop of the choice: locked when not owned, marked when in use.</summary>
public sealed class AlbaSkinSlot : Behaviour
{
    private const int ChairShopText = 6020;
    private const int PropShopText = 6021;
    private const int SkinSubTab = 3;

    [Bind]
    public ItemSlot Slot = null!;

    [Bind]
    public Label NameLabel = null!;

    [Bind]
    public GameObject DimObj = null!;

    [Bind]
    public GameObject SelectBtn = null!;

    [Bind]
    public GameObject SelectedMark = null!;

    public void SetSlot(int skinIdx, AlbaSkinData data)
    {
        // With no item row the name is empty and Slot keeps what it held before.
        var row = ItemInfoDataManager.Instance.Get(data.templateId);
        if (row is not null)
            Slot.Init(row, ItemSlot.StateMode.IdleNotClick);

        NameLabel.Text = row?.item_name.ToText() ?? "";
        DimObj.SetActive(!data.isEnabled);
        SelectBtn.SetActive(data.index != skinIdx);
        SelectedMark.SetActive(data.index == skinIdx);
    }

    public void SelectSlot()
    {
        // The choice is sent before the popup is told to close.
        UIStateManager.SendEventMessage("SelectSkinSlot", Slot.ItemUt);
        UIStateManager.SendEventMessage("ClosePopup");
    }

    public void OnClickDim()
    {
        // A slot without an item is not a chair, so it gets the prop text.
        var isChair = Slot.ItemUt?.TableBaseData?.main_Type == eITEM_MAIN_TYPE.CHAIR;
        UIManager.Instance.AlertPopupState(
            (isChair ? ChairShopText : PropShopText).ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OpenShop
        );
    }

    public void OpenShop()
    {
        UIStateManager.SendEventMessage("ClosePopup");
        ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.StreetStall, -1);
        // The sub tab is chosen after the shop has been opened.
        ShopStateManager.Instance.OnClickSubTab(SkinSubTab);
    }
}
