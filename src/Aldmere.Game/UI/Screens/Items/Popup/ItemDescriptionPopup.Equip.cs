namespace Aldmere;

// The main and second buttons of the details, which wear, take off and store the piece as its side tells.
public sealed partial class ItemDescriptionPopup
{
    public void OnClickEquipBtnMain() => Move().OnClickEquipBtnMain();

    /// <summary>The second button: a potion into the second potion slot, a costume into its layered slot.</summary>
    public void OnClickEquipBtnSub() => Move().OnClickEquipBtnSub();

    /// <summary>Wearing a bound item once its binding was agreed to: the same as wearing, without the requirements.</summary>
    public void CheckBindItem() => Move().CheckBindItem();

    /// <summary>
    /// Whether a potion would stand beside a different potion of the same first option in the other potion slot.
    /// </summary>
    public static bool IsPotionOverlapping(ItemUnit mainUnit, ItemUnit? expand1, ItemUnit? expand2, eEQUIP_SLOT slot) =>
        GearMove.IsPotionOverlapping(mainUnit, expand1, expand2, slot);

    public void PlayEquipOrUnequipSound() => Move().PlayEquipOrUnequipSound();

    private GearMove Move() => new(ItemUt, IsLeft, InvenPanelMng);
}
