/*
 * Fills the inventory-full alert for one BUTTONTYPE: OnEnter sets the texts, then ShowButtons
 * picks the buttons to show. The click handlers decide nothing themselves; each sends a message
 * that AlertPopupInvenState answers by closing the alert or moving to an inventory tab. The type
 * affects only the description and which buttons are visible.
 */
namespace Aldmere;

/// <summary>The inventory-full alert's view: which inventory is full, and the buttons to the tabs that need room.</summary>
public sealed partial class AlertPopupInvenScript : Behaviour
{
    private const int TitleText = 50090;
    private const int EquipText = 50009;
    private const int CardText = 50028;
    private const int ConfirmText = 1244;

    [Bind]
    public Label LbTitle = null!;

    [Bind]
    public Label LbDesc = null!;

    [Bind]
    public Label LblEquip = null!;

    [Bind]
    public Label LblCard = null!;

    [Bind]
    public Label LblConfirm = null!;

    [Bind]
    public Label LblEquipLeft = null!;

    [Bind]
    public Label LblCardMiddle = null!;

    [Bind]
    public Label LblConfirmRight = null!;

    [Bind]
    public Label LblCostume = null!;

    [Bind]
    public GameObject GoEquipBtn = null!;

    [Bind]
    public GameObject GoCardBtn = null!;

    [Bind]
    public GameObject GoConfirmBtn = null!;

    [Bind]
    public GameObject GoEquipLeftBtn = null!;

    [Bind]
    public GameObject GoCardMiddleBtn = null!;

    [Bind]
    public GameObject GoConfirmRightBtn = null!;

    [Bind]
    public GameObject GoCostumeBtn = null!;

    /// <summary>
    /// The widgets are used without null checks, so they must be bound before this runs.
    /// </summary>
    public void OnEnter(BUTTONTYPE buttonType)
    {
        LbTitle.Text = TitleText.ToText(eSTRING_TYPE.UI);
        LbDesc.Text = DescriptionOf(buttonType).ToText(eSTRING_TYPE.UI);
        // Labels of hidden buttons are set too, which keeps the texts independent of the type; the
        // costume button shares the equip text.
        foreach (var label in new[] { LblEquip, LblEquipLeft, LblCostume })
            label.Text = EquipText.ToText(eSTRING_TYPE.UI);

        LblCard.Text = CardText.ToText(eSTRING_TYPE.UI);
        LblCardMiddle.Text = CardText.ToText(eSTRING_TYPE.UI);
        LblConfirm.Text = ConfirmText.ToText(eSTRING_TYPE.UI);
        LblConfirmRight.Text = ConfirmText.ToText(eSTRING_TYPE.UI);
        ShowButtons(buttonType);
    }

    public void OnConfirmButtonClick() => UIStateManager.SendEventMessage("CloseAlertInvenPopup");

    public void OnEquipButtonClick() => UIStateManager.SendEventMessage("OpenEquipInventoryPopup");

    public void OnCardButtonClick() => UIStateManager.SendEventMessage("OpenCardInventoryPopup");

    public void OnClickCostumeClick() => UIStateManager.SendEventMessage("OpenCostumeInventoryPopup");

    /// <summary>
    /// COSTUME has no arm of its own and takes the last one, 8017, as would a value outside the
    /// enum.
    /// </summary>
    private static int DescriptionOf(BUTTONTYPE type) =>
        type switch
        {
            BUTTONTYPE.EQUIP => 7986,
            BUTTONTYPE.CARD => 7987,
            BUTTONTYPE.INVENALL => 7988,
            BUTTONTYPE.INVENALL_CheckClearResult => 2508,
            _ => 8017,
        };

    private void ShowButtons(BUTTONTYPE type)
    {
        // Only INVENALL uses the row of three: equip left, card middle, confirm right. The other
        // types show the single confirm button beside one tab button, so CARD gives card and
        // confirm, and INVENALL_CheckClearResult gives equip and confirm.
        var row = type == BUTTONTYPE.INVENALL;
        GoEquipBtn.SetActive(type is BUTTONTYPE.EQUIP or BUTTONTYPE.INVENALL_CheckClearResult);
        GoCardBtn.SetActive(type == BUTTONTYPE.CARD);
        GoConfirmBtn.SetActive(!row);
        GoEquipLeftBtn.SetActive(row);
        GoCardMiddleBtn.SetActive(row);
        GoConfirmRightBtn.SetActive(row);
        GoCostumeBtn.SetActive(type == BUTTONTYPE.COSTUME);
    }
}
