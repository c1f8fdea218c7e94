namespace Aldmere;

/// <summary>
/// The raid screens' description popups for an item, a card or a food: one shows at a time, so opening one closes the
/// other two first.
/// </summary>
public static class RaidDescriptionPopups
{
    /// <summary>Opens the popup that the message asks for; false when the message asks for none of them.</summary>
    public static bool Open(UIState host, EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenItemDescPopup":
                host.RecursiveRemovePopup(typeof(CardDescriptionPopupState), false);
                host.RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
                host.CloseAddPopup(
                    typeof(ItemDescriptionPopupState),
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.RaidEnterPop,
                    msg.Param<ItemSlot>(0)
                );
                return true;
            case "OpenCardDescPopup":
                host.RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
                host.RecursiveRemovePopup(typeof(FoodDescriptionPopupState), false);
                host.CloseAddPopup(
                    typeof(CardDescriptionPopupState),
                    typeof(CardDescriptionPopupState),
                    CardDescPopupAppear.RaidEnterPop,
                    msg.Param<CardSlot>(0)
                );
                return true;
            case "OpenFoodDescPopup":
                host.RecursiveRemovePopup(typeof(ItemDescriptionPopupState), false);
                host.RecursiveRemovePopup(typeof(CardDescriptionPopupState), false);
                host.CloseAddPopup(
                    typeof(FoodDescriptionPopupState),
                    typeof(FoodDescriptionPopupState),
                    eFoodDescPopupAppear.RIGHT,
                    eFoodDescPopupAppear.RIGHT,
                    msg.Param<ItemUnit>(0)
                );
                return true;
            default:
                return false;
        }
    }
}
