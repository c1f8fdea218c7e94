/*
 * Init fills the popup for either a strengthening or an inheritance, chosen by the state it is
 * given, and wires the confirm button to an event named by the caller. The popup sends no request
 * itself: confirming and closing only raise events, which AlertItemUpgradePopupState answers.
 */
namespace Aldmere;

/// <summary>The question before a strengthening that could break the piece: the piece, its level and a warning.</summary>
public sealed class AlertItemUpgradePopup : Behaviour
{
    private const int StrengthenTitle = 10010233;
    private const int InheritTitle = 10010227;
    private const int NoticeText = 110010252;
    private const int StrengthenCaption = 10010204;
    private const int InheritCaption = 10010226;

    [Bind]
    public Label lbl_Title = null!;

    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public Label lbl_ItemName = null!;

    [Bind]
    public Label lbl_Notice = null!;

    [Bind]
    public VButton btn_Confrim = null!;

    [Bind]
    public Label lbl_BtnTitle = null!;

    public ItemUnit? ItemUt { get; private set; }

    public void Init(ItemUnit? item, EquipStrengthenManager.StrengthState strengthState, string eventMsg)
    {
        // Any other state leaves the popup untouched, including ItemUt and the button's callback.
        if (!EquipStrengthenManager.IsItemState(strengthState))
            return;

        var isStrength = strengthState == EquipStrengthenManager.StrengthState.ITEMSTRENGTH;
        ItemUt = item;
        lbl_Title.Text = (isStrength ? StrengthenTitle : InheritTitle).ToText(eSTRING_TYPE.UI);
        itemSlot.Init(item, ItemSlot.StateMode.Idle, InvenPanelManager.TapState.None);
        // With its collider off the slot takes no taps and serves only as a picture.
        itemSlot.GetComponent<BoxCollider>()?.Enabled = false;
        // A level 7 piece reads as a yellow +7 followed by its name in white; a missing item gives
        // +0 and no name.
        lbl_ItemName.Text = string.Format(
            "[{0}]+{1} [{2}]{3}",
            GameUtility.GetColorString(eUICOLOR.YELLOW),
            item?.ItemInfo?.m_item_level ?? 0,
            GameUtility.GetColorString(eUICOLOR.WHITE),
            item?.Name ?? ""
        );
        lbl_Notice.Text = NoticeText.ToText();
        btn_Confrim.SetCallback(() => UIStateManager.SendEventMessage(eventMsg));
        lbl_BtnTitle.Text = (isStrength ? StrengthenCaption : InheritCaption).ToText(eSTRING_TYPE.UI);
    }

    public void OnClickCloseBtn() => UIStateManager.SendEventMessage("onClickClosePopup", this);
}
