/*
 * Draws one licence row in either of two forms: an owned item that can be selected, or a bare
 * table row under a dim cover whose click offers the shop. ItemLicenseSelectPopup picks the form
 * by choosing the SetLicenseItem overload, and both end in Describe. Choices leave the row as
 * messages.
 */
namespace Aldmere;

/// <summary>One licence of the choice: its hours, whether the player owns it, and its select button.</summary>
public sealed class LicenseItemInfo : Behaviour
{
    private const int HoursText = 3060;
    private const int VisitShopText = 6019;
    private const int LicenceSubTab = 2;
    private const float HoursPerMillisecond = 2.777778e-7f;

    [Bind]
    public ItemSlot Slot = null!;

    [Bind]
    public Label ItemName = null!;

    [Bind]
    public Label Hours = null!;

    [Bind]
    public GameObject ValidTicket = null!;

    [Bind]
    public GameObject DimObj = null!;

    [Bind]
    public GameObject goBtn = null!;

    [Bind]
    public GameObject goSelected = null!;

    public void SetLicenseItem(ItemUnit item, int selectedId)
    {
        ActiveLicense(true);
        Slot.Init(item, ItemSlot.StateMode.IdleNotClick, InvenPanelManager.TapState.None);
        Describe(item.TableBaseData, selectedId);
    }

    /// <summary>
    /// For a licence not owned. ValidTicket stays on beneath the cover, whereas
    /// ActiveLicense(false) would hide it.
    /// </summary>
    public void SetLicenseItem(ItemInfoData info, int selectedId)
    {
        Slot.Init(info, ItemSlot.StateMode.Idle);
        ValidTicket.SetActive(true);
        DimObj.SetActive(true);
        Describe(info, selectedId);
    }

    public void ActiveLicense(bool isActive)
    {
        ValidTicket.SetActive(isActive);
        DimObj.SetActive(!isActive);
    }

    public void SelectLicense()
    {
        // The choice is sent before the popup is told to close.
        UIStateManager.SendEventMessage("SelectTicketSlot", Slot.ItemUt);
        UIStateManager.SendEventMessage("ClosePopup");
    }

    public void OnClickDim() =>
        UIManager.Instance.AlertPopupState(
            VisitShopText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OpenShop
        );

    /// <summary>
    /// Closes the choice first, then opens the shop, and only then picks the sub tab within it.
    /// </summary>
    public void OpenShop()
    {
        UIStateManager.SendEventMessage("ClosePopup");
        ShopStateManager.Instance.OpenShop(eDISPLAY_TAB.StreetStall, -1);
        ShopStateManager.Instance.OnClickSubTab(LicenceSubTab);
    }

    /// <summary>A licence's hours, rounded to whole hours.</summary>
    public static string HoursOf(ItemInfoData? licence)
    {
        // A null row counts as 0 milliseconds and reads as 0 hours. 86,400,000 milliseconds come
        // to about 24.000002, which N0 prints as 24.
        var milliseconds = licence?.item_Main_Ability_Group.FirstOrDefault().main_Value ?? 0;
        var hours = (milliseconds * HoursPerMillisecond).ToString(
            "N0",
            System.Globalization.CultureInfo.InvariantCulture
        );
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            HoursText.ToText(eSTRING_TYPE.UI),
            hours
        );
    }

    private void Describe(ItemInfoData? row, int selectedId)
    {
        ItemName.Text = row?.item_name.ToText() ?? "";
        Hours.Text = HoursOf(row);
        // A null row never equals the id, so it shows the select button, not the chosen mark.
        var isChosen = row?.index == selectedId;
        goBtn.SetActive(!isChosen);
        goSelected.SetActive(isChosen);
    }
}
