namespace Aldmere;

/// <summary>What a popup that lists a package's things opens when one of its slots is tapped.</summary>
public static class ShopPackageSlotEvents
{
    /// <summary>Opens the rates of a draw, or the details of a card, an item or food; false for any other event.</summary>
    public static bool Answer(UIState state, EventMessage msg)
    {
        var ps = msg.Params;
        switch (msg.Msg)
        {
            case "OpenGachaInfoPopup":
                state.CloseAddPopup(typeof(ShopGachaInfoPopupState), typeof(ShopGachaInfoPopupState), ps);
                return true;
            case "OpenCardDescPopup_PackageInfoSlot":
                state.CloseAddPopup(typeof(CardDescriptionPopupState), typeof(CardDescriptionPopupState), ps);
                return true;
            case "OpenItemDescPopup_PackageInfoSlot":
                state.CloseAddPopup(
                    typeof(ItemDescriptionPopupState),
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.BuyGachaItem,
                    msg.Param<ItemUnit>(0)
                );
                return true;
            case "OpenFoodDescPopup_PackageInfoSlot":
                state.CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.CENTER,
                    eFoodDescPopupAppear.CENTER,
                    ps is [ItemUnit item, ..] ? item : null
                );
                return true;
            default:
                return false;
        }
    }
}
